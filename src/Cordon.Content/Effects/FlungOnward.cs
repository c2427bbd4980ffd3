namespace Cordon.Content;

/// <summary>
/// Turns a spray of blood so that it flies on past what was hit, never back along the shot. From the muzzle's end, one
/// sprayed back would paint the operator's face.
/// </summary>
public sealed class FlungOnward(Node picture) : Component
{
    protected override void OnFrame()
    {
        OPERATOR_Manager shooter = OPERATOR_Manager.sharedinstance;
        Vector2 from = shooter.nearcheck_origin?.Position ?? shooter.Node.Position;
        bool backward = Vector2.Dot(Maths.Direction(Node.Rotation), Node.Position - from) < 0;
        picture.LocalRotation = backward ? 180 : 0;
    }
}
