namespace Cordon.Game;

/// <summary>The values of <see cref="UI_Animation_Handler.currentState"/>.</summary>
public static class InterfaceMode
{
    public const string Store = "store";
    public const string Operator = "operator";

    /// <summary>No screen is open, be it in a raid or in the base.</summary>
    public const string Raid = "raid";
}
