namespace Cordon.Game;

/// <summary>A screen area that remembers whether it is pressed and where the pointer last was.</summary>
public sealed class FixedTouchField : Control
{
    /// <summary>In screen pixels.</summary>
    public Vector2 PointerOld;

    public bool Pressed;

    public override bool Handles(PointerPhase phase) =>
        phase is PointerPhase.Down or PointerPhase.Up or PointerPhase.BeginDrag or PointerPhase.Drag or PointerPhase.EndDrag;

    public override void OnPointer(PointerPhase phase, Finger finger)
    {
        PointerOld = finger.Position;
        if (phase is PointerPhase.Down or PointerPhase.Up)
        {
            Pressed = phase == PointerPhase.Down;
        }
    }
}
