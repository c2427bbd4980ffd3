namespace Cordon.Game;

// Clearing touches that would otherwise stay stuck when the interface changes under them.
public sealed partial class OPERATOR_Manager
{
    /// <summary>Restarts the interface input: every control is let go. In a raid, a tile being dragged stays in hand.</summary>
    public void ClearAllInput()
    {
        if (!Zone)
        {
            ClearAllTouches();
        }

        CancelTouches(finger => TileUnder(finger) is null);
    }

    /// <summary>Ends the drags and presses under way on item tiles, except on those in the weapon slots.</summary>
    public void ClearAllTouches() =>
        CancelTouches(finger => TileUnder(finger) is { Parent.Tag: not (Tags.PrimaryWeaponSlot or Tags.SecondaryWeaponSlot) });

    private static Node? TileUnder(Finger finger) => (finger.Dragged ?? finger.Pressed) is { Tag: Tags.Item } tile ? tile : null;

    private static void CancelTouches(Func<Finger, bool> which) =>
        World.Interface.Touches.Where(which).ToList().ForEach(finger => finger.Cancel());
}
