namespace Cordon.Game;

/// <summary>A follow with look-ahead that keeps the camera's view inside a box, once it has one.</summary>
public sealed class CameraController : UIFollow
{
    public CameraController() => (minBounds, maxBounds) = (new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public void SetBounds(Collider boundBox)
    {
        (minBounds, maxBounds) = boundBox.Bounds;
        Vector2 half = (Node.Find<Camera>() ?? Camera.Main).HalfSize;
        (halfWidth, halfHeight) = (half.X, half.Y);
    }
}
