namespace Cordon.Content;

/// <summary>Arithmetic on buffers of samples.</summary>
internal static class Samples
{
    public static int In(float seconds) => (int)MathF.Round(seconds * Mixer.SampleRate);

    /// <summary>Uniform in [-1, 1).</summary>
    public static float Signed(this Random random) => 2f * random.NextSingle() - 1f;

    /// <summary>Scales the buffer so that its peak is at the given level.</summary>
    public static void Normalise(Span<float> samples, float decibels)
    {
        float peak = 1e-9f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        float gain = Decibels.ToGain(decibels) / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    public static void FadeOut(Span<float> samples, int count)
    {
        for (int i = 0; i < Math.Min(count, samples.Length); i++)
            samples[^(i + 1)] *= (float)i / count;
    }
}
