namespace Cordon.Content;

internal sealed partial class EnemyBuilder
{
    // Slippery, so that no arch of limbs can stand; drag stops the slide instead.
    private const float CorpseFriction = 0.02f;
    private const float CorpseDrag = 1.5f;

    /// <summary>The share of their range that a corpse's spine and knees keep.</summary>
    private const float CorpseBend = 0.45f;

    // Left to gravity alone, a standing body folds straight down and stays propped on its knees.
    private void Topple()
    {
        const float PivotHeight = 3.8f;
        Dice dice = World.Current.Dice;
        bool stands = limbs["head"].rb2d.Position.Y - root.Position.Y > 5;
        float backwardSpin = !stands ? 0 : dice.Chance(0.7f) ? dice.Between(190f, 250f) : -dice.Between(80f, 130f);
        float spin = ragdoll.facingRight ? backwardSpin : -backwardSpin;
        foreach (CopyAnim limb in limbs.Values.Where(limb => !limb.dismembered))
        {
            float height = limb.Node.Get<Collider>().Bounds.Centre.Y - root.Position.Y;
            limb.rb2d.Velocity += new Vector2((PivotHeight - height) * spin * Maths.ToRadians, 0);
            limb.rb2d.AngularVelocity = spin;
        }
    }

    private void Straighten()
    {
        foreach ((string name, CopyAnim limb) in limbs)
        {
            limb.Node.Get<Collider>().Friction = CorpseFriction;
            limb.rb2d.Drag = CorpseDrag;

            // Hips held to less, one leg forward and one back, would keep the trunk up like a tripod.
            bool stiffens = Parts[name] is { Role: PartRole.Trunk } or { IsLeg: true, Parent: not "pelvis" };
            if (stiffens && limb.Node.Find<HingeJoint>() is { Limits: var (min, max) } hinge)
            {
                hinge.Limits = (min * CorpseBend, max * CorpseBend);
            }
        }
    }

    private void LayToRest()
    {
        ragdoll.grabhand1?.ShakeOff();
        ragdoll.grabhand2?.ShakeOff();
        Topple();
        Straighten();
        ragdoll.LightenUPCorpse();
        skeleton.Root.IsOn = false;
        clothViews.ForEach(view => view.Tint *= Colour.Grey);
        Blood.PoolUnder(limbs["chest"]);

        // Losing the head kills without the head kill's freeze, and the body would lie in the line of fire for good.
        if (ragdoll.totallyDead)
        {
            ragdoll.DropDead();
        }
    }
}
