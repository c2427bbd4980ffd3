namespace Cordon.Content;

/// <summary>An entry of <c>content/lights.yaml</c>: a pool of light, and the haze around its source.</summary>
public sealed record LightKind : Definition
{
    /// <summary>The colour of pool, glow and cone.</summary>
    public required Colour Colour { get; init; }

    /// <summary>The reach of the pool.</summary>
    public required float Radius { get; init; }

    /// <summary>1 lights a dark place fully.</summary>
    public float Intensity { get; init; } = 1;

    /// <summary>How far below the source the pool is centred, for lamps that shine down.</summary>
    public float Drop { get; init; }

    /// <summary>The radius of the halo around the source; 0 for none.</summary>
    public float Glow { get; init; }

    /// <summary>The width and height of the beam below the source.</summary>
    public Vector2? Cone { get; init; }

    /// <summary>The share of its brightness that comes and goes.</summary>
    public float Flicker { get; init; }
}
