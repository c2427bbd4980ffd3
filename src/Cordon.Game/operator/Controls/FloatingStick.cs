namespace Cordon.Game;

/// <summary>A stick that appears wherever a finger comes down on its area.</summary>
/// <param name="tutorialStep">Reported when a drag begins.</param>
public abstract class FloatingStick(int tutorialStep) : Stick
{
    /// <summary>The knob and the ring. Hiding them leaves their nodes on, for the input loop to measure between.</summary>
    public required Image JoyStick_Inner, JoyStick_Outer;

    private Finger? holder;

    public bool Pressed => holder is not null;

    protected override Node Knob => JoyStick_Inner.Node;

    /// <summary>Lets go of the stick, though the finger may still be on the screen.</summary>
    public void ResetControls()
    {
        holder?.Cancel();
        Hold(null);
        EndDrag();
        Knob.Position = JoyStick_Outer.Node.Position;
    }

    public override bool Handles(PointerPhase phase) =>
        phase is PointerPhase.Down or PointerPhase.Up or PointerPhase.BeginDrag || base.Handles(phase);

    public override void OnPointer(PointerPhase phase, Finger finger)
    {
        switch (phase)
        {
            case PointerPhase.Down:
                // The newer finger takes over; two at once would fight over the rest position.
                holder?.Cancel();
                Knob.Position = JoyStick_Outer.Node.Position = finger.Position;
                StartPos();
                Hold(finger);
                break;
            case PointerPhase.Up:
                Hold(null);
                break;
            case PointerPhase.BeginDrag:
                Tutorial_Handler.Report(tutorialStep);
                break;
            default:
                base.OnPointer(phase, finger);
                break;
        }
    }

    protected override void OnCreate() => JoyStick_Inner.Enabled = JoyStick_Outer.Enabled = false;

    protected virtual void Hold(Finger? finger)
    {
        holder = finger;
        JoyStick_Inner.Enabled = JoyStick_Outer.Enabled = Pressed;
    }
}
