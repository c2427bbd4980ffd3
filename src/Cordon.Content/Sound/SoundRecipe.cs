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

    /// <summary>For a loop: other sounds that come over it now and then, each at no set time, so the whole never repeats.</summary>
    public Dictionary<string, Occasional> Sometimes { get; init; } = [];
}

/// <summary>A sound heard now and then over a loop.</summary>
public sealed record Occasional
{
    /// <summary>The recipe; one of its variations is played each time.</summary>
    public required string Sound { get; init; }

    /// <summary>The shortest and the longest time between two hearings, in seconds.</summary>
    public required float[] Every { get; init; }

    /// <summary>The loudest hearing, as a fraction of the sound's own level: how far off it is at its nearest.</summary>
    public float Loudest { get; init; } = 1f;

    /// <summary>The quietest hearing, as a fraction of the loudest.</summary>
    public float Softest { get; init; } = 0.5f;
}
