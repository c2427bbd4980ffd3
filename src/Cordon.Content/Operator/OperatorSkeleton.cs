namespace Cordon.Content;

/// <summary>The operator's bones and the pictures on them. Limbs hang down from their joints; he faces right.</summary>
public sealed class OperatorSkeleton
{
    public const float AnkleHeight = 0.5f;
    public const float HipHeight = 5.2f;

    // Depths, back to front. Bones stay at 0, so that whatever is put on one can choose its own.
    public const float SlungDepth = -7;
    public const float PackDepth = -6;

    /// <summary>An infected pressed against him: over what hangs on his back, under his far limbs.</summary>
    public const float PressedDepth = -5.5f;
    public const float FarArmDepth = -5;
    public const float FarLegDepth = -4;
    public const float TorsoDepth = 0;
    public const float NearLegDepth = 0.1f;
    public const float HeadDepth = 1;

    /// <summary>An infected's arm that holds him: over his back or chest and the strap, under his head and all he holds.</summary>
    public const float GrippedDepth = 0.9f;
    public const float HeldDepth = 3;

    /// <summary>An infected that his barrel would pass through: over the weapon and the hand on it, under his near arm.</summary>
    public const float OverHeldDepth = 4;
    public const float NearArmDepth = 5;

    private const float Thigh = 2.5f, Shin = 2.4f, UpperArm = 1.7f, Forearm = 1.6f;

    private readonly ArtLibrary art;

    public OperatorSkeleton(Node body, ArtLibrary art)
    {
        this.art = art;
        Root = body.AddChild("Rig");
        Hips = Root.AddChild("Hips", new Vector2(0, HipHeight));
        Spine = Hips.AddChild("Spine");
        Torso = Spine.AddChild("Torso");
        Neck = Torso.AddChild("Neck", new Vector2(0.1f, 2.9f));
        Head = Neck.AddChild("Head");
        FarLeg = Limb.Grow(Hips, "Far Leg", new Vector2(0.1f, 0), Thigh, Shin);
        NearLeg = Limb.Grow(Hips, "Near Leg", new Vector2(-0.05f, 0), Thigh, Shin);
        FarArm = Limb.Grow(Torso, "Far Arm", new Vector2(0.25f, 2.6f), UpperArm, Forearm);
        NearArm = Limb.Grow(Torso, "Near Arm", new Vector2(-0.05f, 2.6f), UpperArm, Forearm);
        FarArm.End.Name = "Far Hand";
        PaintLimbs();
        PaintTrunk();
    }

    /// <summary>The tint of whatever is drawn on the limbs away from the viewer.</summary>
    public static Colour FarShade { get; } = Colour.White * 0.74f;

    public Node Root { get; }
    public Node Hips { get; }
    public Node Spine { get; }
    public Node Torso { get; }
    public Node Neck { get; }
    public Node Head { get; }
    public Limb FarLeg { get; }
    public Limb NearLeg { get; }
    public Limb FarArm { get; }
    public Limb NearArm { get; }

    /// <summary>By <see cref="BodyLayer"/>.</summary>
    public SpriteView[] Layers { get; } = new SpriteView[BodyLayer.Count];

    /// <summary>Puts a picture on a bone.</summary>
    public static SpriteView AddView(Node bone, string name, Sprite? sprite, float depth)
    {
        Node node = bone.AddChild(name);
        node.LocalDepth = depth;
        return node.Add(new SpriteView { Sprite = sprite, Layer = DrawLayer.Operator });
    }

    private void PaintLimbs()
    {
        PaintLeg(FarLeg, BodyLayer.FarThigh, BodyLayer.FarShin, BodyLayer.FarShoe, FarLegDepth, FarShade);
        PaintLeg(NearLeg, BodyLayer.NearThigh, BodyLayer.NearShin, BodyLayer.NearShoe, NearLegDepth, Colour.White);
        Paint(BodyLayer.FarUpperArm, FarArm.Upper, "upper-arm", FarArmDepth).Tint = FarShade;
        Paint(BodyLayer.FarForearm, FarArm.Lower, "forearm", FarArmDepth + 0.1f).Tint = FarShade;
        Paint(BodyLayer.FarGlove, FarArm.End, "hand", HeldDepth + 0.5f).Tint = Colour.White * 0.88f;
        Paint(BodyLayer.NearUpperArm, NearArm.Upper, "upper-arm", NearArmDepth);
        Paint(BodyLayer.NearForearm, NearArm.Lower, "forearm", NearArmDepth + 0.1f);
        Paint(BodyLayer.NearGlove, NearArm.End, "hand", NearArmDepth + 0.2f);
    }

    private void PaintLeg(Limb leg, int thigh, int shin, int shoe, float depth, Colour tint)
    {
        // A limb has no outline at its top, so a joint blends only when the lower part lies over the upper.
        Paint(thigh, leg.Upper, "thigh", depth).Tint = tint;
        Paint(shin, leg.Lower, "shin", depth + 0.02f).Tint = tint;
        Paint(shoe, leg.End, "foot", depth + 0.04f).Tint = tint;
    }

    private void PaintTrunk()
    {
        Paint(BodyLayer.Backpack, Torso, null, PackDepth);
        Paint(BodyLayer.Pants, Hips, "pelvis", TorsoDepth + 0.05f);
        Paint(BodyLayer.Torso, Torso, "torso", TorsoDepth);
        Paint(BodyLayer.Belt, Hips, null, TorsoDepth + 0.2f);
        Paint(BodyLayer.ChestRig, Torso, null, TorsoDepth + 0.6f);
        AddView(Head, "Face", art["operator/head"], TorsoDepth - 0.5f);
        Paint(BodyLayer.Head, Head, null, HeadDepth);
        Paint(BodyLayer.Eyes, Head, null, HeadDepth + 0.3f);
        Paint(BodyLayer.Helmet, Head, null, HeadDepth + 0.6f);
        Paint(BodyLayer.NightVision, Head, null, HeadDepth + 0.8f);
    }

    private SpriteView Paint(int layer, Node bone, string? sprite, float depth) =>
        Layers[layer] = AddView(bone, $"Layer {layer}", sprite is null ? null : art[$"operator/{sprite}"], depth);

    /// <summary>An arm or a leg: two bones, and the hand or foot.</summary>
    public sealed record Limb(Node Upper, Node Lower, Node End)
    {
        internal static Limb Grow(Node parent, string name, Vector2 joint, float upperLength, float lowerLength)
        {
            Node upper = parent.AddChild(name, joint);
            Node lower = upper.AddChild("Lower", new Vector2(0, -upperLength));
            return new Limb(upper, lower, lower.AddChild("End", new Vector2(0, -lowerLength)));
        }
    }
}
