namespace Cordon.Engine;

/// <summary>The light that falls everywhere; the one enabled last holds. Under plain white, other lights are skipped.</summary>
public sealed class AmbientLight : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>From 0, pitch dark, to 2, twice as bright as drawn.</summary>
    public float Intensity { get; set; } = 1;

    internal Colour Light => (Colour * Intensity).WithAlpha(1);

    /// <summary>
    /// While set, the world is seen in shades of <see cref="Colour"/> alone: each sprite is drawn as the grey picture of it
    /// that this gives, each tint by its brightness, and what glows in the colour.
    /// </summary>
    public Func<Sprite, Sprite>? Greys { get; set; }

    protected internal override void OnEnable() => World.System<GraphicsSystem>().AmbientLights.Add(this);

    protected internal override void OnDisable() => World.System<GraphicsSystem>().AmbientLights.Remove(this);
}
