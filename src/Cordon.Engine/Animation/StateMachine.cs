using System.Runtime.InteropServices;

namespace Cordon.Engine;

/// <summary>
/// Poses the tree below its node from a <see cref="Engine.Controller"/> and named parameters. A channel that no playing clip
/// keys returns to the value it had when it was first bound.
/// </summary>
public sealed class StateMachine(Controller? controller = null) : ClipDriver
{
    private const float SwapSeconds = 0.15f;

    // Parameters by their numbers; the triggers raised since the last advance are also listed, to be cleared.
    private readonly List<int> raised = [];
    private float[] floats = [];
    private bool[] bools = [];
    private bool[] triggers = [];
    private LayerPlayback[]? layers;
    private bool isBound;
    private float swapLeft;
    private float[] rest = [];
    private float[] pose = [];
    private float[] scratch = [];
    private float[] beforeSwap = [];

    /// <summary>Setting it, even to the same one, starts afresh: only the floats are kept. The pose blends over.</summary>
    public Controller? Controller
    {
        get;
        set
        {
            field = value;
            Restart();
            swapLeft = pose.Length > 0 ? SwapSeconds : 0;
            pose.CopyTo(beforeSwap, 0);
        }
    } = controller;

    /// <summary>
    /// Nothing but the physics steps reads the pose, so a frame that no step follows lays none: time, transitions and
    /// events still go on, and the next frame lays the pose afresh.
    /// </summary>
    public bool PosesForStepsOnly { get; init; }

    private LayerPlayback[] Layers => layers ??= [.. Controller?.Layers.Select(layer => new LayerPlayback(this, layer)) ?? []];

    public void SetFloat(string name, float value)
    {
        // The number first: making room for it may replace the array.
        int id = Room(ParameterIds.Of(name));
        floats[id] = value;
    }

    public float GetFloat(string name) => ParameterIds.Find(name) is var id && id >= 0 && id < floats.Length ? floats[id] : 0;

    public void SetBool(string name, bool value)
    {
        int id = Room(ParameterIds.Of(name));
        bools[id] = value;
    }

    public bool GetBool(string name) => ParameterIds.Find(name) is var id && id >= 0 && id < bools.Length && bools[id];

    /// <summary>Every layer sees a trigger the next time the machine advances; then it is gone, taken or not.</summary>
    public void Trigger(string name)
    {
        int id = Room(ParameterIds.Of(name));
        if (!triggers[id])
        {
            triggers[id] = true;
            raised.Add(id);
        }
    }

    /// <summary>Acts within [0, 1]. A layer that the controller lacks is ignored.</summary>
    public void WeighLayer(int layer, float weight) => LayerAt(layer)?.Weight = weight;

    public string? StateName(int layer = 0) => LayerAt(layer)?.State.Name;

    /// <summary>Moves time on and shows the result. The world does this once a frame.</summary>
    public void Advance(float seconds) => Advance(seconds, shows: true);

    /// <summary>Moves time on, and lays the pose only when <paramref name="shows"/>.</summary>
    private void Advance(float seconds, bool shows)
    {
        BindClips();
        LayerPlayback[] all = Layers;
        Room(ParameterIds.Count - 1);
        rest.CopyTo(pose, 0);
        foreach (LayerPlayback layer in all)
        {
            layer.Advance(seconds);
            if (shows)
            {
                layer.Apply(pose, scratch);
            }
        }

        ClearTriggers();
        swapLeft = MathF.Max(0, swapLeft - seconds);
        if (shows)
        {
            float old = Ease.InOut.At(swapLeft / SwapSeconds);
            Span<Channel> channels = CollectionsMarshal.AsSpan(Channels);
            for (int i = 0; i < pose.Length; i++)
            {
                pose[i] += (beforeSwap[i] - pose[i]) * old;
                channels[i].Set(pose[i]);
            }
        }

        RaiseDueEvents();
    }

    /// <summary>Whether a condition holds, given the number of its parameter.</summary>
    internal bool Holds(Condition condition, int id) => condition.Kind switch
    {
        ConditionKind.Triggered => triggers[id],
        ConditionKind.IsSet => bools[id],
        ConditionKind.IsClear => !bools[id],
        ConditionKind.Above => floats[id] > condition.Threshold,
        _ => floats[id] < condition.Threshold,
    };

    /// <summary>The value of a float by its number; 0 for none.</summary>
    internal float FloatAt(int id) => id < 0 ? 0 : floats[id];

    protected internal override void OnAnimate() =>
        Advance(Clock.FrameTime * Speed, shows: !PosesForStepsOnly || World.Clock.StepsNextFrame);

    private LayerPlayback? LayerAt(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    private void Restart()
    {
        layers = null;
        isBound = false;
        Array.Clear(bools);
        ClearTriggers();
    }

    /// <summary>Makes room for every parameter numbered so far, and so for this one.</summary>
    private int Room(int id)
    {
        if (id >= floats.Length)
        {
            int room = Math.Max(ParameterIds.Count, 2 * floats.Length);
            Array.Resize(ref floats, room);
            Array.Resize(ref bools, room);
            Array.Resize(ref triggers, room);
        }

        return id;
    }

    private void ClearTriggers()
    {
        foreach (int id in CollectionsMarshal.AsSpan(raised))
        {
            triggers[id] = false;
        }

        raised.Clear();
    }

    private void BindClips()
    {
        if (isBound)
        {
            return;
        }

        isBound = true;
        foreach (Clip clip in Controller?.Clips ?? [])
        {
            SlotsOf(clip);
        }

        float[] added = [.. Channels.Skip(rest.Length).Select(channel => channel.Get())];
        rest = [.. rest, .. added];
        beforeSwap = [.. beforeSwap, .. added];
        pose = new float[rest.Length];
        scratch = new float[rest.Length];
    }
}
