namespace Cordon.Content;

/// <summary>The tracks of content/music, as clips named by their titles. Loading synthesises nothing.</summary>
public sealed class MusicLibrary
{
    public MusicLibrary(ContentFolder content)
    {
        Table<SoundRecipe> instruments = content.ReadTable<SoundRecipe>("music/instruments.yaml").Checked();
        Credit = content.Read<Album>("music/album.yaml").Credit;
        Tracks = [.. content.Files("music/tracks", ".yaml").Select(file => MakeClip(content.Read<Score>(file), instruments))];
    }

    public string Credit { get; }

    public IReadOnlyList<SoundClip> Tracks { get; }

    private static SoundClip MakeClip(Score score, Table<SoundRecipe> instruments)
    {
        Check(score, instruments);
        int frames = Performance.FramesOf(score);
        return new SoundClip(score.Title, frames, channels: 2, () => new Performance(score, instruments).Render());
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
