namespace Cordon.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    /// <summary>Flows through the keys without overshooting them, and comes to rest at the turning points.</summary>
    Smooth,
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    Back,

    /// <summary>Keeps the earlier value and jumps.</summary>
    Hold,
}

public static class Easing
{
    /// <summary>The eased share of a way of which the fraction <paramref name="t"/> has passed.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t * t,
        Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        Ease.Hold => t < 1 ? 0 : 1,
        _ => t * t * (3 - 2 * t),
    };
}
