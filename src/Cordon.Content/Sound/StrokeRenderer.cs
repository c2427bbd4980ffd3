/*
 * Fills a buffer with a stroke's wave, then filters it, shapes it with an envelope and scales it,
 * all in place. Render sets that order, while Glide and Cutoff work out where a sweeping filter
 * stands at a frame. One generator, seeded by the stroke, serves the wave first and the flutter
 * after it, so a change in what the wave draws also changes the flutter.
 */
using NWaves.Filters.BiQuad;

namespace Cordon.Content;

/// <summary>Turns one stroke into samples: wave, filters, envelope.</summary>
internal static class StrokeRenderer
{
    /// <summary>Frames for which a gliding frequency is taken as constant.</summary>
    public const int ControlFrames = 32;

    /// <summary>
    /// About 1/√2, at which a second-order filter has no resonant peak at its cutoff.
    /// </summary>
    private const double FlatQ = 0.707;

    public static void Render(Span<float> samples, Stroke stroke)
    {
        var random = new Random(stroke.Seed);
        Waves.Fill(samples, stroke, random);
        if (stroke.Layer.Bands.Length > 0)
            KeepBands(samples, stroke);
        Cut(samples, stroke);
        Shape(samples, stroke, random);
        // Comes last because filters and envelope change the peak, and the stroke's gain is meant
        // for the finished peak.
        Samples.Normalise(samples, stroke.Gain);
    }

    /// <summary>The part of <paramref name="factor"/> reached at a frame: quickly at first, then settling.</summary>
    public static float Glide(Stroke stroke, float factor, int frame)
    {
        float seconds = stroke.Layer.Glide > 0f ? stroke.Layer.Glide * stroke.Stretch : stroke.Duration;
        // Falls from 1 to 0 and stays there past the end. Halfway, with a factor of 4, it is 0.5
        // and the result is 4^0.75, about 2.83.
        float left = MathF.Max(0f, 1f - frame / (seconds * Mixer.SampleRate));
        return MathF.Pow(factor, 1f - left * left);
    }

    /// <summary>
    /// A fraction of the sample rate, kept under 0.5, the highest frequency that samples can carry.
    /// </summary>
    private static double Cutoff(Stroke stroke, float hz, int frame) =>
        Math.Clamp(hz * stroke.Pitch * Glide(stroke, stroke.Layer.Sweep, frame) / Mixer.SampleRate, 0.0005, 0.45);

    private static bool Retunes(Stroke stroke, int frame) => frame % ControlFrames == 0 && stroke.Layer.Sweep != 1f;

    private static void KeepBands(Span<float> samples, Stroke stroke)
    {
        // Each band must read the unfiltered samples, so the sum is gathered apart; filtering in
        // place would chain the bands and leave only their overlap.
        using var kept = new Scratch(samples.Length);
        foreach (float hz in stroke.Layer.Bands)
        {
            var band = new BandPassFilter(Cutoff(stroke, hz, 0), stroke.Layer.Q);
            for (int i = 0; i < samples.Length; i++)
            {
                if (Retunes(stroke, i))
                    band.Change(Cutoff(stroke, hz, i), stroke.Layer.Q);
                kept.Span[i] += band.Process(samples[i]);
            }
        }
        kept.Span.CopyTo(samples);
    }

    private static void Cut(Span<float> samples, Stroke stroke)
    {
        SoundLayer layer = stroke.Layer;
        if (layer.Lowpass > 0f)
        {
            var lowpass = new LowPassFilter(Cutoff(stroke, layer.Lowpass, 0), FlatQ);
            for (int i = 0; i < samples.Length; i++)
            {
                if (Retunes(stroke, i))
                    lowpass.Change(Cutoff(stroke, layer.Lowpass, i), FlatQ);
                samples[i] = lowpass.Process(samples[i]);
            }
        }
        if (layer.Highpass > 0f)
        {
            // Tuned once, at frame 0 where Glide gives 1, so a sweep does not move it.
            var highpass = new HighPassFilter(Cutoff(stroke, layer.Highpass, 0), FlatQ);
            for (int i = 0; i < samples.Length; i++)
                samples[i] = highpass.Process(samples[i]);
        }
    }

    private static void Shape(Span<float> samples, Stroke stroke, Random random)
    {
        int attack = Samples.In(stroke.Attack);
        int decayStart = Samples.In(stroke.Attack + stroke.Hold);
        float floor = Decibels.ToGain(-60f);
        // The factor per sample that brings the level from 1 down to the floor over the decay; at
        // least one sample is assumed, to avoid dividing by 0.
        double fall = Math.Pow(floor, 1.0 / Math.Max(1, samples.Length - decayStart));
        double level = 1.0;
        var flutter = new Wander(stroke.Layer.Flutter, random);
        for (int i = 0; i < samples.Length; i++)
        {
            if (i < attack)
                samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attack);
            else if (i >= decayStart)
                samples[i] *= (float)(level *= fall) - floor;
            if (stroke.Layer.Flutter > 0f)
                samples[i] *= 0.58f + 0.42f * flutter.Advance(1);
        }
    }
}
