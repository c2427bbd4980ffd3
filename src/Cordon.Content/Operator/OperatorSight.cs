namespace Cordon.Content;

/// <summary>What the player sees through: the cameras, and the vision cone and circle.</summary>
public static class OperatorSight
{
    /// <summary>From the feet to the middle of the view; it puts the floor 7.5 units above the bottom edge.</summary>
    private const float EyeLevel = 10.5f;

    private const float AimLookAhead = 3;

    /// <summary>How near the tile of a loose item the pointer holds the camera's lean where it is.</summary>
    private const float TileHoldsLeanPixels = 120;
    private const int ConeSegments = 12;

    public static void Build(Survivors survivors, OperatorRig rig)
    {
        AddCameras(survivors, rig);
        AddVision(survivors.Manager, rig, survivors.Content.Art);
    }

    /// <summary>Ties the follow camera to a scene that has camera bounds.</summary>
    public static Node CameraWiring()
    {
        var node = new Node("Camera Wiring");
        node.Add(new Camera_Confiner_Assignment());
        node.Add(new Camera_Reset());
        return node;
    }

    private static void AddCameras(Survivors survivors, OperatorRig rig)
    {
        survivors.AddRoot(new Node("Camera") { Tag = Tags.MainCamera }).Add(new Camera());

        // The lead runs ahead of the walk; the point below it leans toward the aim.
        Node eyes = survivors.Manager.Node.AddChild("Eye Level", new Vector2(0, EyeLevel));
        Node lead = survivors.AddRoot(new Node("Camera Lead") { LocalPosition = eyes.Position });
        lead.Add(new CameraController
        {
            target = eyes,
            damping = 0.22f,
            lookAheadFactor = 7,
            lookAheadReturnSpeed = 6,
            lookAheadMoveThreshold = 0.2f,
        });
        Node focus = lead.AddChild("Camera Focus");
        focus.Tag = Tags.CameraFollow;
        focus.Add(new EachFrame(() =>
        {
            // The lean would slide the tiles of loose items from under a pointer that is on its way to one.
            if (LooseItemSensor.TileNear(World.Current.Input.MousePosition, TileHoldsLeanPixels) is null)
            {
                focus.LocalPosition = Maths.Mix(
                    focus.LocalPosition, new Vector2(rig.Pose.IsRaised ? AimLookAhead * rig.Movement.Facing : 0, 0), 0.03f);
            }
        }));
        survivors.Manager.vcam = survivors.AddRoot(new Node("Follow Camera") { Tag = Tags.FollowCamera })
            .Add(new FollowCamera { Damping = 0.08f });
    }

    private static void AddVision(OPERATOR_Manager manager, OperatorRig rig, ArtLibrary art)
    {
        Node circle = manager.Node.AddChild("Vision Circle", new Vector2(0, 6));
        circle.LocalScale = manager.FOV_MaxScale;
        circle.Add(new VisionShade
        {
            Operator = manager,
            Hole = art["fx/vision-hole"],
            Layer = DrawLayer.Foreground,
            Unlit = true,
            Order = 100,
        });

        Sprite ray = art["fx/vision-ray"];
        Node eye = rig.Skeleton.Head.AddChild("Eye", new Vector2(0.6f, 1));
        FieldOfView cone = manager.Node.AddChild("Vision Cone").Add(new FieldOfView
        {
            layerMask = Layers.GroundMask,
            origin = eye,
            direction = eye.AddChild("Gaze", Vector2.UnitX),
            fov = 30,
            viewDistance = 24,
            segmentCount = ConeSegments,
            fovSegmentPrefab = new Template(() =>
                new Node("Ray").Add(new SpriteView { Sprite = ray, Layer = DrawLayer.Decals, Blend = Blend.Additive }).Node),
            scale_x = 1 / ray.Bounds.Width,
            scale_y = 2.1f / ray.Bounds.Height,
            default_Color = Colour.Parse("#cfe6ff12"),
            FOV_Circle = circle,
        });
        cone.Node.Add(new EachFrame(() => cone.DisplayTint = manager is { Zone: true, isdead: false }));
    }
}
