/*
 * Carries out the double tap that OnSelect detects, choosing by the open screen and, in a raid, by
 * where the item lies, whether it is usable and what is worn. The highlight is cleared and
 * ItemsMoved called even when no case applied.
 */
namespace Cordon.Game;

// The double tap: a move that depends on which screen is open.
public sealed partial class _Item
{
    public bool IsInVicinity => UI?.Parent == Operator.VicinityItems_UI;

    public void moveCurrentUI()
    {
        switch (Hub.currentState)
        {
            // Must come before the plain Store case, which would sell the money.
            case InterfaceMode.Store when currency:
                MoveInto(CarriedPlace.Inventory);
                break;
            case InterfaceMode.Store:
                Sell();
                break;
            case InterfaceMode.Operator when !IsIn(CarriedPlace.Inventory):
                MoveInto(CarriedPlace.Inventory);
                Unpack(CarriedPlace.Inventory);
                break;
            case InterfaceMode.Raid:
                QuickMoveInRaid();
                break;
        }

        Hub.ClearHighlight();
        Operator.ItemsMoved();
    }

    private void QuickMoveInRaid()
    {
        if (Operator.WearsABag && (IsInVicinity || (IsLoose && !isUsable)))
        {
            // With both worn, the item goes to the backpack and its contents to the rig; with only
            // a rig, both go there.
            MoveInto(Operator._backpack is null ? CarriedPlace.ChestRig : CarriedPlace.Backpack);
            Unpack(Operator._chestrig is null ? CarriedPlace.Backpack : CarriedPlace.ChestRig);
        }
        else if (isUsable && !IsInVicinity && !Operator.isUsingItem)
        {
            _Item used = SplitOffOne();
            if (used.IsLoose)
            {
                // What he uses is in his hands, not left lying in view.
                used.HideInside(Operator.Node);
            }

            Operator.UseItem(Usable_Type, used);
            Tutorial_Handler.Report(TutorialStep.UseItem);
        }
        else if (!isUsable && !(Operator.WearsABag && Operator.isUsingItem))
        {
            // Not reached by a usable item in the vicinity, so without a bag its double tap moves
            // nothing.
            RemovefromAnything();
        }
    }
}
