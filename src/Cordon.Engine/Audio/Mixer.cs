namespace Cordon.Engine;

/// <summary>Sums a world's sounds into one stereo stream, which a device pulls from a thread of its own.</summary>
public sealed class Mixer : WorldSystem, IDisposable
{
    public const int SampleRate = 44100;

    private const int VoiceCount = 64;
    private const int BlockFrames = 256;
    private const float MasterSmoothing = 0.005f;
    private const int StreamPollMilliseconds = 20;

    private readonly Lock mixing = new();
    private readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly float[] reverbSend = new float[BlockFrames];
    private readonly SoundStream?[] streams = new SoundStream?[VoiceCount];
    private Reverb reverb = new(Room.Hallway.DecaySeconds, Room.Hallway.Size);
    private Echo? echo;
    private readonly Limiter limiter = new();
    private float masterGain = 1f;

    /// <summary>Where the sounds that ask for a room are heard. Setting it starts the new room empty.</summary>
    public Room Room
    {
        get;
        set
        {
            var next = new Reverb(value.DecaySeconds, value.Size);
            Echo? bounce = value.EchoSeconds > 0f ? new Echo(value.EchoSeconds, value.EchoLevel) : null;
            lock (mixing)
            {
                (field, reverb, echo) = (value, next, bounce);
            }
        }
    } = Room.Hallway;

    /// <summary>Decibels; 0 is full volume, and more than that is not louder.</summary>
    public float MasterVolume { get; set; }

    /// <summary>Set by whoever pulls from the mixer. While it is off, sources keep time but no samples are made.</summary>
    public bool HasListener { get; set; }

    /// <summary>
    /// Makes each clip on the thread that plays it and each stream on the thread that mixes, rather than in the background,
    /// so that what is heard follows the game's clock alone. For tests.
    /// </summary>
    public bool MakesAtOnce { get; set; }

    /// <summary>Makes the clips' samples in the background, in the order given, if anybody is listening.</summary>
    public void WarmUp(IReadOnlyList<SoundClip> clips)
    {
        if (!HasListener)
            return;
        new Thread(PrepareAll) { Name = "Sound warm-up", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();

        void PrepareAll()
        {
            for (int i = 0; i < clips.Count && HasListener; i++)
                clips[i].PrepareOrSilence();
        }
    }

    /// <summary>
    /// Keeps the streams that play ahead of their voices, from a thread of its own, for as long as anybody is listening.
    /// A stream that falls behind is a silence in the music or a place's loop, so the caller starts it at the level at
    /// which the sound is fed.
    /// </summary>
    public void StreamAhead()
    {
        if (!HasListener)
            return;
        new Thread(KeepStreamsAhead) { Name = "Sound streams", IsBackground = true, Priority = ThreadPriority.AboveNormal }.Start();

        void KeepStreamsAhead()
        {
            while (HasListener)
            {
                MakeStreamsAhead();
                Thread.Sleep(StreamPollMilliseconds);
            }
        }
    }

    /// <summary>Fills the buffer with the next frames, left and right interleaved, always within (-1, 1).</summary>
    public void Mix(Span<float> stereo)
    {
        for (int start = 0; start < stereo.Length; start += 2 * BlockFrames)
        {
            if (MakesAtOnce)
                MakeStreamsAhead();
            MixBlock(stereo.Slice(start, Math.Min(2 * BlockFrames, stereo.Length - start)));
        }
    }

    public void Dispose() => HasListener = false;

    internal void Start(VoiceControls controls, SoundClip clip, float scale, bool oneShot, float riseSeconds = 0f)
    {
        if (!HasListener)
            return;
        if (MakesAtOnce && !clip.IsStreamed)
            clip.Prepare();
        clip.Request();

        // Made outside the lock, for which the mixing thread waits.
        SoundStream? stream = clip.IsStreamed ? new SoundStream(clip) : null;
        lock (mixing)
        {
            FreeOrNearestItsEnd().Start(controls, clip, stream, scale, oneShot, riseSeconds);
        }
    }

    internal void Release(VoiceControls controls, bool oneShotsToo, float fadeSeconds = 0f)
    {
        lock (mixing)
        {
            foreach (Voice voice in voices)
            {
                if (voice.Controls == controls && (oneShotsToo || !voice.IsOneShot))
                    voice.Release(fadeSeconds);
            }
        }
    }

    /// <summary>Whether what the controls started, one-shots aside, is still to be heard: neither played to its end nor let go.</summary>
    internal bool IsSounding(VoiceControls controls)
    {
        lock (mixing)
        {
            foreach (Voice voice in voices)
            {
                if (voice.Controls == controls && !voice.IsOneShot && !voice.IsReleased)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Brings every stream that is playing up to a few seconds ahead of its voice.</summary>
    private void MakeStreamsAhead()
    {
        lock (mixing)
        {
            for (int i = 0; i < voices.Length; i++)
                streams[i] = voices[i].Stream;
        }

        // Outside the lock, which the mixing thread must never wait for long.
        for (int i = 0; i < streams.Length; i++)
        {
            streams[i]?.MakeAhead();
            streams[i] = null;
        }
    }

    /// <summary>
    /// Has whatever is still dying away, such as the loop of a place that has gone and was kept sounding while the next
    /// one was built, be gone within the given seconds.
    /// </summary>
    public void HurryLeaving(float fadeSeconds)
    {
        lock (mixing)
        {
            foreach (Voice voice in voices)
                voice.Hurry(fadeSeconds);
        }
    }

    private Voice FreeOrNearestItsEnd()
    {
        Voice nearest = voices[0];
        foreach (Voice voice in voices)
        {
            if (voice.Controls == null)
                return voice;
            if (voice.FramesLeft < nearest.FramesLeft)
                nearest = voice;
        }
        return nearest;
    }

    private void MixBlock(Span<float> stereo)
    {
        Span<float> send = reverbSend.AsSpan(0, stereo.Length / 2);
        stereo.Clear();
        send.Clear();
        lock (mixing)
        {
            foreach (Voice voice in voices)
                voice.AddTo(stereo, send);
            reverb.AddTo(stereo, send, Room.Level);
            echo?.AddTo(stereo, send);
        }
        limiter.Process(stereo);

        // After the limiter, so that the balance is the same at every volume.
        float target = Decibels.ToGain(MathF.Min(MasterVolume, 0f));
        for (int i = 0; i < stereo.Length; i++)
        {
            masterGain += (target - masterGain) * MasterSmoothing;
            stereo[i] *= masterGain;
        }
    }
}
