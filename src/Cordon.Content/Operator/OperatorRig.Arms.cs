namespace Cordon.Content;

public sealed partial class OperatorRig
{
    private OperatorPose AddArms(Reach[] feet)
    {
        Node arms = Skeleton.Torso.AddChild("Arms", new Vector2(0, 2.85f));
        Node grip = arms.AddChild("Weapon").AddChild("Grip");
        grip.LocalDepth = OperatorSkeleton.HeldDepth;
        WeaponHold hold = grip.Add(new WeaponHold { Operator = manager });
        manager.weaponHandler = grip;
        manager.weaponShowPosition = grip.AddChild("Seat");
        manager.nearcheck_origin = arms;
        manager.nearcheck_destination = arms.AddChild("Line of Fire", Vector2.UnitX);

        Reach main = Hand(arms, "MainHand", Skeleton.NearArm, hold, () => grip.Position);
        Reach off = Hand(arms, "OffHand", Skeleton.FarArm, hold, () => hold.Point("support") ?? arms.Position);
        manager.Hand = Skeleton.FarArm.End;
        AddProps(grip, off.Node);
        return Skeleton.Root.Add(new OperatorPose
        {
            Operator = manager,
            Movement = Movement,
            Spine = Skeleton.Spine,
            Neck = Skeleton.Neck,
            Arms = arms,
            Hold = hold,
            OffHand = off,
            Limbs = [.. feet, main, off],
        });
    }

    private Reach Hand(Node arms, string name, OperatorSkeleton.Limb arm, WeaponHold hold, Func<Vector2> home)
    {
        Node goal = arms.AddChild(name);
        goal.Add(new LimbSolver { Tip = arm.End, Target = goal, Flip = true });
        return goal.Add(new Reach(home))
            .Toward("free", () => arms.Position)
            .Toward("hilt", () => hold.Node.ToWorld(new Vector2(-0.6f, 0)))
            .Toward("magazine", () => hold.MagazineGrip)
            .Toward("bolt", () => hold.Point("bolt") ?? home())
            .Toward("ejector", () => hold.Point("ejector") ?? home())
            .Toward("pouch", () => Skeleton.Torso.ToWorld(new Vector2(1.05f, 0.75f)))
            .Toward("brow", () => Skeleton.Head.ToWorld(new Vector2(1.1f, 1.2f)));
    }

    /// <summary>What the clips switch on in the hands.</summary>
    private void AddProps(Node grip, Node offHand)
    {
        manager.food_sprite = Prop(grip, "Food", null, 0.7f, new Vector2(0.2f, 0.35f));
        manager.drink_sprite = Prop(grip, "Drink", null, 0.7f, new Vector2(0.1f, 0.15f));
        Prop(grip, "Bandage", "items/bandage", 0.8f, new Vector2(0.4f, 0.35f));
        Prop(grip, "Powder", "items/clotting-powder", 0.6f, new Vector2(0.2f, 0.35f));
        manager.InstaClot_Particle = grip.AddChild("Powder Cloud", new Vector2(0, 0.7f)).Add(new ParticleEmitter(new ParticleStyle
        {
            Sprites = [art["fx/dust"]],
            Burst = 14,
            Cone = 360,
            Speed = (0.3f, 1.5f),
            Gravity = 4,
            Lifetime = (0.4f, 0.9f),
            Size = (0.3f, 0.6f),
            Growth = 1.8f,
            Colours = MuzzleEffects.Fading("#f2ecdcd0"),
        }));
        Prop(grip, "Needle", "items/syringe", 0.7f, new Vector2(0.4f, 0));
        foreach ((string name, string sprite, float size) in new[]
            { ("Shell", "fx/casing-shell", 1), ("Cartridge", "fx/casing-large", 1), ("Held Grenade", "items/grenade", 0.8f) })
        {
            Prop(offHand, name, sprite, size, new Vector2(0.3f, 0.3f)).Node.LocalDepth = OperatorSkeleton.HeldDepth + 0.4f;
        }
    }

    private SpriteView Prop(Node hand, string name, string? sprite, float size, Vector2 at)
    {
        SpriteView view = OperatorSkeleton.AddView(hand, name, sprite is null ? null : art[sprite], 0);
        (view.Node.IsOn, view.Node.LocalScale, view.Node.LocalPosition) = (false, new Vector2(size), at);
        return view;
    }

    private void AddHolsters()
    {
        Node torso = Skeleton.Torso;
        manager.Handgun_Holster = Holster(Skeleton.NearLeg.Upper, "Handgun Holster", new Vector2(-0.3f, -0.5f), -90);
        manager.Handgun_Holster.LocalDepth = OperatorSkeleton.TorsoDepth + 0.3f;
        SpriteView sheath = OperatorSkeleton.AddView(manager.Handgun_Holster, "Sheath", art["operator/holster"], 0.05f);
        sheath.Node.Add(new EachFrame(() =>
        {
            // A pistol's barrel lies above its pivot; a blade lies on it.
            PlayerShoot? holstered = manager.Handgun_Holster.FindInTree<PlayerShoot>();
            sheath.Enabled = holstered is not null;
            sheath.Node.LocalPosition = holstered is { isMelee: true } ? new Vector2(0.25f, -0.35f) : Vector2.Zero;
        }));
        manager.Back_Holster = Holster(torso, "Back Holster", new Vector2(-0.9f, 0.6f), 97);

        Node sling = manager.Rifle_Sling = AddFollower("Rifle Sling").Node;
        sling.LocalDepth = OperatorSkeleton.SlungDepth;
        manager.sling_pos = torso.AddChild("Sling Point", new Vector2(-0.3f, 0.9f));
        manager.sling_follow_force = Clock.StepsPerSecond;
        manager.sling_pos_line =
        [
            sling.AddChild("Front Swivel", new Vector2(1.4f, 0.4f)),
            torso.AddChild("Strap Shoulder", new Vector2(0.05f, 3.05f)),
            torso.AddChild("Strap Chest", new Vector2(0.72f, 1.9f)),
            torso.AddChild("Strap Waist", new Vector2(-0.5f, 0.45f)),
        ];
        Node strapNode = torso.AddChild("Strap");
        strapNode.LocalDepth = OperatorSkeleton.TorsoDepth + 0.8f;
        Colour webbing = Colour.Parse("#22261e");
        LineView strap = manager.sling_linerenderer = strapNode.Add(new LineView
        {
            Points = new Vector2[manager.sling_pos_line.Count],
            Layer = DrawLayer.Operator,
            StartWidth = 0.16f,
            EndWidth = 0.16f,
            StartColour = webbing,
            EndColour = webbing,
        });
        strapNode.Add(new EachFrame(() => strap.Enabled = sling.Children.Count > 1));
    }

    private static Node Holster(Node bone, string name, Vector2 at, float rotation)
    {
        Node holster = bone.AddChild(name, at);
        (holster.LocalRotation, holster.LocalDepth) = (rotation, OperatorSkeleton.SlungDepth);
        return holster;
    }
}
