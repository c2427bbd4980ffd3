namespace Cordon.Content;

// Where an infected and the operator overlap, which is drawn over which. Both stand in one plane, so each is drawn on
// its own layer unless that would show one passing through the other.
internal sealed partial class EnemyBuilder
{
    /// <summary>How close to a body's middle the muzzle may come before the body is drawn over the weapon.</summary>
    private const float MuzzleIntoBody = 0.7f;

    /// <summary>How far above or below a body's middle a barrel still crosses it.</summary>
    private const float BodyHalfHeight = 3;

    /// <summary>How much further a body drawn over the weapon has to go before it is drawn under it again.</summary>
    private const float Hysteresis = 0.4f;

    /// <summary>
    /// Of the depth that each infected has of its own, this much is kept among the operator's pictures, and by an arm a
    /// fifth of it, so that each stays within the gap it is put in.
    /// </summary>
    private const float OwnDepthKept = 0.4f;

    private enum Overlap { None, ArmOnOperator, OverWeapon }

    private void AddOverlap()
    {
        Node chest = limbs["chest"].Node;
        Node[] nearArm = [limbs["near-upper-arm"].Node, limbs["near-forearm"].Node, limbs["near-hand"].Node];
        HandStick nearHand = ragdoll.grabhand1!;
        Overlap shown = Overlap.None;
        ragdoll.Node.Add(new EachFrame(() =>
        {
            if (Published.Find<OPERATOR_Manager>() is not { } manager)
            {
                return;
            }

            // A barrel that reaches into the body passes beside it instead. One that holds on is pressed against him,
            // over whatever hangs on his back, and its near arm lies over his back or chest.
            float into = MuzzleIntoBody + (shown == Overlap.OverWeapon ? Hysteresis : 0);
            Overlap wanted = ReachesInto(manager, chest.Position, into) ? Overlap.OverWeapon
                : nearHand.isStuck ? Overlap.ArmOnOperator
                : Overlap.None;
            if (wanted != shown)
            {
                shown = wanted;
                // Two of them in the same place still keep their limbs apart.
                (float at, float own) = (manager.Node.Depth, root.LocalDepth * OwnDepthKept);
                Lay(ragdoll.Node, null);
                if (wanted == Overlap.OverWeapon)
                {
                    Lay(ragdoll.Node, at + OperatorSkeleton.OverHeldDepth + own);
                }
                else if (wanted == Overlap.ArmOnOperator)
                {
                    Lay(ragdoll.Node, at + OperatorSkeleton.PressedDepth + own);
                    foreach (Node part in nearArm)
                    {
                        Lay(part, at + OperatorSkeleton.GrippedDepth + own / 5);
                    }
                }
            }
        }));
    }

    private static bool ReachesInto(OPERATOR_Manager manager, Vector2 body, float into)
    {
        if (manager.currentWeapon.OrNull() is not { isMelee: false, weaponTip: { } tip } || manager.isdead)
        {
            return false;
        }

        Vector2 from = manager.Node.Position, muzzle = tip.Position;
        float ahead = MathF.Sign(muzzle.X - from.X);
        return ahead * (body.X - from.X) > 0
            && ahead * (muzzle.X - body.X) > -into
            && MathF.Abs(muzzle.Y - body.Y) < BodyHalfHeight;
    }

    /// <summary>
    /// Draws every picture below the node among the operator's at that depth, or among the infected's with none. The
    /// crowd presses on and falls back all through a fight, so this walks the tree without making anything.
    /// </summary>
    private static void Lay(Node part, float? depth)
    {
        if (part.Name == LookName)
        {
            part.LocalDepth = depth is { } among ? among - part.Parent!.Depth : 0;
            SetLayer(part, depth is null ? DrawLayer.Enemies : DrawLayer.Operator);
        }

        for (int i = 0; i < part.Children.Count; i++)
        {
            Lay(part.Children[i], depth);
        }
    }

    private static void SetLayer(Node node, DrawLayer layer)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is SpriteView view)
            {
                view.Layer = layer;
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            SetLayer(node.Children[i], layer);
        }
    }
}
