namespace Cordon.Engine;

/// <summary>
/// Ties the body on its node to another body, or to the world. It takes hold in the first step after it is enabled
/// for which both bodies are simulated; change its settings while it is disabled.
/// </summary>
public abstract class Joint : Component
{
    private PhysicsWorld physics = null!;

    /// <summary>Raised after the step in which the load passed <see cref="BreakForce"/>. The joint is disabled by then.</summary>
    public event Action? Broke;

    public Body? OtherBody { get; set; }

    /// <summary>In the own body's frame.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>In the connected body's frame, or the world's. When null it is wherever the anchor is on taking hold.</summary>
    public Vector2? OtherAnchor { get; set; }

    public bool CollideConnected { get; set; }
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The body on the joint's own node.</summary>
    public Body? Body => Node.Find<Body>();

    private protected SolverJoint? Link { get; private set; }

    internal bool TryConnect()
    {
        SolverBody? other = OtherBody is null ? physics.Anchor : OtherBody.Solid;
        if (Body?.Solid is not { } own || other is null)
        {
            return false;
        }

        SolverVector onOther = OtherAnchor?.ToSolver() ?? other.GetLocalPoint(own.GetWorldPoint(Anchor.ToSolver()));
        Link = Build(other, own, onOther, Anchor.ToSolver());
        Link.CollideConnected = CollideConnected;
        Link.Tag = this;
        physics.Solver.Add(Link);
        own.Awake = true;
        if (float.IsFinite(BreakForce))
        {
            physics.BreakableJoints.Add(this);
        }

        return true;
    }

    /// <summary>Lets go until both bodies are in the solver.</summary>
    internal void AwaitBodies()
    {
        Release();
        physics.WaitingJoints.Add(this);
    }

    internal void BreakIfOverloaded()
    {
        if (Link!.GetReactionForce(Clock.StepsPerSecond).Length() > BreakForce)
        {
            Enabled = false;
            World.Guard(Node, this, static joint => joint.Broke?.Invoke());
        }
    }

    protected internal override void OnCreate() => physics = World.System<PhysicsWorld>();

    protected internal override void OnEnable() => AwaitBodies();

    protected internal override void OnDisable() => Release();

    private protected abstract SolverJoint Build(SolverBody other, SolverBody own, SolverVector onOther, SolverVector onOwn);

    private void Release()
    {
        physics.WaitingJoints.Remove(this);
        physics.BreakableJoints.Remove(this);
        if (Link is not null)
        {
            physics.Solver.Remove(Link);
            Link = null;
        }
    }
}
