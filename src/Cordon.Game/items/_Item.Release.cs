namespace Cordon.Game;

// What happens when a dragged tile is let go. What fits no rule falls into the world.
public sealed partial class _Item
{
    public void EndDrag()
    {
        // A reload or a knock-out may have moved the item in mid-drag, and then it stays where that put it.
        if (DraggedFrom is not null)
        {
            PlaySound(InterfaceSound.Place);
            ReleaseOn(Operator.GetSlotUnderMouse()?.Node);
        }

        grab = false;
        Operator.animator.SetBool("Grab", false);
        Operator.grabbed_Item = null;
        Operator.ItemsMoved();
        if (Hub is { is_inventory_shown: true, is_inventory_manually_Shown: false })
        {
            Hub.PlayNow(PanelClips.HideVicinityAndInventory);
            Hub.is_inventory_shown = false;
        }

        Tutorial_Handler.Report(TutorialStep.DragTile);
        Tutorial_Handler.Report(TutorialStep.TakeLoot);
    }

    private void ReleaseOn(Node? target)
    {
        // The small tile of a mounted part counts as its weapon's.
        _Item? other = OfTile(target);
        other = other?.attachment?.Attached_To ?? other;
        Node? area = other is null ? target : other.UI!.Parent;
        CarriedPlace? place = OPERATOR_Manager.PlaceOf(area);
        int slot = area is null ? -1 : Operator.Slots.IndexOf(area);
        bool wasLoose = IsLoose;
        if (slot >= 0 && category.Length > 0 && area!.Name.Contains(category))
        {
            ReleaseOnSlot(slot);
        }
        else if (area?.Tag is Tags.OutfitInventory or Tags.WeaponInventory)
        {
            MoveInto(CarriedPlace.Inventory);
        }
        else if (place is { } own && Operator.StorageOf(own)?.Holder == Node)
        {
            // A worn rig or backpack cannot go into itself.
            RemovefromAnything();
        }
        else if (other is not null && other != this)
        {
            ReleaseOnTile(other, place);
        }
        else if (place is { } panel)
        {
            ReleaseOnPanel(panel);
        }
        else if (area?.Tag == Tags.Store)
        {
            ReleaseOnStore();
        }
        else
        {
            RemovefromAnything();
        }

        if (wasLoose && place == CarriedPlace.Inventory)
        {
            Unpack(CarriedPlace.Inventory);
        }

        if (place is { } filled && Operator.IsFull(filled) && IsIn(filled))
        {
            RemovefromAnything();
        }
    }

    private void ReleaseOnSlot(int slot)
    {
        if (Operator.CardIn(slot) is null)
        {
            Wear(slot);
            return;
        }

        Operator.Notify_Fail("Take the card off first, under LOADOUT");
        PutTileBack();
    }

    /// <summary>Ends the drag with the item where it was.</summary>
    private void PutTileBack()
    {
        Node from = DraggedFrom!;
        if (OPERATOR_Manager.PlaceOf(from) is { } place)
        {
            MoveInto(place, checkWhereIndexOf(this));
        }
        else if (Operator.Slots.Contains(from))
        {
            ShowTileIn(from, from.Get<Widget>().Size);
        }
        else if (Operator.item_container?.items.Contains(this) == true)
        {
            ShowTileIn(Operator.VicinityItems_UI);
        }
        else
        {
            // A mounted part's tile is laid out again by its weapon, and a loose item's floats again by itself.
            TakeTileBack();
            Operator.current_Items_UIs.Remove(this);
            attachment?.Attached_To?.Refit();
        }
    }

    private void ReleaseOnTile(_Item other, CarriedPlace? place)
    {
        bool isAlike = other._name == _name;
        bool isGone = LoadInto(other) || (isAlike && MergeInto(other));
        if (!isGone && place is { } panel)
        {
            MoveInBefore(other, panel);
        }
        else if (isAlike && !stackable)
        {
            PutTileBack();
        }
        else if (!isGone)
        {
            RemovefromAnything();
        }

        if (place == CarriedPlace.Inventory && (!isGone || currency))
        {
            Tutorial_Handler.Report(isAlike && !currency ? TutorialStep.DropOnPanel : TutorialStep.DropOnInventoryTile);
        }

        if (Attachable && other.To_be_Attached_to && !attachment.Attach(other))
        {
            MoveInto(Operator.StowingPlace);
        }
    }

    private void ReleaseOnPanel(CarriedPlace place)
    {
        Tutorial_Handler.Report(TutorialStep.DropOnPanel);
        if (Operator.StorageOf(place) is null)
        {
            RemovefromAnything();
            return;
        }

        MergeOrMoveInto(place);
    }

    private void MoveInBefore(_Item other, CarriedPlace place)
    {
        int position = checkWhereIndexOf(other);
        MoveInto(place, IsIn(place) && checkWhereIndexOf(this) < position ? position - 1 : position);
    }

    /// <summary>Fills a magazine that takes these rounds. True when none is left over.</summary>
    private bool LoadInto(_Item other)
    {
        if (Node.Find<Bullet>() is not { } round || other.Node.Find<Magazine>() is not { } magazine || !magazine.Accepts(round))
        {
            return false;
        }

        Tutorial_Handler.Report(TutorialStep.LoadMagazine);
        return GiveUnits(magazine.Capacity - magazine.bullets.Count, unit => magazine.Load(unit.Node.Get<Bullet>()));
    }
}
