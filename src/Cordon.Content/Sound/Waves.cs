/*
 * Writes the starting wave of a stroke into a buffer: noise, sparse clicks, ringing partials, or a
 * sine or saw tone. Fill chooses by the layer's wave. Noise and crackle overwrite the buffer,
 * whereas AddTone and AddPartial add to it, so for those it must hold zeros beforehand. Every
 * branch draws from the Random passed in, so changing the number or order of draws changes
 * whatever is drawn after.
 */
using System.Numerics;

namespace Cordon.Content;

/// <summary>The raw waves that strokes start from.</summary>
internal static class Waves
{
    private const float VibratoHz = 5f;
    private const float RaspHz = 70f;
    /// <summary>
    /// In cycles per sample. Below 0.5 a tone stays under half the sample rate, and the two rounded
    /// ends of a saw's cycle cannot overlap.
    /// </summary>
    private const float HighestStep = 0.45f;

    public static void Fill(Span<float> samples, Stroke stroke, Random random)
    {
        SoundLayer layer = stroke.Layer;
        switch (layer.Wave)
        {
            case Wave.Noise:
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = random.Signed();
                break;
            case Wave.Crackle:
                // The chance is per sample, so a Frequency of 20 gives about 20 clicks a second.
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = random.NextSingle() < layer.Frequency / Mixer.SampleRate ? random.Signed() : 0f;
                break;
            case Wave.Ring:
                foreach (float partial in layer.Partials)
                    AddPartial(samples, stroke, partial, random);
                break;
            default:
                AddTone(samples, stroke, 1f, 1f, random);
                if (layer.Detune > 0f)
                {
                    // Weaker than the middle one, so that the three never cancel.
                    AddTone(samples, stroke, 1f + layer.Detune, 0.45f, random);
                    AddTone(samples, stroke, 1f - layer.Detune * 0.8f, 0.45f, random);
                }
                break;
        }
    }

    private static void AddTone(Span<float> samples, Stroke stroke, float ratio, float strength, Random random)
    {
        SoundLayer layer = stroke.Layer;
        var rasp = new Wander(RaspHz, random);
        double phase = ratio == 1f ? 0.0 : random.NextDouble();
        float step = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            // Pitch is held between control points. The rasp advances by the same number of
            // frames, which keeps it in time with i.
            if (i % StrokeRenderer.ControlFrames == 0)
            {
                float glide = layer.To > 0f ? StrokeRenderer.Glide(stroke, layer.To / layer.Frequency, i) : 1f;
                float bend = layer.Vibrato * MathF.Sin(MathF.Tau * VibratoHz * i / Mixer.SampleRate)
                    + layer.Rasp * rasp.Advance(StrokeRenderer.ControlFrames);
                step = MathF.Min(layer.Frequency * stroke.Pitch * ratio * glide * (1f + bend) / Mixer.SampleRate, HighestStep);
            }
            samples[i] += strength * (layer.Wave == Wave.Sine ? MathF.Sin(MathF.Tau * (float)phase) : Saw((float)phase, step));
            phase += step;
            if (phase >= 1.0)
                phase -= 1.0;
        }
    }

    /// <summary>A saw whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // With a step of 0.1, phase 0.95 gives 0.9 - 0.25 = 0.65 and phase 0.05 gives -0.65. The
        // step must be above zero, as it divides.
        float after = MathF.Max(0f, 1f - phase / step);
        float before = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + after * after - before * before;
    }

    private static void AddPartial(Span<float> samples, Stroke stroke, float ratio, Random random)
    {
        double step = stroke.Layer.Frequency * stroke.Pitch * ratio / Mixer.SampleRate;
        if (step > HighestStep)
            return;
        // On top of the envelope, which all partials share.
        double loss = Decibels.ToGain(-60f * (MathF.Sqrt(MathF.Max(ratio, 1f)) - 1f));
        // The root spreads the loss over the whole buffer: a ratio of 4 ends 60 dB down, while 1
        // or less loses nothing.
        Complex turn = Complex.FromPolarCoordinates(Math.Pow(loss, 1.0 / samples.Length), Math.Tau * step);
        // It starts on the real axis, so the imaginary part read below begins at zero, without a
        // click.
        Complex point = (1.0 + 0.25 * random.Signed()) / ratio;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)point.Imaginary;
            point *= turn;
        }
    }
}
