namespace Cordon.Content;

/// <summary>One entry of a file in content/sounds/recipes: a sound as a sum of layers.</summary>
public sealed record SoundRecipe : Definition
{
    /// <summary>The layers, by names that let an heir change one of them.</summary>
    public Dictionary<string, SoundLayer> Layers { get; init; } = [];

    /// <summary>The finished sound's peak, in decibels below full scale.</summary>
    public float Level { get; init; } = -12f;

    /// <summary>Multiplies every frequency.</summary>
    public float Pitch { get; init; } = 1f;

    /// <summary>Multiplies every time.</summary>
    public float Stretch { get; init; } = 1f;

    /// <summary>Decibels by which the sum is pushed into saturation; 0 leaves it clean.</summary>
    public float Drive { get; init; }

    /// <summary>How many differing clips the recipe gives.</summary>
    public int Variations { get; init; } = 1;

    /// <summary>How far a variation may stray in pitch, time and balance, as a fraction.</summary>
    public float Jitter { get; init; } = 0.1f;

    /// <summary>Seconds after which the sound joins its own start without a seam; 0 for a sound that ends.</summary>
    public float Loop { get; init; }
}
