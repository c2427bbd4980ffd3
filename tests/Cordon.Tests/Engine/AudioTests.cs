/*
 * Tests the mixer and its sources by reading the samples they produce. Source sets whether the
 * mixer has a listener and adds a sound source to the world; Hear then mixes a stretch of stereo
 * straight from the mixer, without running the world. Most clips hold a steady level, so an
 * expected sample is a sum or a fraction of known levels. Without a listener, playing is followed
 * through game time instead.
 */
namespace Cordon.Tests;

public sealed class AudioTests : WorldTest
{
    [Fact]
    public void Playing_follows_game_time_through_pitch_pause_and_loop_and_synthesises_nothing()
    {
        // One second long, and its synthesis throws, so any attempt to make the samples fails the
        // test.
        var clip = new SoundClip("unheard", Mixer.SampleRate, 1, _ => throw new InvalidOperationException());
        SoundSource source = Source();
        World.Mixer.WarmUp([clip]);
        source.Play(clip);
        World.RunSeconds(0.5f);
        source.Pause();
        World.RunSeconds(5);
        Assert.False(source.IsPlaying);

        source.Resume();
        source.Pitch = 2;
        // Half a second has been played; at double pitch 0.2 seconds uses 0.4 more, reaching 0.9.
        // The next 0.1 seconds passes the end.
        World.RunSeconds(0.2f);
        Assert.True(source.IsPlaying);
        World.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        // Turning Loop on does not revive a source that has finished; it takes a new Play.
        Assert.False(source.IsPlaying);
        source.Play();
        World.RunSeconds(3);
        Assert.True(source.IsPlaying);
        source.Stop();
        // Resume undoes a pause only, so after Stop it must do nothing.
        source.Resume();
        Assert.False(source.IsPlaying);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void One_shots_overlap_while_play_cuts_off_and_a_node_switched_off_dies_away()
    {
        SoundClip clip = Steady(0.1f);
        SoundSource source = Source(heard: true);
        source.Play(clip);
        source.Play(clip);
        source.PlayOnce(clip, 0.5f);
        source.PlayOnce(clip, 0.5f);
        // The second Play replaces the first, leaving 0.1, and the two one-shots at half volume
        // add 0.05 each: 0.2 in all.
        Assert.Equal(0.2f, Hear(0.1f)[^1], 0.001f);

        World.Mixer.MasterVolume = -20;
        // The volume is in decibels, so -20 is a tenth of the amplitude.
        Assert.Equal(0.02f, Hear(0.1f)[^1], 0.001f);

        // Switched off, as a scene that goes is, it fades rather than leaving silence while the next scene is built.
        source.Node.IsOn = false;
        // Play on a node that is off must not bring the sound back; the level keeps falling from
        // 0.02.
        source.Play();
        Assert.InRange(Hear(0.1f)[^1], 0.012f, 0.019f);
        Assert.Equal(0f, Hear(SoundSource.LeaveSeconds)[^1], 1e-6f);
    }

    [Fact]
    public void A_source_may_linger_after_its_scene_until_whatever_leaves_is_hurried_away()
    {
        SoundSource source = Source(heard: true);
        (source.FadeOutSeconds, source.Loop) = (10, true);
        source.Play(Steady(0.5f));
        Hear(0.1f);
        source.Node.IsOn = false;
        // Two of the ten seconds of fade have gone, so about 0.8 of 0.5 remains. The source loops
        // because the clip is only a second long and would otherwise end first.
        Assert.InRange(Hear(2)[^1], 0.35f, 0.45f);

        // Shortens the fade already under way: what is left must be gone within half a second, but
        // still by degrees, as the first reading shows.
        World.Mixer.HurryLeaving(0.5f);
        Assert.InRange(Hear(0.1f)[^1], 0.1f, 0.4f);
        Assert.Equal(0f, Hear(0.5f)[^1], 1e-6f);
    }

    [Fact]
    public void A_source_can_come_up_from_silence()
    {
        SoundSource source = Source(heard: true);
        source.FadeInSeconds = 0.5f;
        source.Play(Steady(0.5f));
        float[] heard = Hear(0.3f);
        Assert.Equal(0f, heard[0], 0.001f);
        // 0.3 of the 0.5 seconds of fade gives 0.6 of the level 0.5. After another 0.3 seconds the
        // fade is over and the full level is heard.
        Assert.Equal(0.3f, heard[^1], 0.01f);
        Assert.Equal(0.5f, Hear(0.3f)[^1], 0.001f);
    }

    [Fact]
    public void Pausing_keeps_the_place_and_neither_it_nor_stopping_clicks()
    {
        SoundSource source = Source(heard: true);
        source.Play(Steady(0.8f));
        // The stretches are joined into one run, so the check at the end also covers the seams
        // between them. About 0.9 seconds of the one-second clip are used, so it does not run out
        // by itself.
        var heard = new List<float>(Hear(0.5f));
        source.Pause();
        heard.AddRange(Hear(2));
        Assert.Equal(0f, heard[^1], 1e-6f);

        source.Resume();
        heard.AddRange(Hear(0.4f));
        Assert.Equal(0.8f, heard[^1], 0.001f);
        source.Stop();
        heard.AddRange(Hear(0.05f));

        Assert.Equal(0f, heard[^1], 1e-6f);
        // A click is a jump between neighbouring samples, so none may differ by more than 0.01.
        // The first 1000 are skipped because the start of the sound is not under test.
        Assert.All(heard.Skip(1000).Zip(heard.Skip(1001)), pair => Assert.Equal(pair.First, pair.Second, 0.01f));
    }

    [Fact]
    public void A_din_never_clips_allocates_nothing_and_leaves_a_tail_that_dies()
    {
        // A fixed seed makes the same noise on each run, so the limits below can be narrow.
        var random = new Random(1);
        float[] samples = [.. Enumerable.Range(0, 4000).Select(_ => random.NextSingle() * 2 - 1)];
        var noise = new SoundClip("noise", samples.Length, 1, buffer => samples.CopyTo(buffer));
        noise.Prepare();
        SoundSource source = Source(heard: true);
        source.Reverb = true;
        var buffer = new float[2 * 700];
        float peak = 0;
        long allocated = 0;
        for (int shot = 0; shot < 100; shot++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Up to 29 copies of full-scale noise start in one buffer, far more than fits below 1
            // without limiting.
            for (int i = 0; i < shot % 30; i++)
                source.PlayOnce(noise);
            World.Mixer.Mix(buffer);
            // The first two buffers are left out of the count, as they may set things up once.
            allocated += shot > 1 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
            peak = Math.Max(peak, buffer.Max(Math.Abs));
        }

        Assert.InRange(peak, 0.8f, 0.97f);
        Assert.Equal(0, allocated);
        // The noise is only 4000 frames long and has ended by now, so the last 1000 frames hold
        // the reverb's tail. Three seconds later it must have died away.
        Assert.InRange(Hear(0.4f)[^2000..].Max(), 0.005f, 0.97f);
        Assert.InRange(Hear(3)[^2000..].Max(), 0f, 1e-4f);
    }

    [Fact]
    public void A_far_sound_is_quieter_and_duller_and_the_open_throws_it_back()
    {
        var random = new Random(2);
        float[] hiss = [.. Enumerable.Range(0, Mixer.SampleRate / 2).Select(_ => random.NextSingle() - 0.5f)];
        var noise = new SoundClip("noise", hiss.Length, 1, buffer => hiss.CopyTo(buffer));
        noise.Prepare();
        SoundSource source = Source(heard: true);
        (double Power, double Treble) Heard(float distance)
        {
            source.Distance = distance;
            source.Play(noise);
            // Takes the left side of the interleaved samples and drops the first 2000, so that the
            // change from the previous sound is not measured.
            float[] left = [.. Hear(0.4f).Where((_, i) => i % 2 == 0).Skip(2000)];
            // The mean squared difference between neighbouring samples grows with high
            // frequencies. Dividing it by the power, as done below, compares brightness apart from
            // loudness.
            return (left.Average(x => x * x), left.Zip(left.Skip(1), (a, b) => (b - a) * (b - a)).Average());
        }

        (double nearPower, double nearTreble) = Heard(0);
        (double farPower, double farTreble) = Heard(0.9f);
        Assert.InRange(farPower / nearPower, 0.001, 0.05);
        Assert.True(farTreble / farPower < 0.2 * nearTreble / nearPower, $"{farTreble / farPower} against {nearTreble / nearPower}");

        World.Mixer.Room = new Room(0.3f, 1f, 0f, EchoSeconds: 0.25f, EchoLevel: 0.5f);
        source.Stop();
        source.Reverb = true;
        source.Distance = 0;
        // Lets the stopped hiss die away before the click, whose quiet gap is measured next.
        Hear(0.5f);
        var click = new SoundClip("click", 200, 1, buffer => buffer.Fill(0.5f));
        click.Prepare();
        source.Play(click);
        float[] heard = Hear(0.4f);
        // Turns seconds into an index of interleaved samples; doubling after the cast keeps it on
        // a left sample.
        float Loudest(float from, float to) => heard[(2 * (int)(from * Mixer.SampleRate))..(2 * (int)(to * Mixer.SampleRate))].Max(Math.Abs);
        // The click is only 200 frames long, so there is near silence until its echo returns after
        // 0.25 seconds.
        Assert.InRange(Loudest(0.05f, 0.2f), 0, 0.001f);
        Assert.InRange(Loudest(0.2f, 0.3f), 0.05f, 0.5f);
    }

    [Fact]
    public void A_streamed_clip_plays_each_frame_once_in_order_made_only_a_little_ahead_and_anew_on_every_play()
    {
        int seconds = 20;
        var feeds = new List<Ramp>();
        SoundClip clip = SoundClip.Streamed("ramp", seconds * Mixer.SampleRate, 2, () =>
        {
            // Keeps every feed that the clip asks for, so the test can count the plays and see how
            // far each was read.
            feeds.Add(new Ramp());
            return feeds[^1];
        });
        SoundSource source = Source(heard: true);
        source.Play(clip);
        float[] heard = Hear(6);
        // Six seconds have been heard, so at least that much was made, but no more than four
        // seconds ahead.
        Assert.InRange(feeds[0].Made, 6 * Mixer.SampleRate, 10 * Mixer.SampleRate);
        // The limiter holds everything back by 64 frames.
        for (int i = 64; i < heard.Length / 2; i += 997)
            Assert.Equal((Ramp.Left(i - 64), -Ramp.Left(i - 64)), (heard[2 * i], heard[2 * i + 1]), new Near(1e-5f));

        source.Play();
        float[] again = Hear(1);
        Assert.Equal(2, feeds.Count);
        // Once the first play has died away, which takes 5 ms, the second is heard from its start.
        Assert.All(heard[1000..4000].Zip(again[1000..4000]), pair => Assert.Equal(pair.First, pair.Second, 1e-6f));

        // Past its end the stream says nothing more, and a source that is stopped lets it go.
        Hear(seconds);
        // The feed itself never runs dry, so a count of exactly 20 seconds shows that reading
        // stops at the clip's stated length.
        Assert.Equal(seconds * Mixer.SampleRate, feeds[1].Made);
        Assert.All(Hear(0.1f), sample => Assert.Equal(0f, sample, 1e-6f));
    }

    /// <summary>
    /// An endless feed whose samples follow from the frame number, so a lost, repeated or reordered
    /// frame shows up as a wrong value.
    /// </summary>
    private sealed class Ramp : ISoundFeed
    {
        public int Made { get; private set; }

        /// <summary>A saw of 100 Hz that climbs to a tenth of full scale, the right side upside down.</summary>
        public static float Left(int frame) => (short)(frame % 441 * 7) / (float)short.MaxValue;

        public int Read(Span<short> interleaved)
        {
            // Made counts frames, not samples, and carries on between reads, so the saw has no
            // seam where one read ends and the next begins.
            for (int i = 0; i < interleaved.Length / 2; i++, Made++)
                (interleaved[2 * i], interleaved[2 * i + 1]) = ((short)(Made % 441 * 7), (short)-(Made % 441 * 7));
            return interleaved.Length / 2;
        }
    }

    private sealed class Near(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) <= tolerance && Math.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// Near pairs can differ in value yet count as equal, and equal values must share a hash,
        /// so all get the same one.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }

    /// <summary>
    /// One second of a constant level, prepared here so that it is ready before it is played.
    /// </summary>
    private static SoundClip Steady(float level)
    {
        var clip = new SoundClip("steady", Mixer.SampleRate, 1, buffer => buffer.Fill(level));
        clip.Prepare();
        return clip;
    }

    private SoundSource Source(bool heard = false)
    {
        // The setting belongs to the mixer and not to this source, so the latest call decides it
        // for all of them.
        World.Mixer.HasListener = heard;
        return Spawn("Source").Add(new SoundSource());
    }

    private float[] Hear(float seconds)
    {
        // Two samples a frame, left then right, so the last element that tests read is the right
        // side of the last frame.
        var stereo = new float[2 * (int)(seconds * Mixer.SampleRate)];
        World.Mixer.Mix(stereo);
        return stereo;
    }
}
