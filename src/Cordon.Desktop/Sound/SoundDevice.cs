using System.Diagnostics;

namespace Cordon.Desktop;

/// <summary>Streams a world's mixer to the default output from a thread of its own. Without an output the game is silent.</summary>
public sealed class SoundDevice : IDisposable
{
    private const int BufferFrames = 256;

    // 186 ms ahead at first. On a machine that is busy with other work this thread is left waiting for up to 100 ms at a
    // time, and a collection stops it as long; each time the queue runs dry all the same it grows, up to 372 ms.
    private const int FewestBuffers = 32;
    private const int MostBuffers = 64;
    private const int BuffersAddedPerGap = 8;
    private const int PollMilliseconds = 2;

    // A change of scene makes the longest frames and the most garbage, and what is heard then is a fade that nobody times:
    // from its start until this long after the next scene is there, the device is fed as far ahead as it can be.
    private const long SettlingMilliseconds = 3000;

    private readonly World world;
    private readonly Mixer mixer;
    private readonly Thread thread;
    private readonly List<uint> buffers = new(MostBuffers);
    private readonly Stack<uint> spare = new(MostBuffers);
    private readonly float[] mixed = new float[2 * BufferFrames];
    private readonly short[] samples = new short[2 * BufferFrames];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private volatile bool closing;
    private long deepUntil;
    private uint source;
    private int queued;
    private int depth = FewestBuffers;
    private int gaps;

    // For the log: what the feed went through, so that a gap can be put down to a late feed or to an output that took
    // what was queued all at once.
    private long lastRefill;
    private long longestWait;
    private long longestWaitAt;
    private TimeSpan longestWaitPaused;
    private int fewestQueued = int.MaxValue;
    private long fewestQueuedAt;
    private TimeSpan pausedBefore;
    private int collectionsBefore;

    /// <summary>Returns at once: the output is opened, and the clips are made, in the background.</summary>
    public SoundDevice(World world, IReadOnlyList<SoundClip> clips)
    {
        this.world = world;
        mixer = world.Mixer;
        mixer.HasListener = true;
        world.Scenes.LoadStarted += GoDeep;
        world.Scenes.Arrived += Settle;
        thread = new Thread(() => Run(clips)) { Name = "Sound device", IsBackground = true, Priority = ThreadPriority.Highest };
        thread.Start();
    }

    public void Dispose()
    {
        world.Scenes.LoadStarted -= GoDeep;
        world.Scenes.Arrived -= Settle;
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

    private void GoDeep(string scene) => Interlocked.Exchange(ref deepUntil, long.MaxValue);

    private void Settle(Scene scene) => Interlocked.Exchange(ref deepUntil, clock.ElapsedMilliseconds + SettlingMilliseconds);

    private void Run(IReadOnlyList<SoundClip> clips)
    {
        // The driver's own mixing thread is started as the output opens, and takes this thread's level, as does the maker
        // of streams, which is held a few seconds ahead; the maker of clips is started at the ordinary level, since it
        // works for seconds on end and would take the processor from the game.
        bool raised = Urgency.SetCallingThread(Urgency.Raised);
        nint device = OpenOutput();
        nint context = device == 0 ? 0 : OpenAl.CreateContext(device, 0);
        if (context == 0)
        {
            Log.Warning("There is no sound device: playing without sound.");
        }
        else
        {
            if (raised)
            {
                Urgency.SetCallingThread(Urgency.Ordinary);
                mixer.WarmUp(clips);
                raised = Urgency.SetCallingThread(Urgency.Raised);
            }
            else
            {
                mixer.WarmUp(clips);
            }

            mixer.StreamAhead();
            if (OperatingSystem.IsLinux())
            {
                Log.Info(raised
                    ? $"The sound is fed ahead of other work, at nice {Urgency.Raised}."
                    : "The sound is fed at the ordinary priority, since the system allows no higher: on a busy machine it can wait behind other work.");
            }

            OpenAl.MakeContextCurrent(context);
            Stream();
            OpenAl.MakeContextCurrent(0);
            OpenAl.DestroyContext(context);
            Log.Info($"Sound ran dry {gaps} times and ended {Milliseconds(depth)} ms ahead. At the least {Milliseconds(fewestQueued)} ms " +
                $"was queued (at {fewestQueuedAt / 1000.0:F1} s), and the longest wait between two refills was {longestWait} ms " +
                $"(at {longestWaitAt / 1000.0:F1} s), {longestWaitPaused.TotalMilliseconds:F0} ms of it stopped by collections.");
        }

        mixer.HasListener = false;
        if (device != 0)
            OpenAl.CloseDevice(device);
    }

    private void Stream()
    {
        OpenAl.CreateSources(1, out source);
        OpenAl.SetSource(source, OpenAl.DirectChannels, 1);
        TopUp();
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
        for (int i = 0; i < spent; i++, queued--)
        {
            OpenAl.Unqueue(source, 1, out uint buffer);
            spare.Push(buffer);
        }

        Watch(state == OpenAl.Playing, spent);
        if (state != OpenAl.Playing)
        {
            gaps++;
            depth = Math.Min(depth + BuffersAddedPerGap, MostBuffers);
        }
        TopUp();
        if (state != OpenAl.Playing)
            OpenAl.Play(source);
    }

    private void Watch(bool playing, int spent)
    {
        long now = clock.ElapsedMilliseconds;
        long waited = now - lastRefill;
        TimeSpan paused = GC.GetTotalPauseDuration();
        int collections = GC.CollectionCount(0);
        if (lastRefill > 0 && waited > longestWait)
            (longestWait, longestWaitAt, longestWaitPaused) = (waited, now, paused - pausedBefore);
        int left = playing ? queued : 0;
        if (lastRefill > 0 && left < fewestQueued)
            (fewestQueued, fewestQueuedAt) = (left, now);
        if (!playing && lastRefill > 0)
        {
            Log.Info($"Sound ran dry at {now / 1000.0:F1} s: {waited} ms after the last refill, in which {collections - collectionsBefore} " +
                $"collections stopped the game for {(paused - pausedBefore).TotalMilliseconds:F0} ms and {Milliseconds(spent)} ms was played.");
        }
        (lastRefill, pausedBefore, collectionsBefore) = (now, paused, collections);
    }

    private static int Milliseconds(int buffers) => buffers * BufferFrames * 1000 / Mixer.SampleRate;

    /// <summary>Queues mixed buffers up to the depth, or all of them while a scene changes. Past it, the queue drains.</summary>
    private void TopUp()
    {
        int wanted = clock.ElapsedMilliseconds < Interlocked.Read(ref deepUntil) ? MostBuffers : depth;
        while (queued < wanted)
        {
            if (!spare.TryPop(out uint buffer))
            {
                OpenAl.CreateBuffers(1, out buffer);
                buffers.Add(buffer);
            }
            MixInto(buffer);
            queued++;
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
