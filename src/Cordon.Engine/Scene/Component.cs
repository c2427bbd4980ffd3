namespace Cordon.Engine;

/// <summary>A piece of behaviour or data on a node. Override the hooks it needs.</summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool created;
    private bool destroyed;

    /// <summary>The node this was added to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>False once it, or its node, has been destroyed.</summary>
    public bool Exists => !destroyed;

    /// <summary>Enabled and on an active node: only then do its frame and step hooks run.</summary>
    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncLife();
        }
    }

    internal bool HasStarted { get; private set; }

    /// <summary>One bit for each hook list that holds an entry for this component.</summary>
    internal int ListedHooks { get; set; }

    protected static World World => World.Current;

    /// <summary>Runs a routine at once up to its first wait. On a node that is off it does not run at all.</summary>
    public Routine Run(IEnumerator<Wait> routine) => World.Scheduler.Start(this, routine);

    public TimedCall After(float seconds, Action action) => World.Scheduler.Schedule(this, action, seconds, 0);

    public TimedCall Every(float interval, Action action, float? firstAfter = null) =>
        World.Scheduler.Schedule(this, action, firstAfter ?? interval, Math.Max(1, Clock.ToTicks(interval)));

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => World.RemoveLater(this);

    /// <summary>As soon as it has a node, active or not.</summary>
    internal virtual void Attached() { }

    internal void Create()
    {
        if (!created && !destroyed && Node is { IsActive: true })
        {
            created = true;
            World.Guard(Node, this, static component => component.OnCreate());
        }
    }

    internal void SyncLife()
    {
        bool live = created && enabled && !destroyed && Node.IsActive;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            World.Hooks.Enlist(this);
            World.Guard(Node, this, static component => component.OnEnable());
        }
        else
        {
            World.Guard(Node, this, static component => component.OnDisable());
        }
    }

    internal void Begin()
    {
        if (IsLive && !HasStarted)
        {
            HasStarted = true;
            World.Guard(Node, this, static component => component.OnStart());
        }
    }

    internal void End()
    {
        if (destroyed)
        {
            return;
        }

        Enabled = false;
        if (created)
        {
            World.Guard(Node, this, static component => component.OnDestroy());
        }

        destroyed = true;
    }

    /// <summary>Once, when the node is first active, even if this component is disabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first frame or step that this component is live for.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every physics step, before the bodies move.</summary>
    protected internal virtual void OnStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Every frame after routines: clips write their values here.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>Every frame after the clips: corrections to the animated pose.</summary>
    protected internal virtual void OnPose() { }

    /// <summary>Every frame after the pose is final: limbs reach for their targets here.</summary>
    protected internal virtual void OnSolve() { }

    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }
}
