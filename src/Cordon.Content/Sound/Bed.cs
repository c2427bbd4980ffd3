namespace Cordon.Content;

/// <summary>
/// A place's loop that never comes round the same: take after take of its recipe, each with noise and wander of its own,
/// the next blended in over the start of the last as it goes round again.
/// </summary>
internal sealed class Bed(Table<SoundRecipe> recipes, SoundClip first) : ISoundFeed
{
    private const float BlendSeconds = 2f;

    // Between equal power, which keeps noise level, and equal gain, which keeps a steady tone level: each is off by 1.5 dB at most.
    private const float BlendShape = 1.5f;

    private readonly int blend = Samples.In(BlendSeconds);
    private float[]? playing;
    private float[]? leaving;
    private int take;
    private int at;

    public int Read(Span<short> mono)
    {
        // The first turn is the clip that is made ahead with the other sounds, so that a place is heard as soon as it opens.
        playing ??= [.. first.Prepare().ToArray().Select(sample => sample / (float)short.MaxValue)];
        for (int i = 0; i < mono.Length; i++, at++)
        {
            if (at == playing.Length)
            {
                (leaving, playing, at) = (playing, Take(recipes, first.Name, ++take), 0);
            }

            float sample = playing[at];
            if (leaving is not null && at < Math.Min(blend, Math.Min(playing.Length, leaving.Length)))
            {
                (float rise, float fall) = MathF.SinCos(MathF.PI / 2f * at / blend);
                sample = sample * MathF.Pow(rise, BlendShape) + leaving[at] * MathF.Pow(fall, BlendShape);
            }
            else
            {
                leaving = null;
            }
            mono[i] = (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
        }
        return mono.Length;
    }

    /// <summary>One turn of the loop, closed on itself, so that the last one goes on smoothly while the next comes in.</summary>
    private static float[] Take(Table<SoundRecipe> recipes, string name, int take)
    {
        var plan = new SoundPlan(recipes, name, take);
        var samples = new float[plan.Frames];
        plan.Render(samples);
        return samples;
    }
}
