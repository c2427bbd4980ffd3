namespace Cordon.Game;

/// <summary>Works the chamber slider for a key or a button: a full pull, or just far enough to look inside.</summary>
public sealed class ChamberFinger : Component
{
    private const float PullPerFrame = 0.1f;
    private const float Peek = 0.35f;
    private const float LeastPullSeconds = 0.08f;
    private const float LeastPeekSeconds = 1;

    public required OPERATOR_Manager Operator;

    private Routine? gesture;
    private bool held;

    private Finger Finger => field ??= new Finger();
    private Slider Slider => Operator.chamber_control;

    public void Rack() => Begin(peeks: false);

    public void Check() => Begin(peeks: true);

    public void LetGo() => held = false;

    private void Begin(bool peeks)
    {
        held = true;
        if (gesture is not { IsRunning: true })
        {
            gesture = Run(Work(peeks));
        }
    }

    private IEnumerator<Wait> Work(bool peeks)
    {
        PlayerShoot? weapon = Operator.currentWeapon;

        // A bolt that is locked back shows its chamber already, and touching the slider would release it.
        if (!peeks || Slider.Value < Peek)
        {
            Finger.Press(Slider.Widget, Slider.PointOf(Slider.Value));
        }

        float goal = peeks ? Peek : 1;
        for (float pull = Slider.Value; pull < goal && Operator.currentWeapon == weapon;)
        {
            pull = Maths.Approach(pull, goal, PullPerFrame);
            Finger.MoveTo(Slider.PointOf(pull));
            yield return Wait.Frame;
        }

        if (peeks)
        {
            Operator.chamber_Indicator_Pressed();
        }

        for (float left = peeks ? LeastPeekSeconds : LeastPullSeconds; held || left > 0; left -= Clock.FrameTime)
        {
            yield return Wait.Frame;
        }

        Operator.chamber_Indicator_up();
        Finger.Lift();
    }
}
