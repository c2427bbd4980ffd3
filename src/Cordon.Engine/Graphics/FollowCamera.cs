namespace Cordon.Engine;

/// <summary>A way of framing the world. The enabled one with the highest priority steers the main camera.</summary>
public sealed class FollowCamera : Component
{
    // World units that a target cannot cover in a frame without having been put there.
    private const float Teleport = 15;
    private const float ShakeRadiansPerSecond = 47;

    private Vector2? lastAim;
    private Vector2 focus;
    private Vector2 velocity;

    public Node? Follow { get; set; }

    /// <summary>Kept in view when there is nothing to follow. With neither, the view centres on this node.</summary>
    public Node? LookAt { get; set; }

    /// <summary>From the target to the centre of the view.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>About how many seconds the view takes to catch up.</summary>
    public float Damping { get; set; } = 0.25f;

    public float LensSize { get; set; } = Camera.DefaultLensSize;

    /// <summary>The view stays inside this box.</summary>
    public Box? Confines { get; set; }

    /// <summary>In world units.</summary>
    public float ShakeAmplitude { get; set; }

    /// <summary>Among equals, the one enabled last leads.</summary>
    public int Priority { get; set; }

    /// <summary>Makes the next frame jump to the target.</summary>
    public void Snap() => lastAim = null;

    protected internal override void OnEnable()
    {
        Snap();
        World.System<GraphicsSystem>().Director.Candidates.Add(this);
    }

    protected internal override void OnDisable() => World.System<GraphicsSystem>().Director.Candidates.Remove(this);

    // Before the late hooks, which place backdrops and markers by the camera.
    protected internal override void OnSolve() => World.System<GraphicsSystem>().Director.Steer(this, Advance());

    private Vector2 Advance()
    {
        Node? target = Follow is { Exists: true } ? Follow : LookAt is { Exists: true } ? LookAt : null;
        Vector2 aim = target is null ? Node.Position : target.Position + Offset;
        if (target is null || lastAim is not { } last || Vector2.Distance(last, aim) > Teleport)
        {
            (focus, velocity) = (aim, Vector2.Zero);
        }

        lastAim = aim;
        focus = Confine(Maths.Spring(focus, Confine(aim), ref velocity, Damping, Clock.FrameTime));
        float phase = World.Clock.Time * ShakeRadiansPerSecond;
        return focus + new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.37f + 1)) * ShakeAmplitude;
    }

    private Vector2 Confine(Vector2 centre) =>
        Confines?.Confine(centre, new Vector2(LensSize * VirtualScreen.Aspect, LensSize)) ?? centre;
}
