namespace Cordon.Content;

/// <summary>The tracks of content/music, as clips named by their titles. Loading synthesises nothing.</summary>
public sealed class MusicLibrary
{
    private readonly Table<SoundRecipe> instruments;
    private readonly Dictionary<SoundClip, (Score Score, int Plays)> scores = [];

    public MusicLibrary(ContentFolder content)
    {
        instruments = content.ReadTable<SoundRecipe>("music/instruments.yaml").Checked();
        Credit = content.Read<Album>("music/album.yaml").Credit;
        Tracks = [.. content.Files("music/tracks", ".yaml").Select(file => Load(content.Read<Score>(file)))];
        Title = Load(content.Read<Score>("music/title.yaml"), listed: false);
    }

    public string Credit { get; }

    /// <summary>Each as it is written, which is how it sounds the first time.</summary>
    public IReadOnlyList<SoundClip> Tracks { get; }

    /// <summary>What the title screen plays over and over.</summary>
    public SoundClip Title { get; }

    /// <summary>A track as it sounds this time: as written at first, and then every time arranged anew.</summary>
    public SoundClip NextPlay(SoundClip track)
    {
        lock (scores)
        {
            if (!scores.TryGetValue(track, out var known))
                return track;
            scores[track] = known with { Plays = known.Plays + 1 };
            return known.Plays == 0 ? track : MakeClip(Arrangement.Take(known.Score, known.Plays), instruments);
        }
    }

    private SoundClip Load(Score score, bool listed = true)
    {
        Check(score, instruments);
        SoundClip clip = MakeClip(Arrangement.Take(score, 0), instruments);
        if (listed)
            scores[clip] = (score, 0);
        return clip;
    }

    private static SoundClip MakeClip(Arrangement arrangement, Table<SoundRecipe> instruments)
    {
        int frames = Performance.FramesOf(arrangement.Score);
        return new SoundClip(arrangement.Score.Title, frames, channels: 2, () => new Performance(arrangement, instruments).Render());
    }

    private static void Check(Score score, Table<SoundRecipe> instruments)
    {
        if (score.Tempo <= 0f || score.Beats <= 0)
            throw score.Fault("tempo", "tempo and beats must be above 0");
        foreach (string section in score.Order)
            score.Sections.Find(section, score, "order");
        foreach (ScorePlayer player in score.Players.Values)
            instruments.Find(player.Instrument, player, "instrument");
        foreach (ScoreSection section in score.Sections.Values)
        {
            foreach ((string player, Phrase phrase) in section.Play)
            {
                score.Players.Find(player, section, $"play.{player}");
                if (section.Bars < phrase.Bars || section.Bars % phrase.Bars != 0)
                    throw section.Fault($"play.{player}", $"{phrase.Bars} bars do not go evenly into {section.Bars}");
            }
        }
    }

    private sealed record Album
    {
        /// <summary>Names the music's authors, directly in front of the hyphen of every title.</summary>
        public required string Credit { get; init; }
    }
}
