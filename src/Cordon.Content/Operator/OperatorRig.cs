namespace Cordon.Content;

/// <summary>Gives the operator's record its body: physics, skeleton, feet, hands, holsters and input loop.</summary>
public sealed partial class OperatorRig
{
    /// <summary>What the operator's controllers give as their rig.</summary>
    public const string Name = "operator";

    private const float Mass = 20_000;

    /// <summary>The hover spring's natural frequency in radians a second. It is damped critically.</summary>
    private const float HoverRate = 8;

    private const float HoverHeight = 1.5f;

    /// <summary>The farthest that a foot is shown from the body, whatever its target does.</summary>
    private const float LegReach = 2.8f;

    private readonly ArtLibrary art;
    private readonly OPERATOR_Manager manager;
    private readonly Node body;

    /// <summary>Holds what follows the operator without being carried along by him.</summary>
    private readonly Node trail;

    public OperatorRig(Survivors survivors)
    {
        (art, manager, body) = (survivors.Content.Art, survivors.Manager, survivors.Manager.Node);
        body.Layer = Layers.Player;
        body.Position = new Vector2(survivors.Content.Zones[SceneNames.Base].OperatorSpawns[0], 0);
        trail = survivors.AddRoot(new Node("Operator Trail") { Layer = Layers.PlayerParts });
        ClipLibrary library = survivors.Content.Clips;
        (manager.LoadController, manager.ControllerPaths) = (library.Controllers.GetValueOrDefault, library.PathsByWeapon);
        Clips = manager.animator = body.Add(new StateMachine(library.Controller(OperatorAnimation.UnarmedController)));
        Skeleton = new OperatorSkeleton(body, art);
        manager.Operator_outfit_renderers = [.. Skeleton.Layers];
        Movement = AddBody();
        Input = body.Add(new PlayerInput
        {
            anim = Clips,
            OM = manager,
            c_movement = Movement,
            c_inventory = body.Get<PlayerInventory>(),
            GS = survivors.Settings,
            Android_controls = body.Add(new Android_Controls { Safety = true }),
        });
        Pose = AddArms(AddLegs());
        AddHolsters();
        AddNearCheck();
        HandleClipEvents();
    }

    public OperatorSkeleton Skeleton { get; }
    public StateMachine Clips { get; }
    public PlayerMovement Movement { get; }
    public PlayerInput Input { get; }
    public OperatorPose Pose { get; }

    private PlayerMovement AddBody()
    {
        body.Add(new Body { Mass = Mass, Inertia = 2e6f });
        body.Add(new CapsuleShape { Size = new Vector2(2, 9.4f), Offset = new Vector2(0, 5.3f), Friction = 0 });
        body.AddChild("Shadow").Add(new SpriteView { Sprite = art["fx/shadow"], Layer = DrawLayer.Decals });

        // The spring sags under the body's weight; the ray starts that much lower, so that the origin rests on the ground.
        float sag = PhysicsWorld.Gravity / (HoverRate * HoverRate);
        return body.Add(new PlayerMovement
        {
            m_WhatIsGround = Layers.GroundMask,
            m_GroundCheck = body.AddChild("Ground Check", new Vector2(0, HoverHeight - sag)),
            hoverHeight = HoverHeight,
            hoverForce = Mass * HoverRate * HoverRate * HoverHeight,
            hoverDamping = 2 * Mass * HoverRate,
            uprightTorque = 7e6f,
            uprightDamping = 1e6f,
            recoil_mult = 2.5f,
            rotateObject = body.AddChild("Aim Pivot"),
            feet_Target_1 = trail.AddChild("Near Step"),
            feet_Target_2 = trail.AddChild("Far Step"),
            feet_rigidbody2D_1 = AddFollower("Near Sole"),
            feet_rigidbody2D_2 = AddFollower("Far Sole"),
            feet_Strenght = Clock.StepsPerSecond,
        });
    }

    private Body AddFollower(string name) => trail.AddChild(name).Add(new Body { Kind = BodyKind.Kinematic });

    private Reach[] AddLegs()
    {
        Node waist = body.AddChild("Waist", new Vector2(0, OperatorSkeleton.HipHeight));
        FootPositioner near = Positioner(Movement.feet_Target_1, -1), far = Positioner(Movement.feet_Target_2, 1);
        (near.otherFoot, far.otherFoot) = (far, near);
        manager.FootIks = [near, far];
        body.Add(new Stride { Movement = Movement, Body = body.Get<Body>(), Clips = Clips, Near = near, Far = far });
        return
        [
            Foot("NearFoot", Skeleton.NearLeg, Movement.feet_rigidbody2D_1),
            Foot("FarFoot", Skeleton.FarLeg, Movement.feet_rigidbody2D_2),
        ];

        FootPositioner Positioner(Node target, float restsAt) => waist.Add(new FootPositioner
        {
            whatToStep = Layers.GroundMask,
            playerObj = waist,
            target = target,
            footDisplacementOnX = restsAt,
            overShootFactor = 0.05f,
            _forwardOffset = 0,
        });
    }

    private Reach Foot(string name, OperatorSkeleton.Limb leg, Body sole)
    {
        Node goal = Skeleton.Root.AddChild(name);
        goal.Add(new LimbSolver { Tip = leg.End, Target = goal, TurnsTip = true });
        var ankle = new Vector2(0, OperatorSkeleton.AnkleHeight);
        var reach = new Vector2(LegReach);
        return goal.Add(new Reach(() => Vector2.Clamp(sole.Node.Position, body.Position - reach, body.Position + reach) + ankle))
            .Toward("free", () => body.Position + ankle);
    }

    private void AddNearCheck()
    {
        Node sensor = body.AddChild("Near Check", new Vector2(2.2f, 6.5f));
        sensor.Layer = Layers.EnemySensor;
        sensor.Add(new BoxShape { Size = new Vector2(4, 6), IsSensor = true });
        sensor.Add(new Near_Check());
    }
}
