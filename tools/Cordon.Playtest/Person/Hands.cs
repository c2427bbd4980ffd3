namespace Cordon.Playtest;

/// <summary>
/// A hand on the mouse. The pointer travels to where he looks in a smooth stroke that takes the longer the farther and the
/// smaller the target is (a tenth of a second and 0.15 s for each doubling of the distance over the target's width), and
/// then follows a moving target no faster than an eye can track it. Keys and buttons go down and up between frames, as
/// the pointer moves, so that no frame passes without the hand.
/// </summary>
public sealed class Hands(Playthrough play)
{
    /// <summary>Seconds a stroke takes at the least, and for each doubling of its distance over the target's width.</summary>
    public const float StrokeStart = 0.1f, StrokePerDoubling = 0.15f;

    /// <summary>Pixels of the virtual screen a second, at most, while he follows a target that moves.</summary>
    public const float TrackingSpeed = 1500;

    /// <summary>
    /// Pixels a second: a little above the fastest that a stroke across the whole screen to the smallest target reaches,
    /// which is the most a check allows him.
    /// </summary>
    public const float FastestPointer = 4000;

    /// <summary>No target is pointed at as though it were smaller than this.</summary>
    private const float SmallestTarget = 12;

    private Vector2 at = play.World.Input.MousePosition, goal = play.World.Input.MousePosition;
    private float width = SmallestTarget, strokeSeconds;
    private double strokeStart = double.NegativeInfinity, now;
    private bool stroking;

    /// <summary>Where the pointer is.</summary>
    public Vector2 At => at;

    /// <summary>Whether the pointer is on the target he last pointed at, its stroke done.</summary>
    public bool IsThere => !stroking && Vector2.Distance(at, goal) <= width / 2;

    /// <summary>How long a stroke takes over a distance to a target of a width, both in pixels.</summary>
    public static float StrokeSeconds(float distance, float width) =>
        StrokeStart + StrokePerDoubling * MathF.Log2(1 + distance / MathF.Max(width, SmallestTarget));

    /// <summary>Sets where the pointer is to go: a point of the screen, and how wide what he points at looks there.</summary>
    public void Point(Vector2 screen, float targetWidth)
    {
        screen = Vector2.Clamp(screen, Vector2.One, VirtualScreen.Size - Vector2.One);
        targetWidth = MathF.Max(targetWidth, SmallestTarget);

        // A goal that jumps by more than the target's width (another target, or a throw of the aim) asks for a new stroke.
        if (Vector2.Distance(screen, goal) > targetWidth)
        {
            (strokeStart, stroking) = (now, true);
            strokeSeconds = StrokeSeconds(Vector2.Distance(at, screen), targetWidth);
        }

        (goal, width) = (screen, targetWidth);
    }

    private static float Smooth(float done)
    {
        done = Maths.Clamp01(done);
        return done * done * done * (10 + done * (-15 + done * 6));
    }

    /// <summary>Moves the pointer by one frame's worth; called before every frame.</summary>
    public void Step(double time)
    {
        now = time;
        Vector2 before = at;
        if (stroking)
        {
            // The smooth stroke of a reaching hand, slow to start, fastest halfway and slow to stop: each frame it covers
            // its share of what is left, so that a target that moves on the way bends the stroke instead of breaking it.
            float before01 = Smooth((float)((now - Clock.FrameTime - strokeStart) / strokeSeconds));
            float done = Maths.Clamp01((float)((now - strokeStart) / strokeSeconds));
            at += (goal - at) * ((Smooth(done) - before01) / MathF.Max(1 - before01, 1e-4f));
            stroking = done < 1;
        }
        else
        {
            Vector2 way = goal - at;
            float most = TrackingSpeed * Clock.FrameTime;
            at = way.Length() <= most ? goal : at + Vector2.Normalize(way) * most;
        }
        if (at != before)
        {
            play.World.Input.MovePointer(at);
        }
    }

    /// <summary>Puts a key or button down; the game takes it in at the next frame, with the pointer's move.</summary>
    public void Press(Key key) => play.World.Input.Press(key);

    public void Release(Key key) => play.World.Input.Release(key);

    public void Set(Key key, bool down)
    {
        if (down)
        {
            Press(key);
        }
        else
        {
            Release(key);
        }
    }
}
