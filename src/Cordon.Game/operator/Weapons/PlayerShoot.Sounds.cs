namespace Cordon.Game;

public sealed partial class PlayerShoot
{
    private const float SuppressedPitch = 3;

    public int Gunfire_Index;

    /// <summary>Positions in the handling banks.</summary>
    public int MagIn_Index, MagRelease_Index, BoltPull_Index, BoltRealease_Index;

    public int SlideOpen_Index, SlideClose_Index, DropImpact_Index;

    public bool Suppressed, Muzzled;

    /// <summary>The weapon's own sound source.</summary>
    public SoundSource? fire;

    private SoundClip? Initial_fire_clip;

    /// <summary>The handling bank last played from, and in which frame.</summary>
    private (int Bank, long Frame) lastHandling = (-1, -1);

    public void Play_Foleys() => Audio_Handler.sharedInstance?.PlayAny(SoundBank.Foleys, Node.Position);

    public void Play_MagIn() => PlaySound(SoundBank.MagIn, MagIn_Index);

    public void Play_MagRelease() => PlaySound(SoundBank.MagRelease, MagRelease_Index);

    public void Play_BoltPull() => PlaySound(SoundBank.BoltPull, BoltPull_Index);

    public void Play_BoltRelease() => PlaySound(SoundBank.BoltRelease, BoltRealease_Index);

    public void Play_SlideOpen() => PlaySound(SoundBank.SlideOpen, SlideOpen_Index);

    public void Play_SlideClose() => PlaySound(SoundBank.SlideClose, SlideClose_Index);

    public void Play_DropImpact() => PlaySound(SoundBank.DropImpact, DropImpact_Index);

    public void PlayActionOpening()
    {
        if (slide)
        {
            Play_SlideOpen();
        }

        if (bolt)
        {
            Play_BoltPull();
        }
    }

    public void PlayActionClosing()
    {
        if (slide)
        {
            Play_SlideClose();
        }

        if (bolt)
        {
            Play_BoltRelease();
        }
    }

    public void CheckMuzzle_Sound()
    {
        bool quiet = Suppressed && Muzzled;
        fire?.Pitch = quiet ? SuppressedPitch : 1;
        if (!quiet && Initial_fire_clip is not null)
        {
            fire?.Clip = Initial_fire_clip;
        }
    }

    private static void PlayImpact(Vector2 point) =>
        Audio_Handler.sharedInstance?.PlayAudio(SoundBank.Hits, World.Dice.Between(0, SoundBank.HitVariations), point);

    private void PlaySound(int bank, int index)
    {
        // Letting go of the chamber slider closes the action and returns the slider in the same frame, and a round fed
        // adds a release of its own: played twice at once, a clip came out as loud as a shot.
        if (lastHandling == (bank, World.Clock.Frame))
        {
            return;
        }

        lastHandling = (bank, World.Clock.Frame);
        Audio_Handler.sharedInstance?.PlayAudio(bank, index, Node.Position);
    }
}
