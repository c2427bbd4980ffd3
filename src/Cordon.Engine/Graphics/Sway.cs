/*
 * Overwrites the node's local rotation each frame with a sine of world time, offset by its
 * starting x.
 */
namespace Cordon.Engine;

/// <summary>Leans its node slowly to and fro.</summary>
public sealed class Sway : Component
{
    private const float RadiansPerSecond = 0.7f;

    private float phase;

    public float Degrees { get; set; }

    /// <summary>
    /// Read once, so moving the node later doesn't jolt the swing.
    /// </summary>
    protected internal override void OnStart() => phase = Node.Position.X;

    protected internal override void OnFrame() =>
        Node.LocalRotation = Degrees * MathF.Sin(World.Clock.Time * RadiansPerSecond + phase);
}
