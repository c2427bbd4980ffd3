/*
 * Listens to the ambience loops for repeats, clicks and waste, and checks when their clips are
 * made. One test mixes a whole place frame by frame, while others read a bed's feed directly,
 * without the mixer. Lengths are counted in turns, one turn being the frames of the loop's clip.
 * Sameness is judged by comparing the power of the difference between two stretches a turn or more
 * apart with the power of the first.
 */
namespace Cordon.Tests;

public sealed class AmbienceTests : WorldTest
{
    [Theory]
    [InlineData("ambience_street")]
    [InlineData("ambience_indoors")]
    public void A_place_never_sounds_the_same_from_one_turn_of_its_loop_to_the_next(string loop)
    {
        World.Mixer.HasListener = true;
        SoundLibrary sounds = GameContent.Default.Sounds;
        World.Scenes.Active.Add(AudioBuilder.Ambience(sounds, loop));
        int turn = sounds.Clip(loop).Frames;
        var heard = new float[2 * 3 * turn];
        // The mix is interleaved stereo, hence the factor 2 for three turns. Each game frame is
        // run before its share of samples is mixed, and the last block is cut to what is left of
        // the array.
        for (int start = 0; start < heard.Length; start += 2 * Mixer.SampleRate / Clock.FramesPerSecond)
        {
            World.RunFrame();
            World.Mixer.Mix(heard.AsSpan(start, Math.Min(2 * Mixer.SampleRate / Clock.FramesPerSecond, heard.Length - start)));
        }

        // A loop alone would give the same samples a turn later, short of rounding; the second and third turns are past its rise.
        double power = 0, unlike = 0;
        for (int i = 2 * turn; i < 4 * turn; i++)
            (power, unlike) = (power + heard[i] * heard[i], unlike + Math.Pow(heard[i] - heard[i + 2 * turn], 2));
        // Without this, a silent second turn followed by a sounding third would count as a
        // difference.
        Assert.True(power > 0);
        // A ratio of 0.003 is about -25 dB.
        Assert.True(unlike > 0.003 * power, $"A turn later differs by {10 * Math.Log10(unlike / power):0.0} dB.");
    }

    [Fact]
    public void A_place_s_sounds_are_made_as_it_is_built_and_not_as_the_game_starts()
    {
        // Content of its own, because clips in the shared default may already be ready from
        // another test.
        var content = new GameContent(ContentFolder.Default);
        IReadOnlyList<SoundClip> ahead = AudioBuilder.ClipsMadeAhead(content);
        SoundClip[] street = [.. content.Sounds.OfPlace("ambience_street")];
        Assert.Equal(12, street.Length);
        Assert.Empty(street.Intersect(ahead));
        // A loop that no place plays is made ahead all the same.
        Assert.Contains(content.Sounds.Clip("ear_ringing"), ahead);
        Assert.All(street, clip => Assert.False(clip.IsReady));

        World.Mixer.HasListener = true;
        World.Scenes.Active.Add(AudioBuilder.Ambience(content.Sounds, "ambience_street"));
        // No frame is run during the wait, so the clips must become ready without the game loop.
        Assert.True(SpinWait.SpinUntil(() => street.All(clip => clip.IsReady), TimeSpan.FromSeconds(60)));
    }

    [Theory]
    [Trait("Category", "Slow")]
    [InlineData("ambience_base")]
    [InlineData("ambience_street")]
    [InlineData("ambience_indoors")]
    [InlineData("ambience_night")]
    public void A_bed_alone_is_not_the_same_at_any_turn_within_two_minutes_and_turns_without_a_click(string loop)
    {
        SoundLibrary sounds = GameContent.Default.Sounds;
        int turn = sounds.Clip(loop).Frames;
        var bed = new short[(120 + 5) * Mixer.SampleRate];
        sounds.Bed(loop).Open().Read(bed);

        int window = 3 * Mixer.SampleRate;
        for (int later = turn; later + window < bed.Length; later += turn)
        {
            double power = 0, unlike = 0;
            for (int i = Mixer.SampleRate; i < Mixer.SampleRate + window; i++)
                (power, unlike) = (power + (double)bed[i] * bed[i], unlike + Math.Pow(bed[i] - bed[i + later], 2));
            // Unrelated stretches of equal power would give about twice the power; 0.1 of it is
            // -10 dB.
            Assert.True(unlike > 0.1 * power, $"{later / Mixer.SampleRate} s later it differs by only {10 * Math.Log10(unlike / power):0.0} dB.");

            // Where one turn gives way to the next, no step is larger than those of the second before.
            int usual = Steps(bed, later - Mixer.SampleRate, later - 100).Max();
            // With a usual step of 40, up to 82 passes; the 2 keeps a nearly silent bed from
            // failing over rounding.
            Assert.True(Steps(bed, later - 100, later + 100).Max() <= 2 * usual + 2, $"The bed clicks {later / Mixer.SampleRate} s in.");
        }

        static IEnumerable<int> Steps(short[] samples, int from, int to) =>
            Enumerable.Range(from, to - from).Select(i => Math.Abs(samples[i + 1] - samples[i]));
    }

    [Fact]
    public void A_bed_keeps_its_turns_in_the_same_two_buffers_however_long_it_plays()
    {
        SoundLibrary sounds = GameContent.Default.Sounds;
        int turn = sounds.Clip("ambience_base").Frames;
        ISoundFeed bed = sounds.Bed("ambience_base").Open();
        var block = new short[turn / 2];
        for (int i = 0; i < 6; i++)
            bed.Read(block);

        // Past the first turns, the collector would otherwise be left seconds of samples a turn to come for.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 8; i++)
            bed.Read(block);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        // A new buffer of 16-bit samples for one turn would take 2 × turn bytes, sixteen times
        // this limit.
        Assert.True(made < turn / 8, $"Four turns left {made:N0} bytes on the managed heap.");
    }
}
