namespace Cordon.Content;

/// <summary>Arms the operator's own body: fists, boot and throwing hand.</summary>
internal static class CloseCombat
{
    public static void AddTo(Survivors game)
    {
        AddFists(game.Manager, game.Rig.Skeleton);
        AddBoot(game.Manager.Node, game.Content.Sounds.Clip("kick"));

        (OperatorRig rig, SoundLibrary sounds) = (game.Rig, game.Content.Sounds);
        SoundClip[] swishes = sounds.Clips("blade_swish");
        SoundClip pin = sounds.Clip("grenade_pin");
        rig.Clips.On("Swish", () => Sound(World.Current.Dice.Pick(swishes)));
        rig.Clips.On("PullPin", () => Sound(pin));
        ThrowingHand hand = game.Manager.Node.Add(new ThrowingHand { Rig = rig });
        rig.Input.GrenadeSpent += hand.Ready;
        rig.Clips.On("ReleaseGrenade", hand.Release);
    }

    private static void Sound(SoundClip clip) =>
        AudioSource_Pool_Manager.sharedinstance?.PlaySoundWithposition(OPERATOR_Manager.sharedinstance.Node.Position, clip);

    private static void AddFists(OPERATOR_Manager manager, OperatorSkeleton skeleton)
    {
        Node node = manager.Node.AddChild("Fist");
        var fist = new Player_Melee
        {
            Enabled = false,
            damage = 3,
            KnockBack_Force = 160_000,
            pauseDuration = 0.04f,
            Radius = 0.6f,
        };

        // One hitbox, on whichever hand is out, so that the hand kept back as a guard hurts nobody.
        node.Add(new EachFrame(() =>
        {
            (Vector2 near, Vector2 far) = (skeleton.NearArm.End.Position, skeleton.FarArm.End.Position);
            Vector2 neck = skeleton.Neck.Position;
            node.Position = Vector2.Distance(near, neck) > Vector2.Distance(far, neck) ? near : far;
            fist.Enabled = manager.currentWeapon is null;
        }));
        node.Add(fist).Struck += (_, part) => Blades.Thump(part);
    }

    // It covers the whole way of the foot, from an enemy that holds on to one at a leg's length.
    private static void AddBoot(Node body, SoundClip thud) =>
        body.AddChild("Boot", new Vector2(3.3f, 4.2f)).Add(new Kick { hitforce = 420_000, Radius = 3.4f }).Landed += () =>
        {
            Sound(thud);
            Quake.Shake(0.3f, 0.2f);
        };
}
