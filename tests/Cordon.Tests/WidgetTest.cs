/*
 * Turns gestures into input changes followed by frames, so a test asserts on what the world has
 * made of them; a Pull lasts until LetGo.
 */
namespace Cordon.Tests;

/// <summary>A world with one canvas, and a mouse to work it.</summary>
public abstract class WidgetTest : WorldTest
{
    protected WidgetTest() => Canvas = Spawn("Canvas").Add(new Canvas());

    protected Canvas Canvas { get; }

    protected void Tap(Key key)
    {
        // Both changes precede the first of the four frames, so no frame runs between them.
        World.Input.Press(key);
        World.Input.Release(key);
        World.RunFrames(4);
    }

    protected void Click(Widget widget)
    {
        // ScreenCentre is read after a frame, so changes made just before the call can take
        // effect.
        World.RunFrame();
        World.Input.MovePointer(widget.ScreenCentre);
        Tap(Key.MouseLeft);
    }

    /// <summary>Presses and moves, and leaves the button down.</summary>
    protected void Pull(Vector2 from, Vector2 by)
    {
        World.Input.MovePointer(from);
        World.Input.Press(Key.MouseLeft);
        World.Input.MovePointer(from + by);
        World.RunFrames(2);
    }

    protected void LetGo()
    {
        World.Input.Release(Key.MouseLeft);
        World.RunFrames(2);
    }

    /// <summary>
    /// The list is live: handlers append as phases fire, so call this before the gesture and assert
    /// afterwards.
    /// </summary>
    protected static List<PointerPhase> Record(Widget widget, params PointerPhase[] phases)
    {
        List<PointerPhase> heard = [];
        PointerEvents events = widget.Node.Add(new PointerEvents());
        Array.ForEach(phases, phase => events.AddEvent(phase, () => heard.Add(phase)));
        return heard;
    }
}
