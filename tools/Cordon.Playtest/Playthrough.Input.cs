namespace Cordon.Playtest;

// A player's hands. All of it goes through the input system, as the window's events do.
public sealed partial class Playthrough
{
    public const float TapSeconds = 0.05f;

    private const int DragFrames = 12;
    private const int MostNotches = 300;

    // How long a target may take to slide in, or its cover to lift.
    private const float PatienceSeconds = 1.5f;

    /// <summary>Where to put the pointer for a target, once it is shown, uncovered and, unless in a hurry, at rest.</summary>
    public Vector2 Reach(Target target, bool inAHurry = false)
    {
        Vector2? before = null;
        string obstacle = "keeps moving";
        bool IsReady()
        {
            (Vector2? now, string? inTheWay) = target.Locate(World);
            bool atRest = now is { } point
                && (inAHurry || !target.IsWidget(World) || (before is { } last && Vector2.Distance(last, point) < 1));
            (before, obstacle) = (now, inTheWay ?? "keeps moving");
            return atRest;
        }

        return Until(IsReady, PatienceSeconds) ? before!.Value : throw new PlaytestException($"{target} {obstacle}");
    }

    public void Point(Vector2 at)
    {
        World.Input.MovePointer(at);
        Frames(1);
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            World.Input.Press(key);
        }
        else
        {
            World.Input.Release(key);
        }

        Until(() => World.Input.IsIdle, 1);
    }

    public void Hold(Key key, float seconds = TapSeconds)
    {
        SetKey(key, true);
        Seconds(seconds);
        SetKey(key, false);
        Frames(1);
    }

    public void Tap(Vector2 at, float seconds = TapSeconds)
    {
        Point(at);
        Hold(Key.MouseLeft, seconds);
    }

    public void Scroll(Vector2 at, float notches)
    {
        Point(at);
        World.Input.Scroll(notches);
        Frames(2);
    }

    /// <summary>Turns the wheel until a row of a list shows. False when it is in no list, or does not come.</summary>
    public bool ScrollTo(Widget row)
    {
        for (int turned = 0; turned < MostNotches && row.OrNull()?.Node.FindAbove<ScrollList>() is { } list; turned++)
        {
            if (list.Contains(row.ScreenCentre))
            {
                return true;
            }

            bool isBefore = row.ScreenCentre.Y > list.ScreenArea.Max.Y || row.ScreenCentre.X < list.ScreenArea.Min.X;
            Scroll(list.ScreenCentre, isBefore ? 1 : -1);
        }

        return false;
    }

    /// <summary>Presses at one point and is at another in the same frame, as a hurried hand is. The button stays down.</summary>
    public void Snatch(Vector2 from, Vector2 to)
    {
        Point(from);
        World.Input.Press(Key.MouseLeft);
        World.Input.MovePointer(to);
        Until(() => World.Input.IsIdle, 1);
    }

    /// <summary>Presses at one point, moves to another, stays there for a while and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float staySeconds = 0)
    {
        Point(from);
        SetKey(Key.MouseLeft, true);
        for (int frame = 1; frame <= DragFrames; frame++)
        {
            Point(Vector2.Lerp(from, to, (float)frame / DragFrames));
        }

        Seconds(staySeconds);
        SetKey(Key.MouseLeft, false);
        Frames(1);
    }
}
