namespace Cordon.Game;

/// <summary>The values of <see cref="Game_Settings.control_scheme"/>.</summary>
public static class ControlScheme
{
    /// <summary>The aim stick aims, and fires when pushed past its threshold.</summary>
    public const int StickFires = 0;

    /// <summary>The touch field aims at the touched point, and fires while the safety toggle is on.</summary>
    public const int TouchField = 1;

    /// <summary>The aim stick aims and a button fires.</summary>
    public const int FireButton = 2;
}
