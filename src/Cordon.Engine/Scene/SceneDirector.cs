namespace Cordon.Engine;

/// <summary>Knows the game's scenes and swaps the active one between frames.</summary>
public sealed class SceneDirector
{
    private readonly List<string> names = [];
    private readonly List<Action<Scene>> builders = [];
    private SceneLoad? pending;

    /// <summary>Raised with the scene's name when a load begins, so that its assets can be made ready.</summary>
    public event Action<string>? LoadStarted;

    /// <summary>Raised when a scene is in and its nodes have been created.</summary>
    public event Action<Scene>? Arrived;

    public Scene Active { get; private set; } = new("", -1) { IsRunning = true };

    /// <summary>The roots that outlive scene changes.</summary>
    public Scene Survivors { get; } = new("Survivors", -1) { IsRunning = true };

    public IReadOnlyList<string> Names => names;

    public void Register(string name, Action<Scene> build)
    {
        names.Add(name);
        builders.Add(build);
    }

    public SceneLoad Load(string name, bool held = false) =>
        names.Contains(name) ? Load(names.IndexOf(name), held) : throw new ArgumentException($"There is no scene {name}.");

    /// <summary>Begins a change that takes effect at the end of a frame. It replaces any change still under way.</summary>
    public SceneLoad Load(int index, bool held = false)
    {
        LoadStarted?.Invoke(names[index]);
        pending?.IsDone = true;
        return pending = new SceneLoad(index, held);
    }

    /// <summary>Changes scene at once. For the first scene and for tools; not from inside a frame.</summary>
    public void Open(string name) => Swap(Load(name));

    /// <summary>Destroys the survivors at once. For a scene's builder to call; not from inside a frame.</summary>
    public void DismissSurvivors() => Survivors.Unload();

    internal void Advance()
    {
        if (pending is { Progress: < SceneLoad.ReadyProgress })
        {
            pending.Progress = SceneLoad.ReadyProgress;
        }
        else if (pending is { IsHeld: false })
        {
            Swap(pending);
        }
    }

    private void Swap(SceneLoad load)
    {
        pending = null;
        Active.Unload();
        Active = new Scene(names[load.SceneIndex], load.SceneIndex);
        builders[load.SceneIndex](Active);
        Active.IsRunning = true;
        Node.Activate(Active.Roots);
        load.Progress = 1;
        load.IsDone = true;
        Arrived?.Invoke(Active);
    }
}
