namespace Cordon.Content;

/// <summary>
/// Plays a score into a stereo stream, a block at a time. Each different note is made when it is first heard and let go
/// after it was last heard, so that no more than the notes in play and a block of the sum are held.
/// </summary>
internal sealed class Performance(Arrangement arrangement, Table<SoundRecipe> instruments) : ISoundFeed
{
    private const float TailSeconds = 3.5f;
    private const float HallDecaySeconds = 3.2f;
    private const float HallSize = 2.3f;
    private const float HallLevel = 0.45f;
    private const float EchoBeats = 0.75f;
    private const int EchoRepeats = 2;
    private const int BlockFrames = 1024;

    // A note at full scale comes out this loud. The tracks are written to peak about 6 dB below full scale with it.
    private const float NoteDecibels = 1.5f;

    // No hand strikes twice alike: each note is up to this much weaker and this many seconds late.
    private const float LooseStrength = 0.2f;
    private const float LooseSeconds = 0.008f;

    private readonly Score score = arrangement.Score;
    private readonly float barSeconds = arrangement.Score.Beats * 60f / arrangement.Score.Tempo;
    private readonly Random random = new(0);
    private readonly float[] mix = new float[2 * BlockFrames];
    private readonly float[] hallSend = new float[BlockFrames];
    private readonly Reverb hall = new(HallDecaySeconds, HallSize);
    private readonly List<Sounding> sounding = [];
    private Strike[] strikes = [];
    private Tone[] tones = [];
    private int frames;
    private int frame;
    private int nextStrike = -1;

    public static int FramesOf(Score score) =>
        Samples.In(score.Order.Sum(name => score.Sections[name].Bars) * score.Beats * 60f / score.Tempo + TailSeconds);

    public int Read(Span<short> interleaved)
    {
        if (nextStrike < 0)
            Plan();
        int written = 0;
        while (written < interleaved.Length / 2 && frame < frames)
        {
            int count = Math.Min(Math.Min(BlockFrames, interleaved.Length / 2 - written), frames - frame);
            MixBlock(count);
            Master(interleaved.Slice(2 * written, 2 * count), count);
            frame += count;
            written += count;
        }
        return written;
    }

    /// <summary>Every stroke of the piece in the order heard, and for each different note how long it is needed.</summary>
    private void Plan()
    {
        frames = FramesOf(score);
        var kinds = new Dictionary<(string Player, int Semitones, float Held), int>();
        var planned = new List<Tone>();
        var all = new List<Strike>();
        foreach ((ScorePlayer player, Note note) in Notes())
        {
            int semitones = note.Semitones + (arrangement.Pitched.Contains(player.Name) ? arrangement.Transpose : 0);
            float held = Held(player, note);
            if (!kinds.TryGetValue((player.Name, semitones, held), out int kind))
            {
                kind = planned.Count;
                kinds.Add((player.Name, semitones, held), kind);
                planned.Add(new Tone(new SoundPlan(instruments, player.Instrument, variation: 0, MathF.Pow(2f, semitones / 12f), held)));
            }
            float start = note.Start * barSeconds + LooseSeconds * random.NextSingle();
            float gain = Decibels.ToGain(player.Gain + NoteDecibels) * note.Strength * (1f - LooseStrength * random.NextSingle());
            float pan = player.Pan + player.Spread * note.Side;
            all.Add(new Strike(Samples.In(start), kind, gain, pan, player.Reverb));
            for (int repeat = 1; repeat <= EchoRepeats && player.Echo > 0f; repeat++)
            {
                float later = repeat * EchoBeats * barSeconds / score.Beats;
                float side = (repeat % 2 == 1) == (pan < 0f) ? 0.8f : -0.8f;
                all.Add(new Strike(Samples.In(start + later), kind, gain * MathF.Pow(player.Echo, repeat), side, player.Reverb));
            }
        }

        strikes = [.. all.Where(strike => strike.Start < frames).OrderBy(strike => strike.Start)];
        tones = [.. planned];
        foreach (Strike strike in strikes)
            tones[strike.Kind].LastEnd = Math.Max(tones[strike.Kind].LastEnd, strike.Start + tones[strike.Kind].Plan.Frames);
        nextStrike = 0;
    }

    private void MixBlock(int count)
    {
        Array.Clear(mix);
        Array.Clear(hallSend);
        int end = frame + count;
        for (; nextStrike < strikes.Length && strikes[nextStrike].Start < end; nextStrike++)
            sounding.Add(new Sounding(strikes[nextStrike], tones[strikes[nextStrike].Kind].Samples()));

        const float Level = 1f / short.MaxValue;

        for (int n = sounding.Count - 1; n >= 0; n--)
        {
            Sounding playing = sounding[n];
            Strike strike = playing.Strike;
            (float right, float left) = MathF.SinCos((Math.Clamp(strike.Pan, -1f, 1f) + 1f) * MathF.PI / 4f);
            int from = Math.Max(strike.Start, frame);
            int to = Math.Min(strike.Start + playing.Samples.Length, end);
            for (int at = from; at < to; at++)
            {
                float sample = playing.Samples[at - strike.Start] * Level * strike.Gain;
                int i = at - frame;
                mix[2 * i] += sample * left;
                mix[2 * i + 1] += sample * right;
                hallSend[i] += sample * strike.Reverb;
            }
            if (to == strike.Start + playing.Samples.Length)
                sounding.RemoveAt(n);
        }

        hall.AddTo(mix.AsSpan(0, 2 * count), hallSend.AsSpan(0, count), HallLevel);
        foreach (Tone tone in tones)
        {
            if (tone.LastEnd <= end)
                tone.LetGo();
        }
    }

    /// <summary>The block as samples, its end faded out.</summary>
    private void Master(Span<short> interleaved, int count)
    {
        float fadeFrames = Samples.In(TailSeconds);
        for (int i = 0; i < count; i++)
        {
            float fade = Math.Min(1f, (frames - 1 - (frame + i)) / fadeFrames);
            for (int side = 0; side < 2; side++)
                interleaved[2 * i + side] = (short)Math.Clamp(MathF.Round(mix[2 * i + side] * fade * short.MaxValue), short.MinValue, short.MaxValue);
        }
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

    /// <summary>One stroke of a note: when, how loud, where, and how much of it goes to the hall.</summary>
    private readonly record struct Strike(int Start, int Kind, float Gain, float Pan, float Reverb);

    private readonly record struct Sounding(Strike Strike, short[] Samples);

    /// <summary>
    /// A different note of the piece, made when first needed and let go once its last stroke has rung out. It is kept
    /// 16-bit, as every clip is: a piece holds most of its notes for most of its length, and what is let go is garbage that
    /// no collection comes for while the game makes little else.
    /// </summary>
    private sealed class Tone(SoundPlan plan)
    {
        private short[]? samples;

        public SoundPlan Plan => plan;

        public int LastEnd { get; set; }

        public short[] Samples()
        {
            if (samples is null)
            {
                using var rendered = new Scratch(plan.Frames);
                plan.Render(rendered.Span);
                samples = new short[plan.Frames];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = SoundClip.Stored(rendered.Span[i]);
            }
            return samples;
        }

        public void LetGo() => samples = null;
    }
}
