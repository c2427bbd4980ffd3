namespace Cordon.Game;

/// <summary>The layers of the operator's controllers that the rules address by index.</summary>
public static class OperatorAnimation
{
    /// <summary>With a firearm the close-quarters pose; with bare hands the strike.</summary>
    public const int CloseQuartersLayer = 2;

    /// <summary>Reloads, checks and item uses.</summary>
    public const int HandlingLayer = 3;

    public const int KickLayer = 4;
}
