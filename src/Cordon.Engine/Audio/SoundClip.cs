namespace Cordon.Engine;

/// <summary>A sound whose length is known at once and whose samples are made only when somebody is going to hear it.</summary>
/// <param name="make">Makes the whole clip, interleaved. Runs on any thread.</param>
public sealed class SoundClip(string name, int frames, int channels, Func<short[]> make)
{
    private readonly Lock rendering = new();
    private volatile short[]? samples;
    private int requested;

    /// <param name="render">Writes the clip, interleaved and within [-1, 1], into a silent buffer.</param>
    public SoundClip(string name, int frames, int channels, Action<Span<float>> render)
        : this(name, frames, channels, () => Render(frames * channels, render))
    {
    }

    public string Name => name;

    public int Frames => frames;

    /// <summary>1 or 2.</summary>
    public int Channels => channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)frames / Mixer.SampleRate;

    public bool IsReady => samples != null;

    internal short[]? Samples => samples;

    /// <summary>Makes the samples on the calling thread, unless they exist already.</summary>
    public ReadOnlySpan<short> Prepare()
    {
        lock (rendering)
        {
            return samples ??= make();
        }
    }

    /// <summary>Has the samples made on another thread.</summary>
    internal void Request()
    {
        if (!IsReady && Interlocked.Exchange(ref requested, 1) == 0)
            ThreadPool.QueueUserWorkItem(static clip => clip.PrepareOrSilence(), this, preferLocal: false);
    }

    /// <summary>For background threads, where an exception would end the program.</summary>
    internal void PrepareOrSilence()
    {
        try
        {
            Prepare();
        }
        catch (Exception fault)
        {
            samples = new short[frames * channels];
            Log.Error($"Sound \"{name}\" could not be made: {fault}");
        }
    }

    private static short[] Render(int length, Action<Span<float>> render)
    {
        using var rendered = new Scratch(length);
        render(rendered.Span);
        var whole = new short[length];
        for (int i = 0; i < whole.Length; i++)
            whole[i] = (short)MathF.Round(Math.Clamp(rendered.Span[i], -1f, 1f) * short.MaxValue);
        return whole;
    }
}
