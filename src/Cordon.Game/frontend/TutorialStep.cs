/*
 * Gives the indexes into Tutorial_Handler.tutorials, whose order must match these values.
 * Tutorial_Handler.Report takes one of them and ends a step only when it is the running one, so
 * renumbering without reordering that list would tie an action to the wrong step.
 */
namespace Cordon.Game;

/// <summary>The positions of the tutorial's steps, named after what ends each.</summary>
public static class TutorialStep
{
    public const int Move = 0;
    public const int ReachItem = 1;
    public const int WearGear = 2;
    public const int DragTile = 3;
    public const int SearchContainer = 4;
    public const int TakeLoot = 5;
    public const int UseItem = 6;
    public const int DrawWeapon = 7;
    public const int LoadMagazine = 8;
    public const int Reload = 9;
    public const int Chamber = 10;
    public const int CheckMagazine = 11;
    public const int Shoot = 12;
    public const int Extract = 13;
    public const int DropOnInventoryTile = 14;
    public const int DropOnPanel = 15;
    public const int OpenTraders = 16;
    public const int Sell = 17;
    public const int Buy = 18;
    public const int OpenTasks = 19;
    public const int ChooseTrader = 20;
    public const int TakeTask = 21;
}
