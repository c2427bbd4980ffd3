namespace Cordon.Engine;

/// <summary>
/// A sound whose length is known at once and whose samples are made only when somebody is going to hear it: either whole,
/// once, or, for a long piece, streamed a little ahead of where it is heard each time it plays.
/// </summary>
public sealed class SoundClip
{
    private readonly Lock rendering = new();
    private readonly Func<short[]>? make;
    private readonly Func<ISoundFeed>? open;
    private volatile short[]? samples;
    private int requested;

    /// <param name="make">Makes the whole clip, interleaved. Runs on any thread.</param>
    public SoundClip(string name, int frames, int channels, Func<short[]> make)
        : this(name, frames, channels)
    {
        this.make = make;
    }

    /// <param name="render">Writes the clip, interleaved and within [-1, 1], into a silent buffer.</param>
    public SoundClip(string name, int frames, int channels, Action<Span<float>> render)
        : this(name, frames, channels, () => Render(frames * channels, render))
    {
    }

    private SoundClip(string name, int frames, int channels, Func<ISoundFeed> open)
        : this(name, frames, channels)
    {
        this.open = open;
    }

    private SoundClip(string name, int frames, int channels)
    {
        Name = name;
        Frames = frames;
        Channels = channels;
    }

    public string Name { get; }

    public int Frames { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>Never held whole: every play reads a feed of its own from the start.</summary>
    public bool IsStreamed => open is not null;

    public bool IsReady => samples != null;

    internal short[]? Samples => samples;

    /// <param name="open">Starts the piece from its beginning. It is called on the game's thread and must be quick.</param>
    public static SoundClip Streamed(string name, int frames, int channels, Func<ISoundFeed> open) =>
        new(name, frames, channels, open);

    /// <summary>A new feed of a streamed clip, from its start.</summary>
    public ISoundFeed Open() => open?.Invoke() ?? throw new InvalidOperationException($"\"{Name}\" is made whole, not streamed.");

    /// <summary>Makes the samples on the calling thread, unless they exist already.</summary>
    public ReadOnlySpan<short> Prepare()
    {
        if (make is null)
            throw new InvalidOperationException($"\"{Name}\" is streamed and never made whole.");
        lock (rendering)
        {
            return samples ??= make();
        }
    }

    /// <summary>Has the samples made on another thread.</summary>
    internal void Request()
    {
        if (!IsReady && !IsStreamed && Interlocked.Exchange(ref requested, 1) == 0)
            ThreadPool.QueueUserWorkItem(static clip => clip.PrepareOrSilence(), this, preferLocal: false);
    }

    /// <summary>For background threads, where an exception would end the program.</summary>
    internal void PrepareOrSilence()
    {
        if (IsStreamed)
            return;
        try
        {
            Prepare();
        }
        catch (Exception fault)
        {
            samples = new short[Frames * Channels];
            Log.Error($"Sound \"{Name}\" could not be made: {fault}");
        }
    }

    private static short[] Render(int length, Action<Span<float>> render)
    {
        using var rendered = new Scratch(length);
        render(rendered.Span);
        var whole = new short[length];
        for (int i = 0; i < whole.Length; i++)
            whole[i] = Stored(rendered.Span[i]);
        return whole;
    }

    /// <summary>A level within [-1, 1] as a sample is kept.</summary>
    public static short Stored(float level) => (short)MathF.Round(Math.Clamp(level, -1f, 1f) * short.MaxValue);
}

/// <summary>Makes a streamed clip's frames in order, a block at a time, on whatever thread asks.</summary>
public interface ISoundFeed
{
    /// <summary>Writes the next frames, interleaved, and returns how many: fewer than there is room for only at the end.</summary>
    int Read(Span<short> interleaved);
}
