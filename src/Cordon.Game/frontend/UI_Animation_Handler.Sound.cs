/*
 * Plays interface sounds through a rotation of sources and ties the music volume slider to the
 * player and the store. OnStart makes the sources, then restores the volume.
 */
namespace Cordon.Game;

// The hub's own sound sources and the music player's controls.
public sealed partial class UI_Animation_Handler
{
    // Seconds; by then the music player has started.
    private const float MusicVolumeDelay = 1.5f;

    public int poolSize = 10;
    public Button Stop = null!;
    public Button Pause = null!;
    public Button Next = null!;
    public Label Title = null!;
    public Slider Music_Player_Volume = null!;

    private readonly SourceRotation sources = new();

    /// <summary>
    /// When the rotation gives no source, the clip is skipped.
    /// </summary>
    public void PlaySound(SoundClip clip) => sources.Take()?.Play(clip);

    public void setMusicPlayerVolume()
    {
        SimpleMusicPlayer.sharedinstace?.setMusicPlayerVolume(Music_Player_Volume.Value);
        World.Store.SetFloat(Keys.MusicVolume, Music_Player_Volume.Value);
    }

    private void MakeSoundSources()
    {
        for (int i = 0; i < poolSize; i++)
        {
            sources.Add(Node.Add(new SoundSource()));
        }
    }

    private void RestoreMusicVolume()
    {
        if (World.Store.Has(Keys.MusicVolume))
        {
            Music_Player_Volume.SetSilently(World.Store.GetFloat(Keys.MusicVolume));
            // The slider is read when the delay ends, so a change made within those 1.5 seconds is
            // what gets applied and stored.
            After(MusicVolumeDelay, setMusicPlayerVolume);
        }
    }
}
