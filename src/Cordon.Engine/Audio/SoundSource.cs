namespace Cordon.Engine;

/// <summary>
/// Plays clips through the world's mixer. Whether it is playing follows game time, not the device, so a run comes out the
/// same with or without sound. It dies away when it is disabled or its node is switched off, so that a scene that goes
/// is not cut off while the next one is built.
/// </summary>
public sealed class SoundSource : Component
{
    /// <summary>Seconds in which what a source was playing dies away once it is switched off.</summary>
    public const float LeaveSeconds = 0.8f;

    private readonly VoiceControls controls = new();
    private SoundClip? playing;

    // Seconds of the clip that had gone by at countedFrame.
    private double played;
    private long countedFrame;
    private double oneShotsEndFrame;

    /// <summary>What the next <see cref="Play()"/> plays.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Plays when the source starts, and again whenever it is switched back on.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get => controls.Volume; set => controls.Volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get => controls.Pitch; set => Counted().Pitch = Math.Clamp(value, 0.05f, 8f); }

    public bool Loop { get => controls.Loop; set => Counted().Loop = value; }

    /// <summary>Seconds in which <see cref="Play()"/> comes up from silence; 0 starts at full volume.</summary>
    public float FadeInSeconds { get; set; }

    /// <summary>
    /// Seconds in which what the source was playing dies away, from full volume, once it is switched off; see
    /// <see cref="Mixer.HurryLeaving"/> for what goes on sounding while the next scene is built.
    /// </summary>
    public float FadeOutSeconds { get; set; } = LeaveSeconds;

    /// <summary>
    /// How far off the sound is, from 0 (here) to 1 (at the edge of hearing): the direct sound falls away and loses its
    /// treble, and the room's answer to it is left.
    /// </summary>
    public float Distance { get => controls.Distance; set => controls.Distance = Math.Clamp(value, 0f, 1f); }

    /// <summary>Also sounds in the mixer's room.</summary>
    public bool Reverb { get => controls.Reverb; set => controls.Reverb = value; }

    /// <summary>True while the clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => !Counted().Paused && (playing is not null || World.Clock.Frame < oneShotsEndFrame);

    /// <summary>
    /// True until what <see cref="Play()"/> began has been heard to its end; false while paused. With a device that is the
    /// mixer's word, so that a game running slower or faster than its sound neither leaves a silence after a piece nor
    /// cuts it off; without one it is <see cref="IsPlaying"/>.
    /// </summary>
    public bool IsHeard => IsLive && World.Mixer.HasListener ? !Counted().Paused && World.Mixer.IsSounding(controls) : IsPlaying;

    /// <summary>Plays <see cref="Clip"/> from its start, cutting off what an earlier call began.</summary>
    public void Play()
    {
        if (!IsLive)
            return;
        World.Mixer.Release(controls, oneShotsToo: false);
        Counted().Paused = false;
        playing = Clip;
        played = 0;
        if (Clip is not null)
            World.Mixer.Start(controls, Clip, 1f, oneShot: false, FadeInSeconds);
    }

    public void Play(SoundClip? clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Plays a clip over whatever this source is playing, at a fraction of the source's volume.</summary>
    public void PlayOnce(SoundClip? clip, float volume = 1f)
    {
        if (!IsLive || clip is null || controls.Paused)
            return;
        oneShotsEndFrame = Math.Max(oneShotsEndFrame, World.Clock.Frame + clip.Length / Pitch * Clock.FramesPerSecond);
        World.Mixer.Start(controls, clip, volume, oneShot: true);
    }

    public void Pause() => Counted().Paused = true;

    /// <summary>Goes on from a pause. A source that was stopped stays silent.</summary>
    public void Resume() => Counted().Paused = false;

    public void Stop() => Stop(fadeSeconds: 0f);

    private void Stop(float fadeSeconds)
    {
        World.Mixer.Release(controls, oneShotsToo: true, fadeSeconds);
        playing = null;
        oneShotsEndFrame = 0;
        controls.Paused = false;
    }

    protected internal override void OnStart()
    {
        if (AutoPlay)
            Play();
    }

    protected internal override void OnEnable()
    {
        if (AutoPlay && HasStarted)
            Play();
    }

    protected internal override void OnDisable() => Stop(FadeOutSeconds);

    /// <summary>Brings the play position up to now, which must happen before anything that sets its pace changes.</summary>
    private VoiceControls Counted()
    {
        if (!IsLive)
            return controls;
        long frames = World.Clock.Frame - countedFrame;
        countedFrame += frames;
        if (controls.Paused)
        {
            oneShotsEndFrame += frames;
        }
        else if (playing is not null)
        {
            played += (double)frames / Clock.FramesPerSecond * controls.Pitch;
            if (controls.Loop)
                played %= playing.Length;
            else if (played >= playing.Length)
                playing = null;
        }
        return controls;
    }
}
