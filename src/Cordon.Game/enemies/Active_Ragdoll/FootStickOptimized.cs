namespace Cordon.Game;

/// <summary>Pins a foot for a moment to where it lands.</summary>
public sealed class FootStickOptimized : Component
{
    public required Body footRb;
    public LayerSet groundLayer;
    public float stickDuration = 0.3f;

    /// <summary>Over the step length, the share of the way to the pin that a step covers.</summary>
    public float blendInTime = 0.05f;

    public bool gripEnabled;
    public bool isStuck;

    private Vector2 stuckPoint;
    private float stickTimer;

    public void EnableGrip() => gripEnabled = true;

    public void DisableGrip() => gripEnabled = isStuck = false;

    protected override void OnContactEnter(Contact contact)
    {
        if (gripEnabled && !isStuck && groundLayer.Contains(contact.Node.Layer))
        {
            (isStuck, stuckPoint, stickTimer) = (true, contact.Point, stickDuration);
        }
    }

    protected override void OnStep()
    {
        if (isStuck)
        {
            footRb.Velocity = Vector2.Zero;
            footRb.MoveTo(Maths.Mix(footRb.Position, stuckPoint, blendInTime / Clock.StepTime));
            stickTimer -= Clock.StepTime;
            isStuck = stickTimer > 0;
        }
    }
}
