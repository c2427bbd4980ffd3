namespace Cordon.Game;

/// <summary>Plays track after track, with a fade at every change. Its controls are on the interface hub.</summary>
public sealed class SimpleMusicPlayer : Component
{
    /// <summary>The volume until the player has moved the slider.</summary>
    public const float DefaultVolume = 0.6f;

    private const float StartDelay = 1.5f;

    public required SoundSource audioSource;
    public IReadOnlyList<SoundClip> musicTracks = [];

    /// <summary>What a track of the list sounds like this time it is played; the track itself when unset.</summary>
    public Func<SoundClip, SoundClip>? nextPlay;

    /// <summary>Names the music's authors, in front of the track's title.</summary>
    public string credit = "";

    public Sprite? pause_sprite;
    public Sprite? play_sprite;
    public float fadeDuration = 1f;
    public bool playRandom = true;
    public float maxvolume = DefaultVolume;

    private Button? nextButton;
    private Button? pauseButton;
    private Button? stopButton;
    private Label? Title;
    private Routine? fadeOut;

    public static SimpleMusicPlayer? sharedinstace => Published.Find<SimpleMusicPlayer>();

    public int currentTrackIndex { get; private set; }

    /// <summary>Paused or stopped by the player.</summary>
    public bool isPaused { get; private set; }

    public bool isFading => fadeOut is { IsRunning: true };

    public void PlayTrack(int index)
    {
        if (musicTracks.Count == 0)
            return;
        audioSource.Clip = nextPlay?.Invoke(musicTracks[index]) ?? musicTracks[index];
        isPaused = false;
        Run(FadeIn(audioSource, fadeDuration));
    }

    public void PlayNextTrack()
    {
        if (isFading || musicTracks.Count == 0)
            return;
        // A random step of less than the whole list reaches every other track equally often.
        int step = playRandom ? World.Dice.Between(1, musicTracks.Count) : 1;
        currentTrackIndex = (currentTrackIndex + step) % musicTracks.Count;
        fadeOut = Run(FadeOutAndNext(audioSource, fadeDuration));
    }

    public void TogglePause()
    {
        if (isPaused)
            audioSource.Resume();
        else
            audioSource.Pause();
        isPaused = !isPaused;
        ShowPauseFace();
    }

    public void StopMusic()
    {
        fadeOut?.Stop();
        fadeOut = Run(FadeOutAndStop(audioSource, fadeDuration));
    }

    public void setMusicPlayerVolume(float volume) => audioSource.Volume = maxvolume = volume;

    protected override void OnStart()
    {
        setMusicPlayerVolume(World.Store.GetFloat(Keys.MusicVolume, maxvolume));
        Published.Set(this);
        Run(LateInitialization());
    }

    // By what is heard: on a busy machine the game's clock falls behind the sound's, and a track that ended by it would be
    // followed by seconds of silence.
    protected override void OnFrame()
    {
        if (!audioSource.IsHeard && !isPaused && audioSource.Clip is not null)
            PlayNextTrack();
    }

    // The hub's buttons outlive this player's scene.
    protected override void OnDestroy()
    {
        nextButton?.Clicked.Remove(PlayNextTrack);
        pauseButton?.Clicked.Remove(TogglePause);
        stopButton?.Clicked.Remove(StopMusic);
    }

    private IEnumerator<Wait> LateInitialization()
    {
        yield return Wait.Seconds(StartDelay);
        if (Published.Find<UI_Animation_Handler>() is { } hub)
            (nextButton, pauseButton, stopButton, Title) = (hub.Next, hub.Pause, hub.Stop, hub.Title);
        nextButton?.Clicked.Add(PlayNextTrack);
        pauseButton?.Clicked.Add(TogglePause);
        stopButton?.Clicked.Add(StopMusic);
        currentTrackIndex = playRandom ? World.Dice.Between(0, musicTracks.Count) : 0;
        PlayTrack(currentTrackIndex);
    }

    private IEnumerator<Wait> FadeIn(SoundSource source, float duration)
    {
        source.Volume = 0f;
        source.Play();
        for (float t = 0f; t < duration; t += Clock.FrameTime)
        {
            source.Volume = t / duration * maxvolume;
            yield return Wait.Frame;
        }

        source.Volume = maxvolume;
        Title?.Text = $"{credit}- {source.Clip?.Name}";
        ShowPauseFace();
    }

    private IEnumerator<Wait> FadeOutAndNext(SoundSource source, float duration) =>
        FadeOut(source, duration, () => PlayTrack(currentTrackIndex));

    private IEnumerator<Wait> FadeOutAndStop(SoundSource source, float duration) => FadeOut(source, duration, () =>
    {
        isPaused = true;
        ShowPauseFace();
    });

    private static IEnumerator<Wait> FadeOut(SoundSource source, float duration, Action then)
    {
        float from = source.Volume;
        for (float t = 0f; t < duration; t += Clock.FrameTime)
        {
            source.Volume = from * (1f - t / duration);
            yield return Wait.Frame;
        }

        source.Volume = 0f;
        source.Stop();
        then();
    }

    private void ShowPauseFace()
    {
        Node? face = pauseButton?.Node.FindChild("Icon") ?? pauseButton?.Node;
        (face?.Widget as Image)?.Sprite = isPaused ? play_sprite : pause_sprite;
    }
}
