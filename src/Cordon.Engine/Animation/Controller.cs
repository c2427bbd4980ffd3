namespace Cordon.Engine;

/// <summary>The states and transitions that a <see cref="StateMachine"/> runs. Later layers lie over earlier ones.</summary>
public sealed record Controller(string Name, IReadOnlyList<ControllerLayer> Layers)
{
    public IEnumerable<Clip> Clips =>
        Layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion).Select(point => point.Clip).Distinct();
}

/// <summary>One state at a time, beginning with the first. It touches only the channels that its clips key.</summary>
/// <param name="Transitions">The first one that applies is taken.</param>
public sealed record ControllerLayer(string Name, IReadOnlyList<MotionState> States, IReadOnlyList<Transition> Transitions)
{
    public float Weight { get; init; } = 1;

    /// <summary>Its values are added to those below instead of replacing them.</summary>
    public bool Additive { get; init; }
}

/// <summary>A clip, and the value of the blend parameter at which it alone shows.</summary>
public readonly record struct BlendPoint(float At, Clip Clip);

/// <summary>A state that plays nothing, one clip, or a blend of clips in step with each other.</summary>
public sealed class MotionState(string name, Clip? clip = null)
{
    public string Name { get; } = name;

    /// <summary>In rising order.</summary>
    public IReadOnlyList<BlendPoint> Motion { get; init; } = clip is null ? [] : [new BlendPoint(0, clip)];

    /// <summary>The float that chooses among the blend points.</summary>
    public string? BlendBy { get; init => BlendById = ParameterIds.OfOptional(field = value); }

    public float Speed { get; init; } = 1;

    /// <summary>A float that multiplies the speed.</summary>
    public string? SpeedBy { get; init => SpeedById = ParameterIds.OfOptional(field = value); }

    /// <summary>A float giving the seconds that the motion is stretched to, while it is above 0.</summary>
    public string? LengthBy { get; init => LengthById = ParameterIds.OfOptional(field = value); }

    /// <summary>A float from 0 to 1 that sets the moment shown, in place of the clock.</summary>
    public string? TimeBy { get; init => TimeById = ParameterIds.OfOptional(field = value); }

    // The numbers of those parameters, or -1.
    internal int BlendById { get; private init; } = -1;
    internal int SpeedById { get; private init; } = -1;
    internal int LengthById { get; private init; } = -1;
    internal int TimeById { get; private init; } = -1;
}

/// <summary>A change of state, taken when all its conditions hold.</summary>
/// <param name="From">Null for any state; the target itself is then only re-entered by a trigger.</param>
public sealed record Transition(MotionState? From, MotionState To, params IReadOnlyList<Condition> Conditions)
{
    /// <summary>How much of the state's motion must have played: 1 is all of it.</summary>
    public float ExitTime { get; init; } = float.NegativeInfinity;

    /// <summary>Seconds of cross-fade.</summary>
    public float Fade { get; init; } = 0.1f;
}

public enum ConditionKind
{
    Triggered,
    IsSet,
    IsClear,
    Above,
    Below,
}

public readonly record struct Condition(string Parameter, ConditionKind Kind, float Threshold = 0);
