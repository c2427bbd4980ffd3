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
        foreach (SoundClip clip in sounds.Sometimes(loop).SelectMany(occasion => occasion.Clips).Append(sounds.Clip(loop)))
            clip.Prepare();
        Ambience ambience = World.Scenes.Active.Add(AudioBuilder.Ambience(sounds, loop)).Get<Ambience>();
        int turn = ambience.Bed.Clip!.Frames;
        var heard = new float[2 * 3 * turn];
        for (int start = 0; start < heard.Length; start += 2 * Mixer.SampleRate / Clock.FramesPerSecond)
        {
            World.RunFrame();
            World.Mixer.Mix(heard.AsSpan(start, Math.Min(2 * Mixer.SampleRate / Clock.FramesPerSecond, heard.Length - start)));
        }

        // A loop alone would give the same samples a turn later, short of rounding; the second and third turns are past its rise.
        double power = 0, unlike = 0;
        for (int i = 2 * turn; i < 4 * turn; i++)
            (power, unlike) = (power + heard[i] * heard[i], unlike + Math.Pow(heard[i] - heard[i + 2 * turn], 2));
        Assert.True(power > 0);
        Assert.True(unlike > 0.003 * power, $"A turn later differs by {10 * Math.Log10(unlike / power):0.0} dB.");
    }
}
