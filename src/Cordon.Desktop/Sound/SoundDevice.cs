namespace Cordon.Desktop;

/// <summary>Streams a mixer to the default output from a thread of its own. Without an output the game is silent.</summary>
public sealed class SoundDevice : IDisposable
{
    private const int BufferFrames = 256;

    // 186 ms ahead at first. On a machine that is busy with other work this thread is left waiting for up to 100 ms at a
    // time, and a collection at a change of scene stops it for up to 160 ms; each time the queue runs dry all the same it
    // grows, up to 372 ms.
    private const int FewestBuffers = 32;
    private const int MostBuffers = 64;
    private const int BuffersAddedPerGap = 8;
    private const int PollMilliseconds = 2;

    private readonly Mixer mixer;
    private readonly Thread thread;
    private readonly List<uint> buffers = new(MostBuffers);
    private readonly float[] mixed = new float[2 * BufferFrames];
    private readonly short[] samples = new short[2 * BufferFrames];
    private volatile bool closing;
    private uint source;
    private int gaps;

    /// <summary>Returns at once: the output is opened, and the clips are made, in the background.</summary>
    public SoundDevice(Mixer mixer, IReadOnlyList<SoundClip> clips)
    {
        this.mixer = mixer;
        mixer.HasListener = true;
        thread = new Thread(() => Run(clips)) { Name = "Sound device", IsBackground = true, Priority = ThreadPriority.Highest };
        thread.Start();
    }

    public void Dispose()
    {
        closing = true;
        // A driver that hangs must not keep the game from closing.
        thread.Join(TimeSpan.FromSeconds(1));
    }

    private static nint OpenOutput()
    {
        try
        {
            return OpenAl.OpenDevice(0);
        }
        catch (DllNotFoundException)
        {
            return 0;
        }
    }

    private void Run(IReadOnlyList<SoundClip> clips)
    {
        nint device = OpenOutput();
        nint context = device == 0 ? 0 : OpenAl.CreateContext(device, 0);
        if (context == 0)
        {
            Log.Warning("There is no sound device: playing without sound.");
        }
        else
        {
            mixer.WarmUp(clips);
            OpenAl.MakeContextCurrent(context);
            Stream();
            OpenAl.MakeContextCurrent(0);
            OpenAl.DestroyContext(context);
            Log.Info($"Sound ran dry {gaps} times and ended {buffers.Count * BufferFrames * 1000 / Mixer.SampleRate} ms ahead.");
        }

        mixer.HasListener = false;
        if (device != 0)
            OpenAl.CloseDevice(device);
    }

    private void Stream()
    {
        OpenAl.CreateSources(1, out source);
        OpenAl.SetSource(source, OpenAl.DirectChannels, 1);
        AddBuffers(FewestBuffers);
        OpenAl.Play(source);
        while (!closing)
        {
            Refill();
            Thread.Sleep(PollMilliseconds);
        }

        OpenAl.DeleteSources(1, source);
        foreach (uint buffer in buffers)
            OpenAl.DeleteBuffers(1, buffer);
    }

    private void Refill()
    {
        // The state is read first: a source that restarts plays again whatever spent buffers are still queued.
        OpenAl.GetSource(source, OpenAl.SourceState, out int state);
        OpenAl.GetSource(source, OpenAl.BuffersProcessed, out int spent);
        for (; spent > 0; spent--)
        {
            OpenAl.Unqueue(source, 1, out uint buffer);
            MixInto(buffer);
        }

        if (state != OpenAl.Playing)
        {
            gaps++;
            AddBuffers(BuffersAddedPerGap);
            OpenAl.Play(source);
        }
    }

    private void AddBuffers(int count)
    {
        for (; count > 0 && buffers.Count < MostBuffers; count--)
        {
            OpenAl.CreateBuffers(1, out uint buffer);
            buffers.Add(buffer);
            MixInto(buffer);
        }
    }

    private void MixInto(uint buffer)
    {
        mixer.Mix(mixed);
        for (int i = 0; i < mixed.Length; i++)
            samples[i] = (short)MathF.Round(mixed[i] * short.MaxValue);
        OpenAl.FillBuffer(buffer, OpenAl.Stereo16, samples, samples.Length * sizeof(short), Mixer.SampleRate);
        OpenAl.Queue(source, 1, buffer);
    }
}
