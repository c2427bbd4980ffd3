namespace Cordon.Game;

/// <summary>The operator's counted supplies.</summary>
public sealed partial class PlayerInventory : Component
{
    public int Max_Grenades, Current_Grenades;

    /// <summary>Night vision is on.</summary>
    public bool NVG;

    public static PlayerInventory SharedInstance => Published.Get<PlayerInventory>();

    protected override void OnCreate() => Published.Set(this);
}
