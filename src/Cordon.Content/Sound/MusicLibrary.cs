namespace Cordon.Content;

/// <summary>
/// The tracks of content/music, as clips named by their titles. Loading synthesises nothing, and playing streams: a track is
/// made a few seconds ahead of where it is heard and never held whole.
/// </summary>
public sealed class MusicLibrary
{
    private readonly Table<SoundRecipe> instruments;
    private readonly Dictionary<SoundClip, (Score Score, int Plays)> scores = [];

    public MusicLibrary(ContentFolder content)
    {
        instruments = content.ReadTable<SoundRecipe>("music/instruments.yaml").Checked();
        Credit = content.Read<Album>("music/album.yaml").Credit;
        Tracks = [.. content.Files("music/tracks", ".yaml").Select(file => Load(content.Read<Score>(file)))];
        Score title = content.Read<Score>("music/title.yaml");
        Check(title, instruments);
        Title = SoundClip.Streamed(title.Title, EndlessFrames, channels: 2, () => new Takes(title, instruments));
    }

    /// <summary>Longer than anybody stays on one screen.</summary>
    private const int EndlessFrames = int.MaxValue;

    public string Credit { get; }

    /// <summary>Each as it is written, which is how it sounds the first time.</summary>
    public IReadOnlyList<SoundClip> Tracks { get; }

    /// <summary>What the title screen plays over and over, arranged anew each time round, without end.</summary>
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

    private SoundClip Load(Score score)
    {
        Check(score, instruments);
        SoundClip clip = MakeClip(Arrangement.Take(score, 0), instruments);
        scores[clip] = (score, 0);
        return clip;
    }

    private static SoundClip MakeClip(Arrangement arrangement, Table<SoundRecipe> instruments) =>
        SoundClip.Streamed(arrangement.Score.Title, Performance.FramesOf(arrangement.Score), channels: 2,
            () => new Performance(arrangement, instruments));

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

    /// <summary>A piece played again and again, as written the first time and then arranged anew each time.</summary>
    private sealed class Takes(Score score, Table<SoundRecipe> instruments) : ISoundFeed
    {
        private int take;
        private Performance playing = new(Arrangement.Take(score, 0), instruments);

        public int Read(Span<short> interleaved)
        {
            int written = playing.Read(interleaved);
            while (written < interleaved.Length / 2)
            {
                playing = new Performance(Arrangement.Take(score, ++take), instruments);
                written += playing.Read(interleaved[(2 * written)..]);
            }
            return written;
        }
    }

    private sealed record Album
    {
        /// <summary>Names the music's authors, directly in front of the hyphen of every title.</summary>
        public required string Credit { get; init; }
    }
}
