/*
 * Hangs a particle emitter on a given node, with a fixed style of scraps that fall and bounce off
 * the ground.
 */
namespace Cordon.Content;

/// <summary>The burst of flesh where a part of an enemy is torn.</summary>
internal static class Gibs
{
    public static ParticleEmitter Build(Node parent, ArtLibrary art) =>
        parent.AddChild("Gibs").Add(new ParticleEmitter(Style(art)) { Layer = DrawLayer.Effects });

    /// <summary>
    /// The pictures are those found under the fx/gib- prefix plus the blood drop, so further gib
    /// art joins in by its name.
    /// </summary>
    private static ParticleStyle Style(ArtLibrary art) => new()
    {
        Sprites = [.. art.StartingWith("fx/gib-"), art["fx/blood-drop"]],
        Burst = 9,
        Direction = 90,
        Cone = 220,
        Lifetime = (0.7f, 1.3f),
        Speed = (5, 16),
        Size = (0.25f, 0.6f),
        Rotation = (0, 360),
        Spin = (-500, 500),
        Gravity = 55,
        CollidesWith = Layers.GroundMask,
        Bounce = 0.2f,
    };
}
