namespace Cordon.Content;

/// <summary>Plays a score into a stereo buffer.</summary>
internal sealed class Performance(Arrangement arrangement, Table<SoundRecipe> instruments)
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

    private readonly Score score = arrangement.Score;
    private readonly float barSeconds = arrangement.Score.Beats * 60f / arrangement.Score.Tempo;
    private readonly Random random = new(0);

    public static int FramesOf(Score score) =>
        Samples.In(score.Order.Sum(name => score.Sections[name].Bars) * score.Beats * 60f / score.Tempo + TailSeconds);

    public short[] Render()
    {
        using var hallSend = new Scratch(FramesOf(score));
        var desk = new Desk(new short[2 * FramesOf(score)], hallSend.Span);

        // Each different note is made once and then laid down wherever it occurs.
        foreach (var alike in Notes().GroupBy(played => (played.Player, played.Note.Semitones, Held(played.Player, played.Note))))
        {
            (ScorePlayer player, int semitones, float held) = alike.Key;
            semitones += arrangement.Pitched.Contains(player.Name) ? arrangement.Transpose : 0;
            var plan = new SoundPlan(instruments, player.Instrument, variation: 0, MathF.Pow(2f, semitones / 12f), held);
            using var sound = new Scratch(plan.Frames);
            plan.Render(sound.Span);
            foreach ((_, Note note) in alike)
                Play(desk, sound.Span, player, note);
        }

        desk.AddHall(new Reverb(HallDecaySeconds, HallSize), HallLevel);
        return desk.Master(TailSeconds, PeakDecibels);
    }

    /// <summary>Every note of the piece, its start counted from the first bar.</summary>
    private IEnumerable<(ScorePlayer Player, Note Note)> Notes()
    {
        int firstBar = 0;
        foreach (ScoreSection section in score.Order.Select(name => score.Sections[name]))
        {
            foreach ((string player, Phrase phrase) in section.Play)
            {
                for (int bar = 0; bar < section.Bars; bar += phrase.Bars)
                {
                    foreach (Note note in phrase.Notes)
                        yield return (score.Players[player], note with { Start = firstBar + bar + note.Start });
                }
            }
            firstBar += section.Bars;
        }
    }

    /// <summary>Seconds. What is struck rings the same whatever the note's length.</summary>
    private float Held(ScorePlayer player, Note note) =>
        instruments[player.Instrument].Layers.Values.Any(layer => layer.Sustain) ? note.Length * barSeconds : 0f;

    private void Play(Desk desk, ReadOnlySpan<float> samples, ScorePlayer player, Note note)
    {
        float start = note.Start * barSeconds + LooseSeconds * random.NextSingle();
        float gain = Decibels.ToGain(player.Gain) * note.Strength * (1f - LooseStrength * random.NextSingle());
        float pan = player.Pan + player.Spread * note.Side;
        desk.Add(samples, start, gain, pan, player.Reverb);
        for (int repeat = 1; repeat <= EchoRepeats && player.Echo > 0f; repeat++)
        {
            float later = repeat * EchoBeats * barSeconds / score.Beats;
            float side = (repeat % 2 == 1) == (pan < 0f) ? 0.8f : -0.8f;
            desk.Add(samples, start + later, gain * MathF.Pow(player.Echo, repeat), side, player.Reverb);
        }
    }
}
