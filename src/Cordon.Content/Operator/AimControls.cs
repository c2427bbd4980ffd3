namespace Cordon.Content;

/// <summary>The controls that move, aim and fire: the sticks, the touch field, the fire button and the safety toggle.</summary>
internal sealed class AimControls(Shell shell, OperatorRig rig, Game_Settings settings)
{
    private const int StickRange = 80;
    private const float KnobSize = 64;
    private const float StickAreaSize = 210;

    private static readonly Vector2 WalkHome = new(150, 132);
    private static readonly Vector2 SafetyHome = new(380, 132);

    private Android_Controls Buttons => rig.Input.Android_controls;

    /// <summary>Returns the widget that stands for the world under the mouse.</summary>
    public Widget Build(Widget parent)
    {
        // First, so that it has moved by the time the aim looks at it.
        Node cursor = parent.Node.AddChild("World Cursor");
        cursor.Add(new MoveWithMouse());
        Widget fields = parent.AddGroup("Fields")
            .ShownWhile(() => shell.Hub is { is_inventory_shown: false, is_inventory_manually_Shown: false });
        Widget sight = AddTouchField(fields);
        Widget world = fields.AddGroup("World");
        AddWalkSticks(parent);
        var aim = new CursorAim
        {
            Pose = rig.Pose,
            Input = rig.Input,
            Cursor = cursor,
            TouchSight = sight,
            AimStick = AddAimStick(parent),
            FireButton = AddFireButton(parent),
        };
        world.Node.Add(aim);
        AddSafety(parent);
        return world;
    }

    private static Widget Spot(Widget parent, string name, Vector2 centre, float size) =>
        parent.AddGroup(name).Pin(Anchor.BottomLeft, centre.X, centre.Y, size, size).PivotedInTheMiddle();

    private static Image Disc(Widget parent, string name, float size, Colour fill, Colour edge = default) =>
        parent.AddPlate(name, fill, edge, float.MaxValue).Centred(size, size);

    private static Image Ring(Widget parent, string name, Colour edge) =>
        Disc(parent, name, 2 * StickRange, Theme.Glass.WithAlpha(0.3f), edge);

    /// <summary>The keys under a stick. The panels cover the stick but not these, so they go while the panels are open.</summary>
    private void AddCaps(Widget stick, params string[] letterings)
    {
        Image[] caps = [.. letterings.Select(stick.AddKeyCap)];
        float x = -caps.Sum(cap => cap.Width + 6) / 2;
        foreach (Image cap in caps)
        {
            cap.Offset = new Vector2(x + 3 + cap.Width / 2, -StickRange - 22);
            cap.ShownWhile(() => shell.Hub is { is_inventory_shown: false, is_inventory_manually_Shown: false });
            x += cap.Width + 6;
        }
    }

    private Widget AddTouchField(Widget parent)
    {
        FixedTouchField field = rig.Movement.Touchfield = parent.AddGroup("Touch Field").Node.Add(new FixedTouchField());
        return parent.AddGroup("Touch Sight").With(new PointerEvents()
            .AddEvent(PointerPhase.Down, finger => field.OnPointer(PointerPhase.Drag, finger))
            .AddEvent(PointerPhase.Drag, finger => field.OnPointer(PointerPhase.Drag, finger))
            .AddEvent(PointerPhase.Down, rig.Movement.Set_Aiming_True)
            .AddEvent(PointerPhase.Up, rig.Movement.Set_Aiming_False));
    }

    // The fixed stick is the knob at rest; a press beside it, or a key, brings up the floating one instead.
    private void AddWalkSticks(Widget parent)
    {
        Widget area = Spot(parent, "Walk Stick", WalkHome, StickAreaSize);
        Image ring = Ring(area, "Rest Ring", Theme.Muted);
        Image knob = Disc(area, "Knob", KnobSize, Theme.Faint.WithAlpha(0.8f));
        Joystick fixedStick = knob.Node.Add(new Joystick { MovementRange = StickRange });
        knob.With(new PointerEvents()
            .AddEvent(PointerPhase.Down, fixedStick.StartPos)
            .AddEvent(PointerPhase.BeginDrag, () => Tutorial_Handler.Report(TutorialStep.Move)));
        Controls_Movement floating = area.Node.Add(new Controls_Movement
        {
            MovementRange = StickRange,
            JoyStick_Outer = Ring(area, "Held Ring", Theme.Accent),
            JoyStick_Inner = Disc(area, "Held Knob", KnobSize, Theme.Muted),
        });
        area.With(new KeyboardWalk { Stick = floating });
        area.With(new EachFrame(() => ring.Enabled = knob.Enabled = !floating.Pressed));
        AddCaps(area, "A", "S", "D");
        settings.Walk_Stick = area.Node;
        settings.Default_Walk_Position = Spot(parent, "Walk Home", WalkHome, 0).Node;
        settings.Default_Safety_Position = Spot(parent, "Safety Home", SafetyHome, 0).Node;
        settings.Applied += _ => fixedStick.StartPos();
    }

    private Controls_Aiming AddAimStick(Widget parent)
    {
        Widget area = settings.Aim_Stick = Spot(parent, "Aim Stick", SafetyHome, StickAreaSize);
        Image rest = Ring(area, "Rest Ring", Theme.Muted);
        rest.AddPicture("Icon", shell.Art["ui/aim"], Theme.Faint).Centred(56, 56);
        Controls_Aiming stick = area.Node.Add(new Controls_Aiming
        {
            MovementRange = StickRange,
            JoyStick_Outer = Ring(area, "Held Ring", Theme.Accent),
            JoyStick_Inner = Disc(area, "Held Knob", KnobSize, Theme.Muted),
        });
        (rig.Input.Aim_Stick, rig.Input.Aim_Treshold) = (stick.JoyStick_Inner.Node, stick.JoyStick_Outer.Node);
        rig.Input.Stick_Shoot_Threshold = StickRange - 8;
        AddCaps(area, "Mouse");
        area.With(new EachFrame(() => (area.Opacity, rest.Opacity) = (area.Enabled ? 1 : 0, stick.Pressed ? 0 : 1)));
        return stick;
    }

    private ButtonFace AddFireButton(Widget parent)
    {
        ButtonFace button = parent.AddRoundButton("Fire", shell.Art["ui/fire"]).Pin(Anchor.BottomLeft, 510, 60, 110, 110);
        button.AddKeyCap("Click").Offset = new Vector2(0, -58);
        return button.WhileHeld(Buttons.Shoot_buttonDown, Buttons.Shoot_buttonUp)
            .ShownWhile(() => settings.control_scheme == ControlScheme.FireButton);
    }

    private void AddSafety(Widget parent)
    {
        ButtonFace toggle = parent.AddRoundButton("Safety", null, Toggle, Key.F).Centred(110, 110);
        settings.Safety = toggle.Node;
        toggle.ShownWhile(() => settings.control_scheme == ControlScheme.TouchField).With(new EachFrame(() =>
            (toggle.Caption.Text, toggle.OutlineColour) = Buttons.Safety ? ("FIRE", Theme.Danger) : ("SAFE", Theme.Cash)));

        void Toggle() => (Buttons.Safety ? Buttons.Safety_Off : (Action)Buttons.Safety_On)();
    }
}
