namespace Cordon.Content;

internal sealed partial class EnemyBuilder
{
    /// <summary>An arm is 3.3 long, so only a wrenched or severed one is ever this far from the shoulder.</summary>
    private const float LongestReach = 3.6f;

    /// <summary>A sprinting operator tears free. Weaker grips break in a bite, and spent hands fill the limit.</summary>
    private const float GripStrength = 6_000_000;

    private HandStick AddGrip(string side)
    {
        CopyAnim[] arm = [limbs[$"{side}-upper-arm"], limbs[$"{side}-forearm"], limbs[$"{side}-hand"]];
        Node hand = arm[^1].Node;
        Collider touch = hand.AddChild("Grip").Add(new CircleShape { IsSensor = true, Radius = 0.3f, Group = ragdoll });
        hand.Add(new Weld { Enabled = false, BreakForce = GripStrength, Frequency = 0.5f });
        HandStick grip = hand.Add(new HandStick
        {
            nsc = ragdoll,
            groundLayer = kind.Rail is null ? LayerSet.Of(Layers.Player) : default,
            distant_parent = arm[0].Node,
            threshold_distance = LongestReach,
        });

        // Stiff arms that met the operator would hold him off like poles.
        if (Published.Find<OPERATOR_Manager>()?.Node.Find<Collider>() is { } quarry)
        {
            Array.ForEach(arm, limb => limb.Node.Get<Collider>().Ignore(quarry));
        }

        hand.Add(new EachFrame(() =>
        {
            // A grip begins on entering. Sensing only while it can grip, a hand already on the operator enters anew.
            touch.Enabled = grip.CanGrip && !arm[^1].dismembered;

            // A posed arm that holds on would lift its owner off the ground.
            bool holdsOn = grip.isStuck && !ragdoll.Anim.GetBool(EnemyMotion.Crawl);
            foreach (CopyAnim limb in arm)
            {
                limb.dontFollow_rotation = holdsOn;
            }
        }));
        return grip;
    }
}
