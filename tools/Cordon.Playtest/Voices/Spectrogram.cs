using System.Numerics;
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>Pictures of takes, to be looked at, and how alike two takes are.</summary>
public static class Spectrogram
{
    private const float Seconds = 1.2f;
    private const int Frames = 1024;
    private const int Hop = 128;
    private const int Height = 320;
    private const float LowHz = 40, HighHz = 20000;
    private const float FloorDecibels = -80;
    private const int Gap = 6;

    /// <summary>
    /// The takes side by side, time across (1.2 s each) and frequency up on an octave scale from 40 Hz to 20 kHz, each
    /// pixel's brightness its level from 80 dB under the loudest of them all to the loudest.
    /// </summary>
    public static void Save(IReadOnlyList<float[]> takes, string path)
    {
        var levels = takes.Select(Levels).ToArray();
        float loudest = levels.Max(take => take.Max(column => column.Max()));
        int width = levels.Sum(take => take.Length) + Gap * (takes.Count - 1);
        using var bitmap = new SKBitmap(width, Height);
        bitmap.Erase(SKColors.White);
        int x = 0;
        foreach (float[][] take in levels)
        {
            foreach (float[] column in take)
            {
                for (int y = 0; y < Height; y++)
                    bitmap.SetPixel(x, Height - 1 - y, Heat((column[y] - loudest) / -FloorDecibels + 1));
                x++;
            }

            x += Gap;
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>The highest correlation of the first half second of two takes, shifted by up to 5 ms against each other.</summary>
    public static float Likeness(float[] a, float[] b)
    {
        int length = Math.Min(Math.Min(a.Length, b.Length), Mixer.SampleRate / 2), most = Mixer.SampleRate / 200;
        double best = 0;
        for (int shift = -most; shift <= most; shift++)
        {
            double sum = 0, aa = 0, bb = 0;
            for (int i = Math.Max(0, -shift); i < length - Math.Max(0, shift); i++)
            {
                sum += a[i] * b[i + shift];
                aa += a[i] * a[i];
                bb += b[i + shift] * b[i + shift];
            }

            best = Math.Max(best, sum / Math.Sqrt(aa * bb + 1e-20));
        }

        return (float)best;
    }

    private static float[][] Levels(float[] take)
    {
        int columns = (int)(Seconds * Mixer.SampleRate / Hop);
        var bins = new Complex[Frames];
        var result = new float[columns][];
        for (int c = 0; c < columns; c++)
        {
            EarTest.Transform(take, c * Hop - Frames / 2, take.Length, bins);
            result[c] = new float[Height];
            for (int y = 0; y < Height; y++)
            {
                float hz = LowHz * MathF.Pow(HighHz / LowHz, (y + 0.5f) / Height);
                int bin = Math.Clamp((int)MathF.Round(hz * Frames / Mixer.SampleRate), 1, Frames / 2 - 1);
                result[c][y] = 10 * MathF.Log10((float)(bins[bin].Magnitude * bins[bin].Magnitude) + 1e-12f);
            }
        }

        return result;
    }

    /// <summary>From black through red and yellow to white.</summary>
    private static SKColor Heat(float share)
    {
        share = Math.Clamp(share, 0, 1);
        byte Channel(float from) => (byte)(255 * Math.Clamp((share - from) * 3, 0, 1));
        return new SKColor(Channel(0), Channel(1 / 3f), Channel(2 / 3f));
    }
}
