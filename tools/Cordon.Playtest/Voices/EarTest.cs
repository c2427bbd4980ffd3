using System.Numerics;
using System.Text;

namespace Cordon.Playtest;

/// <summary>One shot cut from a recording, from its onset on.</summary>
public sealed record Take(string Gun, string Recipe, string Class, float[] Samples);

/// <summary>Where each take of one gun was put, and what the gun is.</summary>
public sealed record Placing(string Gun, string Recipe, string Class, string[] PlacedAs);

/// <summary>
/// Whether a gun's class is known by the ear: each take of a gun is described by how its energy spreads over frequency, over
/// frequency once the action is heard (after 30 ms), and over time from its onset; and it is put with the class whose mean
/// description lies nearest, the means being taken without any gun that plays the same recipe, so that a gun is never known
/// by its own sound or its twin's.
/// </summary>
public static class EarTest
{
    /// <summary>Every gun, by what a player calls it. The suppressed shot is nobody's: every suppressed gun makes it.</summary>
    public static readonly IReadOnlyDictionary<string, string> Classes = new Dictionary<string, string>
    {
        ["G17"] = "pistol",
        ["M9_Berretta"] = "pistol",
        ["57"] = "pistol",
        ["Da-Eagle"] = "pistol",
        ["mini-UZI"] = "submachine gun",
        ["MP5"] = "submachine gun",
        ["P90"] = "submachine gun",
        ["M16A1"] = "assault rifle",
        ["M16A4"] = "assault rifle",
        ["HK416"] = "assault rifle",
        ["SCAR-L"] = "assault rifle",
        ["Type-20"] = "assault rifle",
        ["AKM"] = "assault rifle",
        ["M1-GARAND"] = "full-power rifle",
        ["FAL"] = "full-power rifle",
        ["SCAR-H"] = "full-power rifle",
        ["MDR"] = "full-power rifle",
        ["TYPE-99"] = "full-power rifle",
        ["M249"] = "heavy",
        ["M82"] = "heavy",
        ["M870"] = "shotgun",
        ["B-M4"] = "shotgun",
    };

    public const float TakeSeconds = 1.5f;

    private const float LeadSeconds = 0.25f;
    // A game that falls behind its sound under load fires later by the driver's clock than by its own.
    private const float LagSeconds = 0.15f, LagSecondsUnderDriver = 1.2f;
    private const float FirstShotThreshold = 0.25f;
    private const int FftFrames = 1024;
    private const float LowestHz = 60;
    private const int Bands = 12;
    private const float ActionSeconds = 0.03f;
    private static readonly float[] Windows = [0, 0.004f, 0.012f, 0.03f, 0.06f, 0.1f, 0.18f, 0.35f, 0.7f, TakeSeconds];

    public static string[] ClassNames => [.. Classes.Values.Distinct()];

    /// <summary>
    /// Cuts the shots out of a recording. Where the recording was made beside the game the log's samples are where the shots
    /// begin; a driver's recording may run ahead or behind, so each shot is looked for near where the last one put it.
    /// </summary>
    public static Take[] Cut(float[] heard, int rate, IReadOnlyList<FiredShot> shots, bool logIsExact)
    {
        var takes = new Take[shots.Count];
        long drift = logIsExact ? 0 : FirstLoud(heard, shots[0].Sample - 3 * rate, shots[0].Sample + 30 * rate) - shots[0].Sample;
        for (int i = 0; i < shots.Count; i++)
        {
            FiredShot shot = shots[i];
            long expected = shot.Sample + drift;
            int from = (int)Math.Clamp(expected - (long)(LeadSeconds * rate), 0, heard.Length);
            int to = (int)Math.Clamp(expected + (long)((logIsExact ? LagSeconds : LagSecondsUnderDriver) * rate), from, heard.Length);
            int onset = Onset(heard, from, to);
            drift = onset - shot.Sample;
            long next = i + 1 < shots.Count ? shots[i + 1].Sample + drift - (long)(LeadSeconds * rate) : long.MaxValue;
            int end = (int)Math.Min(Math.Min(onset + (long)(TakeSeconds * rate), next), heard.Length);
            takes[i] = new Take(shot.Gun, shot.Recipe, Classes.GetValueOrDefault(shot.Gun, "none"), heard[onset..end]);
        }

        return takes;
    }

    /// <summary>Each gun's takes, placed; guns of no class are heard but not placed.</summary>
    public static Placing[] Place(IReadOnlyList<Take> takes)
    {
        var described = takes.Where(take => Classes.ContainsKey(take.Gun))
            .Select(take => (Take: take, Features: Describe(take.Samples))).ToArray();
        Standardise([.. described.Select(take => take.Features)]);
        string[] classes = ClassNames;
        return [.. described.GroupBy(take => take.Take.Gun).Select(gun =>
        {
            Take first = gun.First().Take;
            var others = described.Where(take => take.Take.Recipe != first.Recipe).ToArray();
            var means = classes.Where(name => others.Any(take => take.Take.Class == name))
                .Select(name => (Name: name, Mean: Centroid(others.Where(take => take.Take.Class == name).Select(take => take.Features))))
                .ToArray();
            string[] placed = [.. gun.Select(take => means.MinBy(mean => Distance(take.Features, mean.Mean)).Name)];
            return new Placing(first.Gun, first.Recipe, first.Class, placed);
        })];
    }

    /// <summary>Rows are what the guns are, columns where their takes were put.</summary>
    public static string Table(IReadOnlyList<Placing> placings)
    {
        string[] classes = ClassNames;
        var text = new StringBuilder($"| heard as → | {string.Join(" | ", classes)} | right |\n|---|{string.Concat(classes.Select(_ => "---|"))}---|\n");
        foreach (string name in classes)
        {
            string[] placed = [.. placings.Where(gun => gun.Class == name).SelectMany(gun => gun.PlacedAs)];
            text.Append($"| {name} | {string.Join(" | ", classes.Select(other => placed.Count(to => to == other)))} | ");
            text.Append($"{placed.Count(to => to == name)} of {placed.Length} |\n");
        }

        int all = placings.Sum(gun => gun.PlacedAs.Length), right = placings.Sum(gun => gun.PlacedAs.Count(to => to == gun.Class));
        text.Append($"\n{right} of {all} takes ({(float)right / all:P0}) put with their own class.\n");
        foreach (Placing gun in placings.Where(gun => gun.PlacedAs.Any(to => to != gun.Class)))
        {
            var wrong = gun.PlacedAs.Where(to => to != gun.Class).GroupBy(to => to).Select(to => $"{to.Count()} as {to.Key}");
            text.Append($"{gun.Gun} ({gun.Class}, {gun.Recipe}): {string.Join(", ", wrong)}\n");
        }

        return text.ToString();
    }

    /// <summary>
    /// Judges a recording kept by <see cref="ShotRecording.Save"/>, or the sound driver's recording of the same play: the
    /// table, and how alike the shots of one gun are to one another and to those of the others of its class. The shots of
    /// that gun are drawn side by side as GUN.png.
    /// </summary>
    public static string Report(string folder, string? driverFile, string shownGun)
    {
        (float[] heard, int rate) = WaveFile.ReadMono(driverFile ?? Path.Combine(folder, "shots.wav"));
        Take[] takes = Cut(heard, rate, ShotRecording.LoadShots(folder), logIsExact: driverFile is null);
        var text = new StringBuilder(Table(Place(takes)));
        float[][] shown = [.. takes.Where(take => take.Gun == shownGun).Select(take => take.Samples)];
        Spectrogram.Save(shown, Path.Combine(folder, $"{shownGun}.png"));
        text.Append($"\n{shownGun}, each shot beside the one before: ");
        text.AppendJoin(", ", shown.Zip(shown.Skip(1), (a, b) => $"{Spectrogram.Likeness(a, b):F3}"));
        foreach (IGrouping<string, Take> kind in takes.Where(take => take.Class != "none").GroupBy(take => take.Class))
        {
            Take[] firsts = [.. kind.GroupBy(take => take.Gun).Select(gun => gun.First())];
            var pairs = firsts.SelectMany((a, i) => firsts.Skip(i + 1).Select(b => (A: a.Gun, B: b.Gun, Alike: Spectrogram.Likeness(a.Samples, b.Samples))));
            text.Append($"\nMost alike among the {kind.Key} class: ");
            text.AppendJoin(", ", pairs.OrderByDescending(pair => pair.Alike).Take(2).Select(pair => $"{pair.A} and {pair.B} {pair.Alike:F3}"));
        }

        return text.ToString();
    }

    /// <summary>The share of a class's takes that were put with it.</summary>
    public static float Right(IReadOnlyList<Placing> placings, string name)
    {
        string[] placed = [.. placings.Where(gun => gun.Class == name).SelectMany(gun => gun.PlacedAs)];
        return (float)placed.Count(to => to == name) / placed.Length;
    }

    /// <summary>Shares of the energy by band and by time, and by band once the action has begun, all in decibels.</summary>
    private static float[] Describe(float[] take)
    {
        // Time is counted from the shot's onset, where it first reaches half its peak.
        float peak = take.Max(MathF.Abs);
        float[] wave = take[Array.FindIndex(take, sample => MathF.Abs(sample) >= peak / 2)..];
        int action = (int)(ActionSeconds * Mixer.SampleRate);
        double[] spectrum = Spectrum(wave, 0, wave.Length), late = Spectrum(wave, action, wave.Length);
        double[] envelope = [.. Windows.Zip(Windows.Skip(1), (from, to) => Energy(wave, from, to))];
        return [.. Shares(spectrum), .. Shares(late), .. Shares(envelope)];
    }

    private static long FirstLoud(float[] heard, long from, long to)
    {
        for (long i = Math.Max(0, from); i < Math.Min(to, heard.Length); i++)
        {
            if (MathF.Abs(heard[i]) >= FirstShotThreshold)
                return i;
        }

        throw new PlaytestException("the first shot cannot be found in the recording");
    }

    private static int Onset(float[] heard, int from, int to)
    {
        float peak = 0;
        for (int i = from; i < to; i++)
            peak = MathF.Max(peak, MathF.Abs(heard[i]));
        for (int i = from; i < to; i++)
        {
            if (MathF.Abs(heard[i]) >= peak / 2)
                return i;
        }

        return from;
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
    public static double[] Spectrum(float[] wave, int start, int end, int bands = Bands, int frames = FftFrames)
    {
        var energies = new double[bands];
        var bins = new Complex[frames];
        for (int at = start; at < end; at += frames / 2)
        {
            Transform(wave, at, end, bins);
            for (int bin = 1; bin < frames / 2; bin++)
            {
                int band = (int)MathF.Floor(MathF.Log2(bin * (float)Mixer.SampleRate / frames / LowestHz));
                if (band >= 0 && band < bands)
                    energies[band] += bins[bin].Magnitude * bins[bin].Magnitude;
            }
        }

        return energies;
    }

    /// <summary>The spectrum of one Hann window of the wave from <paramref name="at"/>, in place of <paramref name="bins"/>.</summary>
    public static void Transform(float[] wave, int at, int end, Complex[] bins)
    {
        for (int i = 0; i < bins.Length; i++)
        {
            float hann = 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / bins.Length);
            bins[i] = at + i < end && at + i >= 0 ? wave[at + i] * hann : 0;
        }

        Fft(bins);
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
