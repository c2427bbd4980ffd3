namespace Cordon.Playtest;

public enum Temper { Careful, Careless, Hurried }

/// <summary>
/// How one kind of player goes about a raid: how quickly he acts on something new, how far off his aim starts, and what
/// he does between the fights. The limits he shares with every player live with his eyes, his attention and his hands.
/// </summary>
public sealed record Habits
{
    /// <summary>Seconds from something new to acting on it, with his eyes on the world.</summary>
    public required (float Fastest, float Slowest) Reaction { get; init; }

    /// <summary>How much farther off than a steady hand his aim starts, and how much farther each shot throws it.</summary>
    public float AimErrorScale { get; init; } = 1;

    /// <summary>Whether he stops for containers at all.</summary>
    public bool Searches { get; init; }

    /// <summary>
    /// World units: he starts or goes on with a search only while every infected in his sight is at least this far off;
    /// by default only while none is in sight at all.
    /// </summary>
    public float SearchesWithOneAt { get; init; } = float.PositiveInfinity;

    /// <summary>Whether he stands to shoot and steadies his aim, or runs for the way out firing as he goes.</summary>
    public bool StandsToShoot { get; init; }

    /// <summary>Whether he seats a magazine as he sets out, and counts his rounds when nothing is in sight.</summary>
    public bool MindsHisGun { get; init; }

    /// <summary>Whether he visits the traders for bandages before a zone that is not the first one.</summary>
    public bool ShopsFirst { get; init; }

    public static Habits Of(Temper temper) => temper switch
    {
        Temper.Careful => new Habits
        {
            Reaction = (0.25f, 0.4f),
            Searches = true,
            StandsToShoot = true,
            MindsHisGun = true,
            ShopsFirst = true,
        },
        Temper.Hurried => new Habits
        {
            Reaction = (0.5f, 0.7f),
            AimErrorScale = 2,
            Searches = true,
            SearchesWithOneAt = 6,
            StandsToShoot = true,
            MindsHisGun = true,
            ShopsFirst = true,
        },
        _ => new Habits { Reaction = (0.25f, 0.4f) },
    };
}
