/*
 * Checks the sound content in two ways. The game's own clips and music are rendered and their
 * samples measured for level, clicks, copies and repeats. Small scores and recipes written to a
 * temporary folder are then loaded, to check pitch and timing or to see that a mistake is refused
 * with its file and line. Whole turns both prepared and streamed clips into plain samples, and
 * LoadMusic builds the smallest album that will load.
 */
namespace Cordon.Tests;

public sealed class SoundContentTests : IDisposable
{
    private const string Track = """
        title: Test
        tempo: 60
        order: [only]
        players:
          one: { instrument: tone }
        sections:
          only:
            bars: 2
            play:
              one: A4 _ . C#5 | _ A3 . .
        """;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    [Trait("Category", "Slow")]
    public void Every_clip_is_audible_distinct_unclipped_and_free_of_clicks_at_its_ends()
    {
        var seen = new HashSet<string>();
        var content = new GameContent(ContentFolder.Default);
        // The first NextPlay gives back the track itself, so it takes a second call to get a new
        // arrangement to measure.
        SoundClip[] replayed = [.. content.Music.Tracks.Select(track => content.Music.NextPlay(content.Music.NextPlay(track)))];
        foreach (SoundClip clip in AudioBuilder.AllClips(content).Concat(content.Music.Tracks).Concat(replayed))
        {
            // Widened to int because Math.Abs throws on the lowest value of a short.
            int[] samples = [.. Whole(clip).Select(sample => (int)sample)];
            int peak = samples.Max(Math.Abs);
            Assert.True(peak is > 500 and < 30000, $"{clip.Name} peaks at {peak}");
            Assert.True(Math.Abs(samples.Average()) < peak / 100.0, $"{clip.Name} is off centre");
            // Length and total loudness serve as the fingerprint, so two clips that agree in both
            // are taken for copies.
            Assert.True(seen.Add($"{samples.Length} {samples.Sum(sample => (long)Math.Abs(sample))}"), $"{clip.Name} is a copy");

            // From the end round to the start: silence to silence, or for a loop a step like those around it.
            int usual = samples[^200..].Zip(samples[^199..], (a, b) => Math.Abs(a - b)).Max();
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= 2 * usual + 2, $"{clip.Name} clicks");
            Assert.True(clip.Channels == 1 || clip.Length >= 60, $"{clip.Name} is short for a track");
        }
    }

    [Fact]
    public void A_track_comes_back_arranged_anew_every_time_it_is_played()
    {
        MusicLibrary music = new GameContent(ContentFolder.Default).Music;
        foreach (SoundClip track in music.Tracks)
        {
            SoundClip[] plays = [.. Enumerable.Range(0, 12).Select(_ => music.NextPlay(track))];
            Assert.Same(track, plays[0]);
            Assert.All(plays, play => Assert.Equal(track.Name, play.Name));
            // Arrangements are told apart by their length in frames, so two of equal length would
            // fail even with different notes.
            Assert.Equal(plays.Length, plays.DistinctBy(play => play.Frames).Count());
            Assert.InRange(plays.Max(play => play.Length), 1.2f * track.Length, 3 * track.Length);
        }
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void The_title_goes_on_arranged_anew_and_never_comes_round_to_a_copy_of_its_start()
    {
        SoundClip title = new GameContent(ContentFolder.Default).Music.Title;
        // Room for 200 s of two channels. Read counts in frames, hence half the array's length
        // below.
        var heard = new short[2 * 200 * Mixer.SampleRate];
        Assert.Equal(heard.Length / 2, title.Open().Read(heard));

        // Two seconds of its opening, looked for at every frame of what follows, which holds at least one more time round.
        short[] opening = heard[(2 * 4 * Mixer.SampleRate)..(2 * 6 * Mixer.SampleRate)];
        Assert.True(opening.Max() > 1000);
        int found = -1;
        // Starts at 10 s, past the opening itself. Steps of 2 keep left and right in their places,
        // and a match is given in frames.
        for (int at = 2 * 10 * Mixer.SampleRate; at + opening.Length < heard.Length && found < 0; at += 2)
            found = heard.AsSpan(at, opening.Length).SequenceEqual(opening) ? at / 2 : -1;
        Assert.Equal(-1, found);
        Assert.True(heard[^(2 * 60 * Mixer.SampleRate)..].Max() > 1000, "The last minute is silent.");
    }

    [Theory]
    [InlineData(0.2f, 440)]
    [InlineData(1.4f, 440)]
    [InlineData(3.2f, 554)]
    [InlineData(4.4f, 554)]
    [InlineData(5.2f, 220)]
    [InlineData(2.4f, 0)]
    public void A_score_sounds_its_notes_ties_and_rests_in_tune_and_in_time(float second, int hz)
    {
        short[] stereo = Whole(LoadMusic(Track).Tracks[0]);
        // Half a second of the left channel, starting at the given second.
        int[] left = [.. Enumerable.Range((int)(second * Mixer.SampleRate), Mixer.SampleRate / 2).Select(i => stereo[2 * i])];
        // Counts upward crossings of 1000, one for each cycle. A4 gives about 220 in half a
        // second, doubled to 440, and one cycle more or less accounts for the margin of 2. A rest
        // gives none.
        int cycles = left.Zip(left.Skip(1)).Count(pair => pair.First < 1000 && pair.Second >= 1000);
        Assert.InRange(2 * cycles, hz - 2, hz + 2);
    }

    [Theory]
    [InlineData("C#5", "H5", "test.yaml:10")]
    [InlineData("bars: 2", "bars: 3", "test.yaml:10")]
    [InlineData("one: A4", "two: A4", "test.yaml:10")]
    [InlineData("[only]", "[other]", "test.yaml:3")]
    [InlineData("instrument: tone", "instrument: harp", "test.yaml:5")]
    public void A_bad_score_is_refused_at_load_with_its_line(string good, string bad, string place) =>
        Assert.Contains(place, Assert.Throws<ContentException>(() => LoadMusic(Track.Replace(good, bad))).Message);

    [Theory]
    [InlineData("{ use: missing }", "layers.only.use")]
    [InlineData("{ use: beep }", "using itself")]
    [InlineData("{ at: -1, decay: 0.1 }", "negative")]
    [InlineData("{ q: 0, decay: 0.1 }", "above 0")]
    [InlineData("{ wave: sine, decay: 0.1 }", "layers.only.hz: missing key")]
    [InlineData("{ wave: crackle, hz: 0, decay: 0.1 }", "above 0")]
    [InlineData("{ bands: [400] }", "layers.only.decay: missing key")]
    public void A_bad_recipe_is_refused_at_load_with_its_line(string layer, string complaint)
    {
        // The layer stands on the third line of the file, which is the line each complaint must
        // name.
        folder.Write("sounds/recipes/test.yaml", $"beep:\n  layers:\n    only: {layer}");
        string message = Assert.Throws<ContentException>(() => new SoundLibrary(new ContentFolder(folder.Root))).Message;
        Assert.Contains("test.yaml:3", message);
        Assert.Contains(complaint, message);
    }

    /// <summary>A clip's samples, or a streamed one's as they come when it plays, in blocks of an uneven size.</summary>
    private static short[] Whole(SoundClip clip)
    {
        if (!clip.IsStreamed)
            return clip.Prepare().ToArray();
        var whole = new short[clip.Frames * clip.Channels];
        ISoundFeed feed = clip.Open();
        // Reads 6002 samples at a time, and less at the end. Starting got at 1 lets the first read
        // happen, and a read of 0 frames ends the loop, including the one on an empty span once
        // the array is full.
        for (int at = 0, got = 1; got > 0; at += got * clip.Channels)
            got = feed.Read(whole.AsSpan(at, Math.Min(2 * 3001, whole.Length - at)));
        return whole;
    }

    private MusicLibrary LoadMusic(string track)
    {
        folder.Write("music/album.yaml", "credit: Test");
        folder.Write("music/instruments.yaml", "tone: { layers: { only: { wave: sine, hz: 440, sustain: true, decay: 0.1 } } }");
        folder.Write("music/tracks/test.yaml", track);
        // The title always gets the good score, so an error can only come from the track under
        // test.
        folder.Write("music/title.yaml", Track);
        return new MusicLibrary(new ContentFolder(folder.Root));
    }
}
