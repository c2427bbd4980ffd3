namespace Cordon.Content;

/// <summary>Plays a score into a stereo buffer.</summary>
internal sealed class Performance(Score score, Table<SoundRecipe> instruments)
{
    private const float TailSeconds = 3.5f;
    private const float PeakDecibels = -6f;
    private const float HallDecaySeconds = 3.2f;
    private const float HallSize = 2.3f;
    private const float HallLevel = 0.45f;
    private const float EchoBeats = 0.75f;
    private const int EchoRepeats = 2;

    // No hand strikes twice alike: each note is up to this much weaker and this many seconds late.
    private const float LooseStrength = 0.2f;
    private const float LooseSeconds = 0.008f;

    private readonly float barSeconds = score.Beats * 60f / score.Tempo;
    private readonly float[] stereo = new float[2 * FramesOf(score)];
    private readonly float[] hallSend = new float[FramesOf(score)];
    private readonly Dictionary<(string Instrument, int Semitones, float Held), float[]> sounded = [];
    private readonly Random random = new(0);

    public static int FramesOf(Score score) =>
        Samples.In(score.Order.Sum(name => score.Sections[name].Bars) * score.Beats * 60f / score.Tempo + TailSeconds);

    public float[] Render()
    {
        int firstBar = 0;
        foreach (ScoreSection section in score.Order.Select(name => score.Sections[name]))
        {
            foreach ((string player, Phrase phrase) in section.Play)
            {
                for (int bar = 0; bar < section.Bars; bar += phrase.Bars)
                {
                    foreach (Note note in phrase.Notes)
                        Play(score.Players[player], note, firstBar + bar);
                }
            }
            firstBar += section.Bars;
        }

        new Reverb(HallDecaySeconds, HallSize).AddTo(stereo, hallSend, HallLevel);
        Samples.FadeOut(stereo, 2 * Samples.In(TailSeconds));
        Samples.Normalise(stereo, PeakDecibels);
        return stereo;
    }

    private void Play(ScorePlayer player, Note note, int firstBar)
    {
        float[] samples = Sound(player.Instrument, note);
        float start = (firstBar + note.Start) * barSeconds + LooseSeconds * random.NextSingle();
        float gain = Decibels.ToGain(player.Gain) * note.Strength * (1f - LooseStrength * random.NextSingle());
        float pan = player.Pan + player.Spread * note.Side;
        Add(samples, start, gain, pan, player.Reverb);
        for (int repeat = 1; repeat <= EchoRepeats && player.Echo > 0f; repeat++)
        {
            float later = repeat * EchoBeats * barSeconds / score.Beats;
            float side = (repeat % 2 == 1) == (pan < 0f) ? 0.8f : -0.8f;
            Add(samples, start + later, gain * MathF.Pow(player.Echo, repeat), side, player.Reverb);
        }
    }

    private float[] Sound(string instrument, Note note)
    {
        // What is struck rings the same whatever the note's length, so it is made once for each pitch.
        float held = instruments[instrument].Layers.Values.Any(layer => layer.Sustain) ? note.Length * barSeconds : 0f;
        if (!sounded.TryGetValue((instrument, note.Semitones, held), out float[]? samples))
        {
            samples = new SoundPlan(instruments, instrument, variation: 0, MathF.Pow(2f, note.Semitones / 12f), held).Render();
            sounded[(instrument, note.Semitones, held)] = samples;
        }
        return samples;
    }

    private void Add(float[] samples, float seconds, float gain, float pan, float reverb)
    {
        int start = Samples.In(seconds);
        (float right, float left) = MathF.SinCos((Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f);
        int count = Math.Min(samples.Length, hallSend.Length - start);
        for (int i = 0; i < count; i++)
        {
            float sample = samples[i] * gain;
            stereo[2 * (start + i)] += sample * left;
            stereo[2 * (start + i) + 1] += sample * right;
            hallSend[start + i] += sample * reverb;
        }
    }
}
