namespace Cordon.Content;

/// <summary>Switches its node off again a moment after it was switched on.</summary>
public sealed class Blink(float seconds) : Component
{
    private float secondsLeft;

    protected override void OnEnable() => secondsLeft = seconds;

    protected override void OnFrame()
    {
        secondsLeft -= Clock.FrameTime;
        Node.IsOn = secondsLeft > 0;
    }
}
