namespace Cordon.Content;

/// <summary>
/// A piece as it is played one time: the pace, the key, the form and who takes the tune change from play to play, so that
/// coming back to a piece is not hearing the same recording again. The first play is the score as written.
/// </summary>
internal sealed class Arrangement
{
    private const float MostPaceChange = 0.06f;
    private const float RepriseChance = 0.75f;
    private const float SwapChance = 0.6f;
    private const float MostGainChange = 2f;

    // Swapped parts stay within this many semitones of each other on average, so that no flute plays the bass.
    private const float SwapRange = 9f;

    // Near keys that every instrument reaches.
    private static readonly int[] Keys = [0, -2, 2, -3, 3, 5, -5];

    private Arrangement(Score score, int transpose, IReadOnlySet<string> pitched)
    {
        Score = score;
        Transpose = transpose;
        Pitched = pitched;
    }

    public Score Score { get; }

    /// <summary>Semitones that every pitched player moves by.</summary>
    public int Transpose { get; }

    /// <summary>The players that play notes rather than strokes: only they change key.</summary>
    public IReadOnlySet<string> Pitched { get; }

    public static Arrangement Take(Score score, int take)
    {
        var pitched = score.Sections.Values.SelectMany(section => section.Play)
            .Where(line => line.Value.Notes.Any(note => note.Semitones != 0)).Select(line => line.Key).ToHashSet();
        if (take == 0)
            return new Arrangement(score, 0, pitched);

        // string.GetHashCode differs from run to run.
        var random = new Random(score.Title.Aggregate(take, (hash, letter) => unchecked(hash * 31 + letter)));
        Table<ScorePlayer> players = Voiced(score, pitched, random);
        (string[] order, Table<ScoreSection> sections) = Form(score, pitched, random);
        Score varied = score with
        {
            Tempo = score.Tempo * (1f + MostPaceChange * random.Signed()),
            Order = order,
            Sections = sections,
            Players = players,
        };
        return new Arrangement(varied, Keys[random.Next(Keys.Length)], pitched);
    }

    /// <summary>Each player a little louder or softer, and perhaps two of like range trading instruments.</summary>
    private static Table<ScorePlayer> Voiced(Score score, HashSet<string> pitched, Random random)
    {
        var players = new OrderedDictionary<string, ScorePlayer>();
        foreach ((string name, ScorePlayer player) in score.Players)
            players[name] = player with { Gain = player.Gain + MostGainChange * random.Signed() };

        var ranges = pitched.Where(players.ContainsKey)
            .ToDictionary(name => name, name => score.Sections.Values.Where(section => section.Play.ContainsKey(name))
                .SelectMany(section => section.Play[name].Notes).Average(note => (float)note.Semitones));
        var pairs = (from a in ranges
                     from b in ranges
                     where string.CompareOrdinal(a.Key, b.Key) < 0 && MathF.Abs(a.Value - b.Value) <= SwapRange
                        && players[a.Key].Instrument != players[b.Key].Instrument
                     select (a.Key, b.Key)).ToArray();
        if (pairs.Length > 0 && random.NextSingle() < SwapChance)
        {
            (string a, string b) = pairs[random.Next(pairs.Length)];
            (players[a], players[b]) = (players[a] with { Instrument = players[b].Instrument },
                players[b] with { Instrument = players[a].Instrument });
        }
        return new Table<ScorePlayer>(players);
    }

    /// <summary>The written form, and mostly a return of two of its middle sections, the first with its busiest line left out.</summary>
    private static (string[] Order, Table<ScoreSection> Sections) Form(Score score, HashSet<string> pitched, Random random)
    {
        var sections = new OrderedDictionary<string, ScoreSection>();
        foreach ((string name, ScoreSection section) in score.Sections)
            sections[name] = section;
        string[] order = score.Order;
        if (order.Length < 4 || random.NextSingle() >= RepriseChance)
            return (order, new Table<ScoreSection>(sections));

        string[] middle = order[1..^1];
        int from = random.Next(middle.Length - 1);
        var reprise = new List<string>();
        reprise.Add(middle[from + 1]);
        foreach (string name in middle[from..(from + 1)])
        {
            ScoreSection section = score.Sections[name];
            string? busiest = section.Play.Where(line => pitched.Contains(line.Key))
                .OrderByDescending(line => line.Value.Notes.Count / (float)line.Value.Bars).Select(line => line.Key).FirstOrDefault();
            if (busiest is null || section.Play.Count < 3)
            {
                reprise.Insert(0, name);
                continue;
            }
            string bare = $"{name} without {busiest}";
            sections[bare] = section with { Play = section.Play.Where(line => line.Key != busiest).ToDictionary() };
            reprise.Insert(0, bare);
        }
        return ([order[0], .. middle, .. reprise, order[^1]], new Table<ScoreSection>(sections));
    }
}
