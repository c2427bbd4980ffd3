namespace Cordon.Game;

// The three moves that every rule is made of. Each first takes the item out of wherever it was.
public sealed partial class _Item
{
    private static readonly Vector2 DropOffset = new(0, 7);

    /// <summary>Moves into a carried place, at a list position or last. Nothing happens if that rig or backpack is not worn.</summary>
    public void MoveInto(CarriedPlace place, int position = int.MaxValue)
    {
        if (Operator.StorageOf(place) is not { } storage)
        {
            return;
        }

        HideInside(storage.Holder);
        position = Math.Min(position, storage.Items.Count);
        storage.Items.Insert(position, this);
        ShowTileIn(storage.Panel);
        UI!.SiblingIndex = position == storage.Items.Count - 1 ? int.MaxValue : position;
    }

    /// <summary>Becomes a hidden child of a stack, magazine, weapon or container.</summary>
    public void HideInside(Node holder)
    {
        Node.IsOn = false;
        LeaveItsPlace();
        Node.SetParent(holder, keepWorldPose: false);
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
        (collider.IsTrigger, collider.Enabled) = (false, true);
        Body physics = Node.Get<Body>();
        (physics.Kind, physics.Simulated) = (BodyKind.Dynamic, true);
        Node.IsOn = true;
        (physics.Velocity, physics.AngularVelocity) = (velocity, 0);
    }

    /// <summary>Drops the item at the operator's feet, from the height of his hands.</summary>
    public void RemovefromAnything()
    {
        Drop(Operator.Node.Position + DropOffset);
        Operator.Check_CurrentWeapon();
    }

    private void LeaveItsPlace()
    {
        Operator.Unlist(this);
        equipped = false;
        TakeTileBack();
    }
}
