/*
 * Gives the indices 0 to 20 names, so that a body part's renderer is picked by name; each number
 * must match the place its renderer has in that list.
 */
namespace Cordon.Game;

/// <summary>The positions in <see cref="OPERATOR_Manager.Operator_outfit_renderers"/>. Near limbs face the viewer.</summary>
public static class BodyLayer
{
    public const int FarUpperArm = 0;
    public const int FarForearm = 1;
    public const int FarGlove = 2;
    public const int Belt = 3;
    public const int Pants = 4;
    public const int FarShin = 5;
    public const int FarShoe = 6;
    public const int NearThigh = 7;
    public const int NearShin = 8;
    public const int NearShoe = 9;
    public const int ChestRig = 10;
    public const int Torso = 11;
    public const int NearUpperArm = 12;
    public const int NearForearm = 13;
    public const int NearGlove = 14;
    public const int Helmet = 15;
    public const int Eyes = 16;
    public const int Head = 17;
    public const int Backpack = 18;
    public const int NightVision = 19;
    public const int FarThigh = 20;
    /// <summary>
    /// One more than the highest position, 20: a new layer would take 21 and raise this to 22.
    /// </summary>
    public const int Count = 21;
}
