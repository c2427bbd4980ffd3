namespace Cordon.Engine;

/// <summary>
/// Poses the tree below its node from a <see cref="Engine.Controller"/> and named parameters. A channel that no playing clip
/// keys returns to the value it had when it was first bound.
/// </summary>
public sealed class StateMachine(Controller? controller = null) : ClipDriver
{
    private const float SwapSeconds = 0.15f;

    private readonly Dictionary<string, float> floats = [];
    private readonly HashSet<string> bools = [];
    private readonly HashSet<string> triggers = [];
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

    private LayerPlayback[] Layers => layers ??= [.. Controller?.Layers.Select(layer => new LayerPlayback(this, layer)) ?? []];

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => _ = value ? bools.Add(name) : bools.Remove(name);

    public bool GetBool(string name) => bools.Contains(name);

    /// <summary>Every layer sees a trigger the next time the machine advances; then it is gone, taken or not.</summary>
    public void Trigger(string name) => triggers.Add(name);

    /// <summary>Acts within [0, 1]. A layer that the controller lacks is ignored.</summary>
    public void WeighLayer(int layer, float weight) => LayerAt(layer)?.Weight = weight;

    public string? StateName(int layer = 0) => LayerAt(layer)?.State.Name;

    /// <summary>Moves time on and shows the result. The world does this once a frame.</summary>
    public void Advance(float seconds)
    {
        BindClips();
        rest.CopyTo(pose, 0);
        foreach (LayerPlayback layer in Layers)
        {
            layer.Advance(seconds);
            layer.Apply(pose, scratch);
        }

        triggers.Clear();
        swapLeft = MathF.Max(0, swapLeft - seconds);
        float old = Ease.InOut.At(swapLeft / SwapSeconds);
        for (int i = 0; i < pose.Length; i++)
        {
            pose[i] += (beforeSwap[i] - pose[i]) * old;
            Channels[i].Set(pose[i]);
        }

        RaiseDueEvents();
    }

    internal bool Holds(Condition condition) => condition.Kind switch
    {
        ConditionKind.Triggered => triggers.Contains(condition.Parameter),
        ConditionKind.IsSet => GetBool(condition.Parameter),
        ConditionKind.IsClear => !GetBool(condition.Parameter),
        ConditionKind.Above => GetFloat(condition.Parameter) > condition.Threshold,
        _ => GetFloat(condition.Parameter) < condition.Threshold,
    };

    protected internal override void OnAnimate() => Advance(Clock.FrameTime * Speed);

    private LayerPlayback? LayerAt(int index) => index >= 0 && index < Layers.Length ? Layers[index] : null;

    private void Restart()
    {
        layers = null;
        isBound = false;
        bools.Clear();
        triggers.Clear();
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
