namespace Cordon.Game;

/// <summary>
/// The mouse over the world, which is this widget, as two fingers on the controls of the chosen scheme: one aims at the cursor
/// while either button is held, the other fires for the left button as soon as the barrel has come round.
/// </summary>
public sealed class CursorAim : Control
{
    private const int MostFramesToComeRound = 10;

    /// <summary>How long a click holds the trigger: past the next step, or with a blade past the strike.</summary>
    private const int ShotFrames = 2, SwingFrames = 20;

    /// <summary>Pixels. The stick counts whole ones, so a finger far beyond its rim gives the finest direction.</summary>
    private const int FullPush = 2000;

    /// <summary>How long a press where a panel closed by itself is taken as meant for that panel.</summary>
    private const float ClosedPanelSeconds = 0.5f;

    /// <summary>How far a press may miss the tile of a loose item and still be meant for it.</summary>
    private const float NearMissPixels = 24;

    private readonly List<(Box Area, float Until)> closedPanels = [];

    public required OperatorPose Pose;
    public required PlayerInput Input;
    public required Controls_Aiming AimStick;

    /// <summary>Stands under the mouse in the world.</summary>
    public required Node Cursor;

    /// <summary>Aims through the touch field without pressing it.</summary>
    public required Widget TouchSight;

    public required Widget FireButton;

    private bool leftHeld, rightHeld, clickOwed, firing;
    private int framesInState;

    public bool IsAiming => Aimer.IsDown;

    private Finger Aimer => field ??= new Finger();
    private Finger Trigger => field ??= new Finger();
    private bool UsesTouchField => Input.GS.control_scheme == ControlScheme.TouchField;

    public override bool Handles(PointerPhase phase) => phase is PointerPhase.Down or PointerPhase.Up;

    public override void OnPointer(PointerPhase phase, Finger finger)
    {
        closedPanels.RemoveAll(closed => closed.Until <= World.Clock.Time);
        if (phase == PointerPhase.Down && closedPanels.Exists(closed => closed.Area.Contains(finger.PressPosition)))
        {
            return;
        }

        // Just beside a tile on the floor, a press was meant for it: it goes to the tile, at the nearest point of its edge.
        if (phase == PointerPhase.Down && finger.IsMouse
            && LooseItemSensor.TileNear(finger.PressPosition, NearMissPixels) is { } tile)
        {
            Box area = tile.ScreenArea;
            finger.Press(tile, Vector2.Clamp(finger.PressPosition, area.Min + Vector2.One, area.Max - Vector2.One));
            return;
        }

        leftHeld = phase == PointerPhase.Down;
        clickOwed |= leftHeld;
    }

    /// <summary>
    /// A panel went away without being asked to, so the player may not have seen it go: a press where it was, for a moment
    /// afterwards, was meant for it and does nothing in the world.
    /// </summary>
    public void IgnorePressesWhereClosed(Box area) => closedPanels.Add((area, World.Clock.Time + ClosedPanelSeconds));

    protected override void OnCreate()
    {
        base.OnCreate();
        Published.Set(this);
    }

    protected override void OnFrame()
    {
        InputSystem mouse = World.Input;
        rightHeld = mouse.WentDown(Key.MouseRight)
            ? World.Interface.TopAt(mouse.MousePosition) == Widget
            : rightHeld && mouse.IsDown(Key.MouseRight);
        if (!World.Interface.KeysReach(Widget))
        {
            leftHeld = rightHeld = clickOwed = false;
        }

        DecideFiring();
        Work(Aimer, leftHeld || rightHeld || clickOwed || firing, UsesTouchField ? TouchSight : AimStick.Widget);
        Widget trigger = UsesTouchField ? Input.c_movement.Touchfield.Widget : FireButton;
        Work(Trigger, firing && Input.GS.control_scheme != ControlScheme.StickFires, trigger);
        if (Aimer.IsDown && !UsesTouchField)
        {
            Aimer.MoveTo(Aimer.PressPosition + StickPull());
        }
    }

    private void DecideFiring()
    {
        bool asked = leftHeld || clickOwed;
        bool fires = asked && (firing || (IsAiming && Pose.PointsAt(Cursor.Position)) || framesInState >= MostFramesToComeRound);
        framesInState = asked && fires == firing ? framesInState + 1 : 0;
        firing = fires;
        clickOwed &= !firing || framesInState < (Input.c_shoot is { isMelee: true } ? SwingFrames : ShotFrames) - 1;
    }

    private void Work(Finger finger, bool down, Widget control)
    {
        if (!down)
        {
            finger.Lift();
        }
        else if (!finger.IsDown)
        {
            finger.Press(control, UsesTouchField ? World.Input.MousePosition : control.ScreenCentre);
        }
        else if (UsesTouchField)
        {
            finger.MoveTo(World.Input.MousePosition);
        }
    }

    /// <summary>The whole-pixel pull that points most nearly at the cursor, short of the threshold unless firing.</summary>
    private Vector2 StickPull()
    {
        Vector2 wanted = (Cursor.Position - Input.c_movement.rotateObject.Position).Unit();
        int longest = firing ? FullPush : (int)Input.Stick_Shoot_Threshold - 3;
        (Vector2 best, float least) = (Vector2.UnitY, float.MaxValue);
        for (int length = longest; length > longest - 20; length--)
        {
            // A pull that is exactly level would read as a centred stick, or fail to turn the operator round.
            Vector2 pull = Vector2.Round(wanted * length);
            pull.Y = pull.Y == 0 ? MathF.CopySign(1, wanted.Y) : pull.Y;
            float error = Vector2.DistanceSquared(pull.Unit(), wanted);
            (best, least) = error < least ? (pull, error) : (best, least);
        }

        // Half a pixel further, since the stick cuts off toward its middle.
        return best + Vector2.CopySign(new Vector2(0.5f), best);
    }
}
