namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    public FollowCamera? vcam;

    /// <summary>While both are set, the camera frames the two.</summary>
    public Node? targetA, targetB;

    /// <summary>Lens sizes: the margin around a framed pair, the limits, and the change in a second.</summary>
    public float padding = 2, minZoom = 5, maxZoom = 20, zoomSpeed = 5;

    private (float Zoom, Vector2 Position)? initialFraming;

    private void EaseFraming(FollowCamera camera)
    {
        (float lens, Vector2 position) = initialFraming ??= (camera.LensSize, camera.Node.Position);
        if (targetA.OrNull() is { } a && targetB.OrNull() is { } b)
        {
            lens = Math.Clamp(Vector2.Distance(a.Position, b.Position) / 2 + padding, minZoom, maxZoom);
            position = (a.Position + b.Position) / 2;
        }

        float reach = zoomSpeed * Clock.FrameTime;
        camera.LensSize = Maths.Approach(camera.LensSize, lens, reach);
        camera.Node.Position = Maths.Approach(camera.Node.Position, position, reach);
    }
}
