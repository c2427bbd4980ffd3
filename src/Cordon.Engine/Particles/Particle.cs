namespace Cordon.Engine;

internal struct Particle
{
    public Sprite Sprite;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Size;

    /// <summary>-1 when born of a mirrored emitter, else 1.</summary>
    public float Facing;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public float Age;

    public float AgePerFrame;
    public bool IsAtRest;
}
