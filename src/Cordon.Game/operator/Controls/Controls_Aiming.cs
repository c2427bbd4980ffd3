namespace Cordon.Game;

/// <summary>The floating aim stick. The operator aims for as long as it is held.</summary>
public sealed class Controls_Aiming : FloatingStick
{
    public Controls_Aiming() : base(TutorialStep.Shoot) =>
        (horizontalAxisName, verticalAxisName) = (StickAxes.HorizontalAim, StickAxes.VerticalAim);

    public static Controls_Aiming sharedinstance => Published.Get<Controls_Aiming>();

    protected override void OnStart() => Published.Set(this);

    protected override void Hold(Finger? finger)
    {
        base.Hold(finger);
        Published.Find<PlayerMovement>()?.aiming = Pressed;
    }
}
