namespace Cordon.Content;

/// <summary>A file of content/music/tracks: one piece of music.</summary>
public sealed record Score : Definition
{
    /// <summary>Shown by the music player.</summary>
    public required string Title { get; init; }

    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    /// <summary>Beats a bar.</summary>
    public int Beats { get; init; } = 4;

    /// <summary>The names of the sections, as they follow one another.</summary>
    public required string[] Order { get; init; }

    /// <summary>Who plays, by the names that the sections use.</summary>
    public required Table<ScorePlayer> Players { get; init; }

    /// <summary>The passages that the piece is made of. One may inherit from another and add or change a line.</summary>
    public required Table<ScoreSection> Sections { get; init; }
}

/// <summary>An instrument and its place in the mix.</summary>
public sealed record ScorePlayer : Definition
{
    /// <summary>A recipe of content/music/instruments.yaml.</summary>
    public required string Instrument { get; init; }

    /// <summary>Decibels, relative to the other players.</summary>
    public float Gain { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>How far the notes of a chord fan out to either side.</summary>
    public float Spread { get; init; }

    /// <summary>How much goes to the hall, from 0 to 1.</summary>
    public float Reverb { get; init; }

    /// <summary>The strength of the first repeat, three quarters of a beat later, from 0 to 1.</summary>
    public float Echo { get; init; }
}

public sealed record ScoreSection : Definition
{
    /// <summary>The section's length. A shorter line starts over until it has filled it.</summary>
    public required int Bars { get; init; }

    /// <summary>Each player's line.</summary>
    public required Dictionary<string, Phrase> Play { get; init; }
}
