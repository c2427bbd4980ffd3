namespace Cordon.Game;

/// <summary>The categories of <see cref="Audio_Handler.PlayAudio"/>.</summary>
public static class SoundBank
{
    public const int Hits = 1;
    public const int Casings = 2;
    public const int Foleys = 3;
    public const int Gunfire = 4;
    public const int MagIn = 5;
    public const int MagRelease = 6;
    public const int BoltPull = 7;
    public const int BoltRelease = 8;
    public const int SlideOpen = 9;
    public const int SlideClose = 10;
    public const int DropImpact = 11;
    public const int Interface = 12;
    public const int Footsteps = 13;

    /// <summary>The clip of the gunfire bank that every suppressed weapon uses.</summary>
    public const int SubsonicShot = 14;

    /// <summary>How many clips of the hit bank a landing round draws among.</summary>
    public const int HitVariations = 71;
}
