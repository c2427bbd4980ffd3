namespace Cordon.Content;

/// <summary>A state machine's controller, as written in <c>clips/controllers/</c> under the path it is loaded by.</summary>
public sealed record ControllerDefinition : Definition
{
    /// <summary>The rig it is made for; the content check tries its clips on that rig.</summary>
    public required string Rig { get; init; }

    /// <summary>The item name of the weapon that the operator uses it with.</summary>
    public string? Weapon { get; init; }

    /// <summary>Clip families, best first: the clip NAME is the first FAMILY/NAME there is, or else plain NAME.</summary>
    public string[] Families { get; init; } = [];

    /// <summary>From layer 0 upward.</summary>
    public required IReadOnlyDictionary<string, LayerDefinition> Layers { get; init; }
}

public sealed record LayerDefinition : Definition
{
    /// <summary>The weight it starts with.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>Its clips add to the layers below instead of replacing them.</summary>
    public bool Additive { get; init; }

    /// <summary>The layer starts in the first one.</summary>
    public required IReadOnlyDictionary<string, StateDefinition> States { get; init; }
}

public sealed record StateDefinition : Definition
{
    /// <summary>What it plays. With neither this nor a blend, the layers below show through.</summary>
    public string? Clip { get; init; }

    /// <summary>Clips by the value of <see cref="BlendBy"/> at which each shows alone.</summary>
    public IReadOnlyDictionary<float, string>? Blend { get; init; }

    /// <summary>The float that mixes the blend.</summary>
    public string? BlendBy { get; init; }

    /// <summary>A factor on the clip's pace.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>A float that is a further factor on the pace.</summary>
    public string? SpeedBy { get; init; }

    /// <summary>A float holding the seconds to fit the clip into.</summary>
    public string? LengthBy { get; init; }

    /// <summary>A float from 0 to 1 that picks the moment of the clip, in place of the clock.</summary>
    public string? TimeBy { get; init; }

    /// <summary>When it is entered from any state. These come before the ways out in <see cref="To"/>.</summary>
    public Cue? Enter { get; init; }

    /// <summary>The states it leads to, and when.</summary>
    public IReadOnlyDictionary<string, Cue> To { get; init; } = new Dictionary<string, Cue>();

    /// <summary>Seconds of cross-fade into this state.</summary>
    public float Fade { get; init; } = 0.1f;
}
