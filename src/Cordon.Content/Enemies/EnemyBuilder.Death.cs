namespace Cordon.Content;

internal sealed partial class EnemyBuilder
{
    // The limbs are slippery, so that none props the body up; the trunk ends the slide.
    private const float CorpseLimbFriction = 0.03f;
    private const float CorpseTrunkFriction = 0.8f;
    private const float CorpseDrag = 0.8f;

    /// <summary>The share of the heads torn by a killing hit that burst.</summary>
    private const float BurstChance = 0.45f;

    private void AddSprawl()
    {
        List<Sprawl.Limb> parts =
            [.. limbs.Select(pair => new Sprawl.Limb(pair.Value, Parts[pair.Key], pair.Value.Node.Find<Hinge>()))];
        Sprawl sprawl = ragdoll.Node.Add(new Sprawl(ragdoll, parts));
        foreach ((CopyAnim limb, BodyPartDefinition part, _) in parts)
        {
            limb.Node.Get<Hitpoint>().Pushed += push => sprawl.Feel(push, limb.rb2d.Mass, part.IsLeg);
        }
    }

    // A head is torn before it is dead, so it keeps its face under a wound; only a killing hit may leave the stump.
    private void AddHeadGore(Hitpoint head)
    {
        SpriteView face = head.spriteRenderer!;
        SpriteView wound = face.Node.AddChild("Wound").Add(new SpriteView
        {
            Enabled = false,
            Sprite = content.Art["infected/gore/scalp"],
            Layer = face.Layer,
            Order = face.Order + 1,
        });
        ragdoll.SR.Add(wound);
        (head.GoreSprite, head.Sprites) = (face.Sprite, [.. content.Art.StartingWith("infected/gore/head")]);
        bool bursts = !kind.LosesHead && World.Current.Dice.Chance(BurstChance);
        head.Gored += () =>
        {
            wound.Enabled = !(bursts && ragdoll.dead);
            if (!wound.Enabled)
            {
                head.ApplyDiffSprite();
                face.Node.FindChild("Cloth")?.IsOn = false;
            }
        };
    }

    private void LayToRest()
    {
        ragdoll.grabhand1?.ShakeOff();
        ragdoll.grabhand2?.ShakeOff();
        foreach ((string name, CopyAnim limb) in limbs.Where(pair => !pair.Value.dismembered))
        {
            limb.Node.Get<Collider>().Friction = Parts[name].Role == PartRole.Trunk ? CorpseTrunkFriction : CorpseLimbFriction;
            limb.rb2d.Drag = CorpseDrag;
        }

        ragdoll.LightenUPCorpse();
        skeleton.Root.IsOn = false;
        clothViews.ForEach(view => view.Tint *= NoSelfCol.CorpseTint);
        Blood.PoolUnder(limbs["chest"]);

        // Losing the head kills without the head kill's freeze, and the body would lie in the line of fire for good.
        if (ragdoll.totallyDead)
        {
            ragdoll.DropDead();
        }
    }
}
