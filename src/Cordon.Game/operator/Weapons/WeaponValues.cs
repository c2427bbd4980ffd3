namespace Cordon.Game;

/// <summary>The values of <see cref="PlayerShoot.Ammotype"/>. Any other value feeds as <see cref="Magazine"/>.</summary>
public static class AmmoType
{
    public const int Magazine = 1;

    /// <summary>Loaded one cartridge at a time into a built-in tube.</summary>
    public const int Tube = 3;
}

/// <summary>The values of <see cref="PlayerShoot.Wound_Category"/>. Any other value makes medium wounds.</summary>
public static class WoundCategory
{
    public const int Small = 1;
    public const int Medium = 2;
    public const int Big = 3;
}
