namespace Cordon.Engine;

/// <summary>One touch on the interface. The mouse is one; code makes more and presses, moves and lifts them itself.</summary>
public sealed class Finger
{
    // How far the mouse may slip, in pixels, before a click becomes a drag.
    private const float MouseSlack = 8;

    private Node? dragCandidate;

    public int Id { get; } = Interface.NextFingerId();
    public bool IsMouse { get; internal init; }
    public Vector2 Position { get; private set; }
    public Vector2 PressPosition { get; private set; }

    /// <summary>The movement that the current drag event reports.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The notches that the current scroll event reports.</summary>
    public float Wheel { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The widget the finger came down on, while it is down.</summary>
    public Widget? Touched { get; private set; }

    /// <summary>The node that got the press, while the finger is down.</summary>
    public Node? Pressed { get; private set; }

    /// <summary>The node that is being dragged, once a drag has begun.</summary>
    public Node? Dragged { get; private set; }

    private static InterfaceSystem Interface => World.Current.Interface;

    /// <summary>Comes down on whatever is in front at a point.</summary>
    public void Press(Vector2 at) => Press(Interface.TopAt(at), at);

    /// <summary>Comes down on the middle of a widget, whatever is in front of it.</summary>
    public void Press(Widget widget) => Press(widget, widget.ScreenCentre);

    public void Press(Widget? widget, Vector2 at)
    {
        Cancel();
        (IsDown, Touched, Position, PressPosition, Delta) = (true, widget, at, at, Vector2.Zero);
        Interface.FingersDown.Add(this);
        Pressed = PointerDispatch.Owner(widget?.Node, PointerPhase.Down, PointerPhase.Up, PointerPhase.Click);
        dragCandidate = PointerDispatch.Owner(widget?.Node, PointerPhase.BeginDrag, PointerPhase.Drag, PointerPhase.EndDrag);
        PointerDispatch.Send(Pressed, PointerPhase.Down, this);
    }

    public void MoveTo(Vector2 to)
    {
        if (to == Position)
        {
            return;
        }

        (Delta, Position) = (to - Position, to);
        if (dragCandidate is { IsActive: true } && (!IsMouse || Vector2.Distance(to, PressPosition) > MouseSlack))
        {
            (Dragged, dragCandidate, Delta) = (dragCandidate, null, to - PressPosition);
            PointerDispatch.Send(Dragged, PointerPhase.BeginDrag, this);
        }

        if (Dragged is { IsActive: true })
        {
            PointerDispatch.Send(Dragged, PointerPhase.Drag, this);
        }
    }

    /// <summary>Comes up. A finger that is not down does nothing.</summary>
    public void Lift() => End(clicks: Dragged is null && Pressed is { IsActive: true } && (!IsMouse || IsStillOverPressed()));

    /// <summary>Ends the press or drag that is under way without a click.</summary>
    public void Cancel() => End(clicks: false);

    internal void Scroll(float notches)
    {
        Wheel = notches;
        Node? under = Interface.TopAt(Position)?.Node;
        PointerDispatch.Send(PointerDispatch.Owner(under, PointerPhase.Scroll), PointerPhase.Scroll, this);
    }

    private bool IsStillOverPressed() => Interface.TopAt(Position)?.Node.IsWithin(Pressed!) == true;

    private void End(bool clicks)
    {
        if (!IsDown)
        {
            return;
        }

        // Forget first: a handler may well ask for every finger to be lifted.
        (Node? pressed, Node? dragged) = (Pressed, Dragged);
        (IsDown, Touched, Pressed, Dragged, dragCandidate) = (false, null, null, null, null);
        Interface.FingersDown.Remove(this);
        PointerDispatch.Send(pressed, PointerPhase.Up, this);
        PointerDispatch.Send(clicks ? pressed : null, PointerPhase.Click, this);
        PointerDispatch.Send(dragged, PointerPhase.EndDrag, this);
    }
}
