/*
 * Owns the running game and drives it frame by frame. Constructing a world makes it the current
 * one, which the rest of the engine reaches through a static property. RunFrame then takes
 * systems, hooks, timed calls and routines through a fixed order, with zero or more steps inside
 * it. Destruction requested meanwhile is queued and carried out near the end of the frame, before
 * a pending scene change advances.
 */
namespace Cordon.Engine;

/// <summary>One running game: its clock, scenes and systems. There is one world at a time.</summary>
public sealed partial class World : IDisposable
{
    private static World? current;

    private readonly List<WorldSystem> systems = [];
    private readonly Queue<Node> doomedNodes = [];
    private readonly Queue<Component> doomedComponents = [];

    public World(int seed = 0)
    {
        // The old world must go before the field is reassigned, because Dispose does nothing for a
        // world that is not current.
        current?.Dispose();
        current = this;
        Dice = new Dice(seed);
        Hooks = new HookLists(this);
        Scheduler = new Scheduler(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public event Action? Ended;

    public Clock Clock { get; } = new();
    public Dice Dice { get; }
    public SceneDirector Scenes { get; } = new();
    public SettingsStore Store { get; init; } = new();
    public Application Application { get; init; } = new();

    /// <summary>The local date and time.</summary>
    public Func<DateTime> Calendar { get; set; } = () => DateTime.Now;

    internal HookLists Hooks { get; }
    internal Scheduler Scheduler { get; }
    internal List<Node> ChangedNodes { get; } = [];

    /// <summary>
    /// Matches by type test in creation order, so an existing subclass instance also answers for
    /// its base. A new system joins the end of the list and so takes its turn last.
    /// </summary>
    public T System<T>() where T : WorldSystem, new()
    {
        foreach (WorldSystem system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        var made = new T();
        systems.Add(made);
        return made;
    }

    /// <summary>Advances the game by one sixtieth of a second.</summary>
    public void RunFrame()
    {
        Clock.NextFrame();
        Hooks.StartNewcomers();
        RunSystems(static system => system.BeginFrame());
        while (Clock.TakeStep())
        {
            RunStep();
        }

        RunSystems(static system => system.AfterSteps());
        Hooks.Run(Hook.Frame);
        Scheduler.RunTimedCalls();
        Scheduler.ResumeRoutines(endOfFrame: false);
        Hooks.Run(Hook.Animate);
        Hooks.Run(Hook.Pose);
        Hooks.Run(Hook.Solve);
        Hooks.Run(Hook.LateFrame);
        RunSystems(static system => system.Layout());
        Scheduler.ResumeRoutines(endOfFrame: true);
        DestroyDoomed();
        Scenes.Advance();
        RunSystems(static system => system.EndFrame());
        Store.Tick(Clock.FrameTime);
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>
    /// Rounds to whole frames: at 60 a second, 0.99 seconds is 59.4 and runs 59, while 0.004 runs
    /// none.
    /// </summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * Clock.FramesPerSecond));

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        try
        {
            Scenes.Active.Unload();
            Scenes.Survivors.Unload();
        }
        finally
        {
            systems.OfType<IDisposable>().ToList().ForEach(system => system.Dispose());
            Ended?.Invoke();
            // Cleared last, since unloading, system disposal and Ended handlers may still read
            // Current.
            current = null;
        }
    }

    internal void DestroyLater(Node node) => doomedNodes.Enqueue(node);

    internal void RemoveLater(Component component) => doomedComponents.Enqueue(component);

    private void RunStep()
    {
        Clock.InStep = true;
        RunSystems(static system => system.BeginStep());
        Hooks.Run(Hook.Step);
        RunSystems(static system => system.Step());
        Clock.InStep = false;
    }

    private void RunSystems(Action<WorldSystem> phase)
    {
        // Indexed because a phase may create a system, which would break a foreach; the newcomer
        // gets this same phase.
        for (int i = 0; i < systems.Count; i++)
        {
            phase(systems[i]);
        }
    }

    private void DestroyDoomed()
    {
        while (doomedComponents.TryDequeue(out Component? component))
        {
            component.Node.RemoveNow(component);
        }

        // Nodes queued during this loop go in the same pass, but components queued here wait for
        // the next frame.
        while (doomedNodes.TryDequeue(out Node? node))
        {
            node.DestroyNow();
        }
    }
}
