namespace Cordon.Game;

public sealed partial class PlayerMovement
{
    private const float CentredStickAngle = 78;
    private const float SlingAngle = 130;

    /// <summary>The aim control is held.</summary>
    public bool aiming;

    public FixedTouchField Touchfield = null!;

    /// <summary>The aim pivot. It hangs down at rest, so its rotation runs about a right angle ahead of the aim.</summary>
    public required Node rotateObject;

    /// <summary>The last aim angle: of the stick, or from the touch toward the pivot.</summary>
    public float rotZ;

    /// <summary>Degrees added to the aim for the pivot; they differ by scheme and facing.</summary>
    public int rotationOffset = 90;

    /// <summary>The world angle that the pivot stands for, without the offsets; null in a frame without aim.</summary>
    public float? AimAngle { get; private set; }

    private static bool AimsByTouch => Game_Settings.SharedInstance.control_scheme == ControlScheme.TouchField;

    /// <summary>The side that an angle points to: true for right, null on the borders, where the facing stays.</summary>
    public static bool? PointsRight(float angle) => angle switch
    {
        (> 0 and < 100) or (> -90 and < 0) => true,
        (> 100 and < 180) or (> -180 and < -90) => false,
        _ => null,
    };

    public void Set_Aiming_True() => aiming = true;

    public void Set_Aiming_False() => aiming = false;

    protected override void OnFrame()
    {
        if (aiming && AimsByTouch)
        {
            AimAtTouch();
        }
        else if (aiming && Game_Settings.SharedInstance.control_scheme is ControlScheme.StickFires or ControlScheme.FireButton)
        {
            AimByStick();
        }

        AimAngle = aiming ? rotateObject.Rotation - rotationOffset - (AimsByTouch ? 90 : 0) : null;
        Operator.sling_rot = SlingAngle * Facing;
    }

    // Both aims turn the body before the pivot: a turn afterwards would mirror the pivot for a frame.
    private void AimByStick()
    {
        rotZ = new Vector2(World.Input.Axes[StickAxes.HorizontalAim], World.Input.Axes[StickAxes.VerticalAim]).Unit().Angle();
        Face(PointsRight(rotZ) ?? direction);
        rotationOffset = direction ? 82 : 100;
        if (rotZ == 0)
        {
            rotateObject.Rotation = rotZ = CentredStickAngle * Facing;
        }
        else
        {
            rotateObject.Rotation = rotZ + rotationOffset;
        }
    }

    private void AimAtTouch()
    {
        rotZ = (rotateObject.Position - Camera.Main.ScreenToWorld(Touchfield.PointerOld)).Angle();
        Face(!PointsRight(rotZ) ?? direction);
        rotationOffset = direction ? -12 : 12;
        rotateObject.Rotation = rotZ - 90 + rotationOffset;
    }
}
