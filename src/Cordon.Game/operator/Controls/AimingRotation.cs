namespace Cordon.Game;

/// <summary>Turns a pivot toward the mouse, and mirrors its own node to face that side.</summary>
public sealed class AimingRotation : Component
{
    /// <summary>Degrees that the pivot is turned past the aim; facing left it is the mirror image of this.</summary>
    public const float OffsetFacingRight = 60;

    public required Node rotateObject;

    /// <summary>The facing: true is right.</summary>
    public bool direction = true;

    protected override void OnFrame()
    {
        float angle = (Camera.Main.ScreenToWorld(World.Input.MousePosition) - Node.Position).Unit().Angle();
        if (PlayerMovement.PointsRight(angle) == !direction)
        {
            direction = !direction;
            Node.LocalScale *= new Vector2(-1, 1);
        }

        rotateObject.Rotation = angle + (direction ? OffsetFacingRight : 180 - OffsetFacingRight);
    }
}
