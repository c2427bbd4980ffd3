namespace Cordon.Game;

// The moves that every rule is made of. Each first takes the item out of wherever it was.
public sealed partial class _Item
{
    private static readonly Vector2 DropOffset = new(0, 7);

    /// <summary>
    /// The carried list that this was put into, so that leaving it need not search every list: loading a large game moves
    /// thousands of items and rounds, each of which would otherwise look through the whole inventory.
    /// </summary>
    private List<_Item>? carriedList;

    /// <summary>
    /// Moves into a carried place, at a list position or last. Nothing happens if that rig or backpack is not worn.
    /// </summary>
    public void MoveInto(CarriedPlace place, int position = int.MaxValue)
    {
        if (Operator.StorageOf(place) is not { } storage)
        {
            return;
        }

        HideInside(storage.Holder);
        position = Math.Min(position, storage.Items.Count);
        storage.Items.Insert(position, this);
        carriedList = storage.Items;
        ShowTileIn(storage.Panel);
        UI!.SiblingIndex = position == storage.Items.Count - 1 ? int.MaxValue : position;
    }

    internal void LeaveCarriedList()
    {
        carriedList?.Remove(this);
        carriedList = null;
    }

    /// <summary>Joins a stack of its kind in a carried place where there is room; what is left over goes in last.</summary>
    public void MergeOrMoveInto(CarriedPlace place)
    {
        _Item? stack = place == CarriedPlace.Pockets ? null : Operator.StorageOf(place)?.Items.Find(CanJoin);
        if (stack is null || !MergeInto(stack))
        {
            MoveInto(place);
        }
    }

    /// <summary>Is put on. What was worn there goes to the inventory, or to the ground when no screen is open.</summary>
    public void Wear(int slot)
    {
        Operator.TakeOffCard(slot);
        HideInside(Operator.Node);
        if (Hub.currentState == InterfaceMode.Raid)
        {
            Operator.WornIn(slot)?.RemovefromAnything();
        }
        else
        {
            Operator.WornIn(slot)?.MoveInto(CarriedPlace.Inventory);
        }

        equipped = true;
        ShowTileIn(Operator.Slots[slot], Operator.Slots[slot].Get<Widget>().Size);
        Operator.Equip_Item(this);
    }

    /// <summary>Goes where there is room for it: home in the base, into a worn bag in a raid, else to the ground.</summary>
    public void Stow()
    {
        if (Operator.StorageOf(Operator.StowingPlace) is null)
        {
            RemovefromAnything();
        }

        MoveInto(Operator.StowingPlace);
    }

    /// <summary>Empties a rig or backpack into a carried place.</summary>
    public void Unpack(CarriedPlace place) => Node.Find<Bag>()?._Items.ToList().ForEach(item => item.MoveInto(place));

    /// <summary>Leaves the game, with all that it holds.</summary>
    public void Discard()
    {
        Node.IsOn = false;
        LeaveItsPlace();
        Node.MoveToActiveScene();
        Node.Destroy();
    }

    public bool IsIn(CarriedPlace place) => Operator.StorageOf(place)?.Items.Contains(this) == true;

    /// <summary>An item's position in the carried list that holds it; 0 when none does.</summary>
    public static int checkWhereIndexOf(_Item item) => Enum.GetValues<CarriedPlace>()
        .Where(item.IsIn).Select(place => Operator.StorageOf(place)!.Value.Items.IndexOf(item)).FirstOrDefault();

    /// <summary>A new item from this template, switched off and not yet in any place.</summary>
    public _Item CopyHidden(Node holder) => Node.Template!.CopySwitchedOff(holder).Get<_Item>();

    /// <summary>Becomes a hidden child of a stack, magazine, weapon or container.</summary>
    public void HideInside(Node holder)
    {
        Node.IsOn = false;
        LeaveItsPlace();
        Node.MoveUnder(holder, keepWorldPose: false);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector2.Zero, 0, Vector2.One);
    }

    /// <summary>Becomes a loose object of the current scene.</summary>
    public void Drop(Vector2 position, float rotation = 0, Vector2 velocity = default)
    {
        LeaveItsPlace();
        OPERATOR_Manager.RemoveObjectFromPersistency(Node);
        Node.Place(position, rotation);
        (Node.LocalScale, Node.Layer) = (Vector2.One, Layers.Items);
        Collider collider = Node.Get<Collider>();
        (collider.IsSensor, collider.Enabled) = (false, true);
        Body physics = Node.Get<Body>();
        (physics.Kind, physics.Simulated) = (BodyKind.Dynamic, true);
        Node.IsOn = true;
        (physics.Velocity, physics.AngularVelocity) = (velocity, 0);
    }

    /// <summary>Drops the item at the operator's feet, from the height of his hands.</summary>
    public void RemovefromAnything()
    {
        UI_MoveToVicinity_Panel();
        Drop(Operator.Node.Position + DropOffset);
        Operator.Check_CurrentWeapon();
    }

    private void LeaveItsPlace()
    {
        Operator.Unlist(this);
        Operator.TakeOff(this);
        attachment?.Detach();
        if (Operator.WorkshopWeapon == this)
        {
            Operator.LayOut(null);
        }

        (equipped, grab, Node.Name) = (false, false, _name);
        TakeTileBack();
    }
}
