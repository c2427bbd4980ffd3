namespace Cordon.Engine;

/// <summary>A value drawn anew for each particle. A single number stands for itself.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Dice dice) => dice.Between(Min, Max);
}

/// <summary>How an emitter's particles are born, move and look. Lengths are world units and angles degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one at random.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [Shapes.Disc];

    /// <summary>Seconds from being told to play until it does.</summary>
    public float Delay { get; init; }

    /// <summary>Particles at the moment of playing.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second for <see cref="Duration"/> after that.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds; endless unless set.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The most that fly at once; beyond it the oldest gives way.</summary>
    public int Capacity { get; init; } = 256;

    /// <summary>The size of the box around the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>The middle of the cone, from the way the node faces. It mirrors with the node.</summary>
    public float Direction { get; init; }

    /// <summary>The whole opening of the cone.</summary>
    public float Cone { get; init; } = 360;

    public Spread Lifetime { get; init; } = 1;
    public Spread Speed { get; init; }

    /// <summary>The sprite's width at birth.</summary>
    public Spread Size { get; init; } = 1;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Evenly spaced over the lifetime.</summary>
    public IReadOnlyList<Colour> Colours { get; init; } = [Colour.White, Colour.White, Colour.White.WithAlpha(0)];

    /// <summary>At birth, from the way the node faces.</summary>
    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Above 0, a particle points the way it flies and is longer by the way it covers in this many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>Downward acceleration; smoke has a negative one.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>How strongly wind zones push: 0 not at all, 1 fully.</summary>
    public float Wind { get; init; }

    /// <summary>The layers that stop a particle; none unless set.</summary>
    public LayerSet CollidesWith { get; init; }

    /// <summary>The share of its speed that a particle keeps in a collision. At 0 it ends there.</summary>
    public float Bounce { get; init; }

    /// <summary>The particles stay on their emitter and turn with it, as a flame does.</summary>
    public bool Attached { get; init; }

    /// <summary>About how many fly at once after one play.</summary>
    internal int UsualCount => (int)MathF.Min(Capacity, MathF.Ceiling(Burst + Rate * MathF.Min(Duration, Lifetime.Max)));

    internal Colour ColourAt(float age)
    {
        float place = age * (Colours.Count - 1);
        int before = (int)place;
        return Colour.Lerp(Colours[before], Colours[Math.Min(before + 1, Colours.Count - 1)], place - before);
    }
}
