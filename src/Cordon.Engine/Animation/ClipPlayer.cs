namespace Cordon.Engine;

/// <summary>Plays named clips, one at a time. A clip that ends leaves its last values in place.</summary>
public sealed class ClipPlayer : ClipDriver
{
    private readonly Dictionary<string, Clip> clips = [];
    private float cycles;

    public ClipPlayer(params IEnumerable<Clip> clips)
    {
        foreach (Clip clip in clips)
        {
            Add(clip);
        }
    }

    /// <summary>The name of the clip that <see cref="Play"/> takes when it is given none; at first the first one added.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Plays the default clip whenever the node is switched on.</summary>
    public bool PlaysOnEnable { get; init; }

    public Clip? Current { get; private set; }
    public bool IsPlaying => Current is not null;
    public IReadOnlyDictionary<string, Clip> Clips => clips;

    /// <summary>Adds a clip, in place of any other of its name.</summary>
    public void Add(Clip clip)
    {
        clips[clip.Name] = clip;
        DefaultClip ??= clip.Name;
    }

    public bool IsPlayingClip(string name) => Current?.Name == name;

    /// <summary>Starts a clip from its beginning, which shows at once. An unknown name changes nothing and gives false.</summary>
    public bool Play(string? name = null)
    {
        if (!clips.TryGetValue(name ?? DefaultClip ?? "", out Clip? clip))
        {
            return false;
        }

        Current = clip;
        cycles = 0;
        Show(clip);
        return true;
    }

    public void Stop() => Current = null;

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnAnimate()
    {
        if (Current is not { } clip)
        {
            return;
        }

        float before = cycles;
        cycles += Clock.FrameTime * Speed / clip.Length;
        if (!clip.Loop && cycles > 0.9999f)
        {
            cycles = 1;
            Current = null;
        }

        clip.CollectEvents(before, cycles, DueEvents);
        Show(clip);
        RaiseDueEvents();
    }

    private void Show(Clip clip)
    {
        float time = clip.TimeAt(cycles);
        int[] slots = SlotsOf(clip);
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] != Unbound)
            {
                Channels[slots[i]].Set(clip.Tracks[i].Curve.At(time));
            }
        }

        clip.Script?.Invoke(time / clip.Length);
    }
}
