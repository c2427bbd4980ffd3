namespace Cordon.Engine;

/// <summary>The controls of one source, written by the game and read by the mixing thread.</summary>
internal sealed class VoiceControls
{
    public float Volume = 1f;

    /// <summary>How far the sound has come, from 0 (here) to 1 (at the edge of hearing): quieter, duller, more room.</summary>
    public float Distance;
    public float Pitch = 1f;
    public bool Paused;
    public bool Loop;
    public bool Reverb;
}

/// <summary>One clip on its way through the mixer.</summary>
internal sealed class Voice
{
    // Gain moves by at most this much a frame (full scale in 5 ms), so that stops and volume changes do not click.
    private const float GainSlew = 200f / Mixer.SampleRate;

    // At the edge of hearing: the direct sound this much quieter than the room's, and only what lies below this left of it.
    private const float FarDry = 0.12f;
    private const float FarRoom = 0.5f;
    private const float FarHz = 700f;

    private SoundClip? clip;
    private SoundStream? stream;
    private double position;
    private float dullLeft, dullerLeft;
    private float dullRight, dullerRight;
    private float scale;
    private float gain;
    private float slew = GainSlew;
    private bool released;

    /// <summary>Null while the voice is free.</summary>
    public VoiceControls? Controls { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Dying away, or waiting to, after a stop.</summary>
    public bool IsReleased => released;

    public double FramesLeft => IsOneShot || !Controls!.Loop ? clip!.Frames - position : double.MaxValue;

    /// <summary>What a streamed clip is read from while it plays.</summary>
    public SoundStream? Stream => stream;

    /// <param name="riseSeconds">Time to come up from silence to full volume; 0 starts at once.</param>
    /// <param name="stream">What a streamed clip is read from this time.</param>
    public void Start(VoiceControls controls, SoundClip clip, SoundStream? stream, float scale, bool oneShot, float riseSeconds = 0f)
    {
        Controls = controls;
        IsOneShot = oneShot;
        this.clip = clip;
        this.stream = stream;
        position = 0;
        this.scale = scale;
        gain = riseSeconds > 0f ? 0f : controls.Volume * scale;
        (dullLeft, dullerLeft, dullRight, dullerRight) = (0f, 0f, 0f, 0f);
        slew = Slew(riseSeconds);
        released = false;
    }

    /// <param name="fadeSeconds">Time to die away from full volume; 0 to stop at once, without a click.</param>
    public void Release(float fadeSeconds = 0f)
    {
        // A voice already fading away is not cut short by a quicker stop.
        slew = released ? MathF.Min(slew, Slew(fadeSeconds)) : Slew(fadeSeconds);
        released = true;
    }

    /// <summary>A voice that is dying away does so at least this quickly.</summary>
    public void Hurry(float fadeSeconds)
    {
        if (released)
            slew = MathF.Max(slew, Slew(fadeSeconds));
    }

    // A stream holds seconds of samples and the notes that are sounding, which need not wait for the voice's next use.
    private void Free() => (Controls, stream) = (null, null);

    private static float Slew(float seconds) => seconds > 0f ? MathF.Min(GainSlew, 1f / (seconds * Mixer.SampleRate)) : GainSlew;

    /// <summary>Adds the next frames to the stereo mix and to the mono reverb send.</summary>
    public void AddTo(Span<float> stereo, Span<float> send)
    {
        if (Controls is not { } controls)
            return;
        bool halting = released || controls.Paused;
        // A stream waits for its frames as a whole clip does for its samples.
        short[]? samples = stream?.Ring ?? clip!.Samples;
        if (samples is null || (halting && gain == 0f))
        {
            if (released)
                Free();
            return;
        }

        float target = halting ? 0f : controls.Volume * scale;
        float pitch = controls.Pitch;
        bool loop = controls.Loop && !IsOneShot && stream is null;
        bool reverb = controls.Reverb;
        float distance = Math.Clamp(controls.Distance, 0f, 1f);
        float dry = float.Lerp(1f, FarDry, distance);
        float room = float.Lerp(1f, FarRoom, distance);

        // Two one-pole low-passes, which open fully for a sound close by.
        float dull = distance <= 0f ? 1f : 1f - MathF.Exp(-MathF.Tau * float.Lerp(Mixer.SampleRate / 2f, FarHz, MathF.Sqrt(distance)) / Mixer.SampleRate);
        int frames = clip!.Frames;
        int channels = clip.Channels;
        int ringFrames = stream is null ? frames : SoundStream.RingFrames;
        long made = stream?.Made ?? frames;
        for (int i = 0; i < send.Length; i++, position += pitch)
        {
            if (position >= frames)
            {
                if (!loop || frames == 0)
                {
                    Free();
                    return;
                }
                position %= frames;
            }

            int frame = (int)position;
            if (frame + 1 >= made && made < frames)
                break;
            int here = frame % ringFrames * channels;
            int next = frame + 1 < frames ? (frame + 1) % ringFrames * channels : loop ? 0 : here;
            float between = (float)(position - frame);
            gain += Math.Clamp(target - gain, -slew, slew);
            if (gain == target && !halting)
                slew = GainSlew;
            float level = gain / short.MaxValue;
            float left = float.Lerp(samples[here], samples[next], between) * level;
            float right = channels == 1 ? left : float.Lerp(samples[here + 1], samples[next + 1], between) * level;
            dullLeft += (left - dullLeft) * dull;
            dullRight += (right - dullRight) * dull;
            dullerLeft += (dullLeft - dullerLeft) * dull;
            dullerRight += (dullRight - dullerRight) * dull;
            stereo[2 * i] += dullerLeft * dry;
            stereo[2 * i + 1] += dullerRight * dry;
            if (reverb)
                send[i] += (dullerLeft + dullerRight) / 2f * room;
        }
        stream?.Reach((long)position);
    }
}
