namespace Cordon.Content;

/// <summary>Builds one infected: skeleton, shadow and ragdoll, in the order of children that the spawners count on.</summary>
internal sealed partial class EnemyBuilder
{
    private readonly GameContent content;
    private readonly EnemyDefinition kind;
    private readonly Node root;
    private readonly Node shadow;
    private readonly NoSelfCol ragdoll;
    private readonly EnemySkeleton skeleton;

    public EnemyBuilder(GameContent content, EnemyDefinition kind)
    {
        this.content = content;
        this.kind = kind;

        // A depth of its own keeps its limbs from being drawn in between another's.
        root = new Node(kind.Name) { Layer = Layers.Bones, LocalDepth = World.Current.Dice.Between(0f, 1f) };
        Node bones = root.AddChild("Skeleton");
        shadow = root.AddChild("Shadow");
        ragdoll = root.AddChild("Ragdoll").Add(new NoSelfCol { default_Speed = kind.SteadyPace, Animation = bones });
        skeleton = new EnemySkeleton(bones, content.Enemies.Parts, ragdoll);
        dye = root.Add(new Sprite_Color_Handler());
    }

    public Node Build()
    {
        // The limbs take their angles from the skeleton in each physics step, and nothing else looks at it.
        ragdoll.Anim = skeleton.Root.Add(new StateMachine(content.Clips.Controller(kind.Motion)) { PosesForStepsOnly = true });
        ragdoll.Anim.SetBool(EnemyMotion.Crawl, kind.Crawls);
        AddLimbs();
        AddHeadGore(limbs["head"].Node.Get<Hitpoint>());
        AddSprawl();
        AddArmour();
        AddDrive(limbs["pelvis"]);
        ragdoll.grabhand1 = AddGrip("near");
        ragdoll.grabhand2 = AddGrip("far");
        AddOverlap();
        PenIn();
        AddHalt(limbs["pelvis"].rb2d);
        AddShadow();
        BindClipEvents(AddVoice());
        ragdoll.Died += LayToRest;
        return root;
    }

    private void AddDrive(CopyAnim pelvis)
    {
        // The cap also holds back a falling pelvis, so a low one would land a corpse on its head.
        const float TopSpeed = 40;
        ragdoll.Physics_Parent = pelvis.Node;
        (pelvis.isYes, pelvis.force_mult, pelvis.moveSpeed) = (true, kind.Pull, TopSpeed);

        // The pelvis is drawn upright, a quarter turn from the direction it is to point in.
        (pelvis.crawler, pelvis.Offset, pelvis.interval, pelvis.intervalSpeed) = (kind.Crawls, -90, 1.3f, Clock.StepTime);
    }

    // Each halts at a distance of its own, within its reach, so that a crowd does not merge into one figure.
    private void AddHalt(Body pelvis)
    {
        const float CrawlingReach = 5.8f;
        const float BrakingSeconds = 0.35f;
        const float Slack = 0.2f;
        float standingReach = World.Current.Dice.Between(4f, 4.9f);
        StateMachine machine = ragdoll.Anim;
        skeleton.Root.Add(new EachFrame(() =>
        {
            float gap = MathF.Abs(OPERATOR_Manager.sharedinstance.Node.Position.X - pelvis.Position.X)
                - MathF.Abs(pelvis.Velocity.X) * BrakingSeconds;
            float reach = machine.GetBool(EnemyMotion.Crawl) ? CrawlingReach : standingReach;
            bool close = gap < reach + (machine.GetBool(EnemyMotion.Close) ? Slack : 0);

            // One behind a rail does not reach over it.
            machine.SetBool(EnemyMotion.Close, close && kind.Rail is null);
        }));
    }

    private void AddShadow()
    {
        shadow.Add(new SpriteView { Sprite = content.Art["fx/shadow"], Layer = DrawLayer.Decals });
        (Node pelvis, Node chest) = (limbs["pelvis"].Node, limbs["chest"].Node);
        shadow.Add(new EachFrame(() =>
            shadow.Position = root.Position with { X = (2 * pelvis.Position.X + chest.Position.X) / 3 }));
    }

    private EnemyVoice AddVoice()
    {
        Node head = limbs["head"].Node;
        ragdoll.FleshHitSFX_Source = head.Add(new SoundSource { Volume = 0.5f });
        ragdoll.HitSFX = content.Sounds.Clips("flesh_hit");
        float pitch = kind.Voice * World.Current.Dice.Between(0.92f, 1.08f);
        return head.Add(new EnemyVoice { Source = head.Add(new SoundSource { Pitch = pitch }) });
    }

    private void BindClipEvents(EnemyVoice voice)
    {
        SoundClip[] groans = content.Sounds.Clips("infected_groan");
        SoundClip[] snarls = content.Sounds.Clips("infected_snarl");
        SoundClip[] bites = content.Sounds.Clips("bite");
        StateMachine machine = ragdoll.Anim;
        ENEMY_Animator_helper helper = skeleton.Root.Add(new ENEMY_Animator_helper
        {
            nsc = ragdoll,
            Bitten = () =>
            {
                voice.Say(bites);
                Blood.Spurt(limbs["head"].Node.ToWorld(new Vector2(ragdoll.facingRight ? 0.9f : -0.9f, 0.4f)));
            },
        });
        machine.On("Damage", helper.Damage);
        machine.On("Snap", helper.Snap);
        machine.On("Groan", () => voice.Mutter(groans));
        // The snarl winds up a bite, so a bite that cannot land has none.
        machine.On("Snarl", () =>
        {
            if (helper.Lands)
                voice.Mutter(snarls);
        });
        machine.On("Thud", ragdoll.PlayHitSound);
        machine.On("PlayHitSound", ragdoll.PlayHitSound);
        machine.On("EnableCopyAnim", ragdoll.EnableCopyAnim);
        ragdoll.Died += () => voice.Say(content.Sounds.Clips("infected_death"));
    }
}
