namespace Cordon.Content;

/// <summary>Sums the notes of a track. It works in the track's own 16-bit samples: a copy in floats would take 35 MB.</summary>
internal readonly ref struct Desk(short[] stereo, Span<float> hallSend)
{
    /// <summary>The sample value of a full-scale note. What is above it is room for the sum.</summary>
    private const float Unit = short.MaxValue / 2f;

    private const int BlockFrames = 1024;

    private readonly Span<float> hallSend = hallSend;

    public void Add(ReadOnlySpan<float> samples, float seconds, float gain, float pan, float reverb)
    {
        int start = Samples.In(seconds);
        (float right, float left) = MathF.SinCos((Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f);
        int count = Math.Min(samples.Length, hallSend.Length - start);
        for (int i = 0; i < count; i++)
        {
            float sample = samples[i] * gain * Unit;
            AddTo(ref stereo[2 * (start + i)], sample * left);
            AddTo(ref stereo[2 * (start + i) + 1], sample * right);
            hallSend[start + i] += sample * reverb;
        }
    }

    public void AddHall(Reverb hall, float level)
    {
        Span<float> answer = stackalloc float[2 * BlockFrames];
        for (int start = 0; start < hallSend.Length; start += BlockFrames)
        {
            int count = Math.Min(BlockFrames, hallSend.Length - start);
            answer.Clear();
            hall.AddTo(answer, hallSend.Slice(start, count), level);
            for (int i = 0; i < 2 * count; i++)
                AddTo(ref stereo[2 * start + i], answer[i]);
        }
    }

    /// <summary>The finished track, with its peak at the given level and its end faded out.</summary>
    public short[] Master(float fadeSeconds, float peakDecibels)
    {
        int peak = Math.Max(1, Math.Max(stereo.Max(), -stereo.Min()));
        float gain = Decibels.ToGain(peakDecibels) * short.MaxValue / peak;
        float fadeLength = 2 * Samples.In(fadeSeconds);
        for (int i = 0; i < stereo.Length; i++)
            stereo[i] = (short)MathF.Round(stereo[i] * gain * Math.Min(1f, (stereo.Length - 1 - i) / fadeLength));
        return stereo;
    }

    private static void AddTo(ref short sum, float sample) =>
        sum = (short)Math.Clamp(sum + float.ConvertToIntegerNative<int>(MathF.Round(sample)), short.MinValue, short.MaxValue);
}
