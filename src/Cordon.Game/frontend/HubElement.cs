namespace Cordon.Game;

/// <summary>Indexes of <see cref="UI_Animation_Handler.UI_Elements"/>.</summary>
public static class HubElement
{
    public const int Count = 64;

    /// <summary>The elements of <see cref="NeedsGate"/> may be shown only while this one is.</summary>
    public const int Gate = 8;

    public const int BackpackCover = 60;
    public const int ChestRigCover = 61;
    public const int StackSlider = 63;

    public static bool NeedsGate(int index) => index is 6 or 7 or 55;
}
