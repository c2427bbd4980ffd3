namespace Cordon.Game;

/// <summary>Reports the sideways movement of the camera it sits on.</summary>
public sealed class ParallaxCamera : Component
{
    /// <summary>Raised with the old x minus the new one.</summary>
    public event Action<float>? onCameraTranslate;

    /// <summary>The x that was last reported.</summary>
    public float oldPosition { get; private set; }

    protected override void OnCreate() => oldPosition = Node.Position.X;

    protected override void OnLateFrame()
    {
        float x = Node.Position.X;
        if (x != oldPosition)
        {
            onCameraTranslate?.Invoke(oldPosition - x);
            oldPosition = x;
        }
    }
}
