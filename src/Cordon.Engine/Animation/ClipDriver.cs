namespace Cordon.Engine;

/// <summary>What plays clips on a tree of nodes: it binds their tracks and hands their events to named handlers.</summary>
public abstract class ClipDriver : Component
{
    private protected const int Unbound = -1;

    private readonly Dictionary<string, Action> handlers = [];
    private readonly Dictionary<(string Path, string Channel), int> slots = [];
    private readonly Dictionary<Clip, int[]> slotsByClip = [];

    /// <summary>Scales the passing of time; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1;

    internal Queue<string> DueEvents { get; } = [];

    private protected List<Channel> Channels { get; } = [];

    /// <summary>Calls a handler whenever a playing clip passes an event of that name.</summary>
    public void On(string eventName, Action handler) => handlers[eventName] = handlers.GetValueOrDefault(eventName) + handler;

    public bool Handles(string eventName) => handlers.ContainsKey(eventName);

    /// <summary>For each track of a clip, its index in the channels; negative where this tree has no such channel.</summary>
    internal int[] SlotsOf(Clip clip) => slotsByClip.TryGetValue(clip, out int[]? found) ? found : Bind(clip);

    private protected void RaiseDueEvents()
    {
        while (DueEvents.TryDequeue(out string? name))
        {
            handlers.GetValueOrDefault(name)?.Invoke();
        }
    }

    private int[] Bind(Clip clip) => slotsByClip[clip] = [.. clip.Tracks.Select(SlotOf)];

    private int SlotOf(Track track)
    {
        if (slots.TryGetValue((track.Path, track.Channel), out int slot))
        {
            return slot;
        }

        if (Channel.Find(Node, track.Path, track.Channel) is not { } channel)
        {
            return Unbound;
        }

        Channels.Add(channel);
        return slots[(track.Path, track.Channel)] = Channels.Count - 1;
    }
}
