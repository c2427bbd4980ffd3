namespace Cordon.Game;

/// <summary>What the rules know of the operator's controllers: the unarmed one, and the layers they address by index.</summary>
public static class OperatorAnimation
{
    public const string UnarmedController = "Animations/Player/Player_Unarmed";

    /// <summary>With a firearm the close-quarters pose; with bare hands the strike.</summary>
    public const int CloseQuartersLayer = 2;

    /// <summary>Reloads, checks and item uses.</summary>
    public const int HandlingLayer = 3;

    public const int KickLayer = 4;
}
