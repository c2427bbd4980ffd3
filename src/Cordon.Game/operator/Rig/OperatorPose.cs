namespace Cordon.Game;

/// <summary>Lays the aim over the animated pose, places hands and feet, and tells the clips what the rules do not.</summary>
public sealed class OperatorPose : Component, IAnimatable
{
    private const float SpineShare = 0.22f;
    private const float NeckShare = 0.45f;

    /// <summary>Degrees a frame: fast enough to follow any mouse, slow enough to be seen as a swing.</summary>
    private const float AimTurn = 30;

    /// <summary>Steeper than this, an aim lies behind the operator and he keeps the last one.</summary>
    private const float SteepestPitch = 110;

    private const float Relaxation = 0.08f;
    private const float SecondsKeptRaised = 1.6f;

    /// <summary>How long the clips take to bring a weapon up.</summary>
    private const float SecondsToRaise = 0.08f;

    private const float OnTargetDegrees = 1;

    /// <summary>How far the weapon can be drawn back along the line of fire before the stock leaves the shoulder.</summary>
    private const float DeepestTuck = 1;

    /// <summary>Units a second: quick as a flinch, yet seen as a move.</summary>
    private const float TuckSpeed = 12;

    /// <summary>
    /// Units a second by which the nearest obstacle seen is let go. The line of fire slips between the limbs of one who
    /// holds on, so a weapon that followed every reading would shake.
    /// </summary>
    private const float ObstacleForgotten = 4;

    public required OPERATOR_Manager Operator;
    public required PlayerMovement Movement;
    public required Node Spine, Neck;

    /// <summary>The frame that hands and weapon are posed in. Its x axis is the line of fire.</summary>
    public required Node Arms;

    public required WeaponHold Hold;
    public required Reach OffHand;
    public required Reach[] Limbs;

    private float pitch;
    private float raisedFor;
    private float raisedLeft;

    // From 0 to 1: how far a clip has taken the arms off the aim.
    private float slack;

    // How far the weapon is drawn back from what it is pressed against, and how near that was lately.
    private float tucked, obstacle = float.MaxValue;

    public bool IsRaised => raisedLeft > 0;

    private StateMachine Clips => Operator.animator;

    /// <summary>Whether the weapon is up and the line of fire passes a point.</summary>
    public bool PointsAt(Vector2 point) =>
        raisedFor >= SecondsToRaise && MathF.Abs(Arms.ToLocal(point).Angle()) < OnTargetDegrees;

    public Channel? FindChannel(string name) => name == "slack" ? new Channel(() => slack, value => slack = value) : null;

    protected override void OnFrame()
    {
        raisedLeft = WantsWeaponUp() ? SecondsKeptRaised : raisedLeft - Clock.FrameTime * (Operator.isSprinting ? 4 : 1);
        raisedFor = IsRaised ? raisedFor + Clock.FrameTime : 0;
        Clips.SetBool("Raised", IsRaised);
        Clips.SetBool("Dead", Operator.isdead);
        Clips.SetBool("Grabbed", Operator.grabbed_list.Count > 0);
        Clips.SetFloat("Reload_TIME", Operator.currentWeapon?.Reload_TIME ?? 0);
    }

    protected override void OnPose()
    {
        FollowAim();
        float shown = pitch * (1 - slack);
        Spine.LocalRotation = shown * SpineShare;
        Neck.LocalRotation = shown * NeckShare;
        Arms.Rotation = pitch * Movement.Facing;
        Arms.LocalRotation *= 1 - slack;
        Movement.rotateObject.Position = Arms.Position;
        TuckAgainstObstacle();

        // A weapon just drawn has to come up, and its pose to blend in, before it is true.
        raisedFor = Hold.Seat() ? -SecondsToRaise : raisedFor;
        foreach (Reach limb in Limbs)
        {
            limb.Place();
        }

        Hold.PlaceMovingParts(OffHand.Node.Position);
    }

    // The fire button can be pressed without aiming first, so with it the weapon stays up except in a sprint.
    // Reloads and checks leave the weapon where it is held; the clips bring it in from the carry themselves.
    private bool WantsWeaponUp() =>
        Movement.aiming
        || Operator.currentWeapon is { isShooting: true }
        || Clips.GetBool("Chamber_Control")
        || (Game_Settings.SharedInstance.control_scheme == ControlScheme.FireButton
            && Operator is { currentWeapon.isMelee: false, isSprinting: false });

    // The muzzle stops at a body or a wall in front of it, the weapon coming back toward the chest as far as it can.
    private void TuckAgainstObstacle()
    {
        float wanted = 0;
        obstacle = MathF.Min(Operator.distancefromsomething, obstacle + Clock.FrameTime * ObstacleForgotten);
        if (Operator.currentWeapon.OrNull() is { isMelee: false } weapon)
        {
            float reach = Arms.ToLocal(weapon.weaponTip.Position).X;
            wanted = Math.Clamp(reach - obstacle, 0, DeepestTuck);
        }

        tucked = Maths.Approach(tucked, wanted, Clock.FrameTime * TuckSpeed);
        Hold.Node.Parent!.LocalPosition -= new Vector2(tucked, 0);
    }

    private void FollowAim()
    {
        if (Movement.AimAngle is { } aim)
        {
            float wanted = Maths.Turn(Movement.direction ? 0 : 180, aim) * Movement.Facing;
            pitch = MathF.Abs(wanted) > SteepestPitch ? pitch : Maths.Approach(pitch, wanted, AimTurn);
        }
        else if (!IsRaised)
        {
            pitch = Maths.Mix(pitch, 0, Relaxation);
        }
    }
}
