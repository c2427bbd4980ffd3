using Xunit.Abstractions;
using System.Numerics;

namespace Cordon.Tests;

/// <summary>
/// Whether a gun is known by its sound alone. Each shot recipe is heard in several takes that stray as variations do; each
/// take is described by how its energy spreads over frequency, over time from its onset, and over frequency after the first
/// 30 ms (where the action is heard); and each take is put with the family whose mean description lies nearest, the mean being taken
/// without that take. The suppressed shot belongs to no family: every suppressed gun makes it.
/// </summary>
public sealed class GunfireTests(ITestOutputHelper output)
{
    private const int Takes = 6;
    private const int FftFrames = 1024;
    private const float LowestHz = 60;
    private const int Bands = 12;
    private const float ActionSeconds = 0.03f;
    private static readonly float[] Windows = [0, 0.004f, 0.012f, 0.03f, 0.06f, 0.1f, 0.18f, 0.35f, 0.7f, 1.4f, 10];

    private static readonly Dictionary<string, string[]> Families = new()
    {
        ["pistol"] = ["shot_9mm", "shot_heavy_pistol", "shot_57"],
        ["submachine gun"] = ["shot_smg", "shot_fast_smg", "shot_open_bolt_smg"],
        ["rifle"] = ["shot_556_rifle", "shot_556_carbine", "shot_762x39", "shot_battle_rifle", "shot_old_rifle"],
        ["heavy"] = ["shot_machine_gun", "shot_50"],
        ["shotgun"] = ["shot_pump_shotgun", "shot_auto_shotgun"],
        ["bolt-action"] = ["shot_bolt_rifle"],
    };

    [Fact]
    [Trait("Category", "Slow")]
    public void Each_family_of_guns_is_known_by_its_shot_alone()
    {
        SoundLibrary sounds = GameContent.Default.Sounds;
        Assert.Equal(sounds.Banks.Gunfire.Order(), Families.Values.SelectMany(names => names).Append("shot_subsonic").Order());
        var takes = Families.SelectMany(family => family.Value.SelectMany(recipe => sounds.Takes(recipe, Takes))
            .Select(clip => (Family: family.Key, Clip: clip.Name, Features: Describe(clip.Prepare())))).ToArray();
        Standardise([.. takes.Select(take => take.Features)]);

        var wrong = new List<string>();
        foreach ((string family, string clip, float[] features) in takes)
        {
            string nearest = Families.Keys.MinBy(other => Distance(features, Centroid(takes
                .Where(take => take.Family == other && take.Features != features).Select(take => take.Features))))!;
            if (nearest != family)
                wrong.Add($"{clip}, of the {family} family, is nearer the {nearest}");
        }

        float share = 1f - (float)wrong.Count / takes.Length;
        output.WriteLine($"{takes.Length - wrong.Count} of {takes.Length} takes ({share:P0}) put with their own family.");
        wrong.ForEach(output.WriteLine);
        Assert.True(share >= 0.9f, string.Join('\n', wrong));
    }

    /// <summary>Shares of the energy by band and by time, and by band once the action has begun, all in decibels.</summary>
    private static float[] Describe(ReadOnlySpan<short> samples)
    {
        // Time is counted from the shot's onset, where it first reaches half its peak.
        float[] whole = [.. samples.ToArray().Select(sample => sample / (float)short.MaxValue)];
        float peak = whole.Max(MathF.Abs);
        float[] wave = whole[Array.FindIndex(whole, sample => MathF.Abs(sample) >= peak / 2)..];
        int action = (int)(ActionSeconds * Mixer.SampleRate);
        double[] spectrum = Spectrum(wave, 0, wave.Length), late = Spectrum(wave, action, wave.Length);
        double[] envelope = [.. Windows.Zip(Windows.Skip(1), (from, to) => Energy(wave, from, to))];
        return [.. Shares(spectrum), .. Shares(late), .. Shares(envelope)];
    }

    private static double Energy(float[] wave, float from, float to)
    {
        int start = Math.Min(wave.Length, (int)(from * Mixer.SampleRate)), end = Math.Min(wave.Length, (int)(to * Mixer.SampleRate));
        double sum = 0;
        for (int i = start; i < end; i++)
            sum += wave[i] * wave[i];
        return sum;
    }

    /// <summary>Energy in bands an octave wide from <see cref="LowestHz"/>, summed over windows of the span.</summary>
    private static double[] Spectrum(float[] wave, int start, int end)
    {
        var bands = new double[Bands];
        var bins = new Complex[FftFrames];
        for (int at = start; at < end; at += FftFrames / 2)
        {
            for (int i = 0; i < FftFrames; i++)
            {
                float hann = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / FftFrames);
                bins[i] = at + i < end ? wave[at + i] * hann : 0;
            }
            Fft(bins);
            for (int bin = 1; bin < FftFrames / 2; bin++)
            {
                int band = (int)MathF.Floor(MathF.Log2(bin * (float)Mixer.SampleRate / FftFrames / LowestHz));
                if (band is >= 0 and < Bands)
                    bands[band] += bins[bin].Magnitude * bins[bin].Magnitude;
            }
        }
        return bands;
    }

    private static IEnumerable<float> Shares(double[] energies)
    {
        double total = energies.Sum() + 1e-12;
        return energies.Select(energy => 10 * MathF.Log10((float)(energy / total) + 1e-6f));
    }

    private static void Fft(Complex[] data)
    {
        for (int i = 1, j = 0; i < data.Length; i++)
        {
            int bit = data.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
        }
        for (int length = 2; length <= data.Length; length <<= 1)
        {
            Complex step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < data.Length; i += length)
            {
                Complex turn = 1;
                for (int k = 0; k < length / 2; k++, turn *= step)
                {
                    (Complex even, Complex odd) = (data[i + k], data[i + k + length / 2] * turn);
                    (data[i + k], data[i + k + length / 2]) = (even + odd, even - odd);
                }
            }
        }
    }

    /// <summary>Puts every feature on the same footing: no mean, a spread of one.</summary>
    private static void Standardise(float[][] all)
    {
        for (int f = 0; f < all[0].Length; f++)
        {
            float mean = all.Average(features => features[f]);
            float spread = MathF.Sqrt(all.Average(features => (features[f] - mean) * (features[f] - mean))) + 1e-6f;
            foreach (float[] features in all)
                features[f] = (features[f] - mean) / spread;
        }
    }

    private static float[] Centroid(IEnumerable<float[]> members)
    {
        float[][] all = [.. members];
        return [.. Enumerable.Range(0, all[0].Length).Select(f => all.Average(features => features[f]))];
    }

    private static float Distance(float[] a, float[] b) => a.Zip(b, (x, y) => (x - y) * (x - y)).Sum();
}
