namespace Cordon.Engine;

/// <summary>
/// Takes the host's keyboard and mouse events and delivers them, in order, at the start of a frame.
/// A key changes at most once between two steps, so a press shorter than a step still counts.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly Queue<Report> reports = [];
    private readonly KeyState[] keys = new KeyState[AllKeys.Length];

    private enum Kind { Move, Press, Release, Scroll, FocusLost }

    public event Action<Vector2>? PointerMoved;

    /// <summary>Raised with true when a key goes down and false when it comes up.</summary>
    public event Action<Key, bool>? KeyChanged;

    public event Action<float>? Scrolled;

    /// <summary>Raised before the keys that were held come up.</summary>
    public event Action? FocusLost;

    /// <summary>Where the mouse is on the virtual screen.</summary>
    public Vector2 MousePosition { get; private set; } = VirtualScreen.Centre;

    public VirtualAxes Axes { get; } = new();

    /// <summary>Whether everything reported so far has been delivered.</summary>
    public bool IsIdle => reports.Count == 0;

    public bool IsDown(Key key) => keys[(int)key].IsDown;

    /// <summary>True for the one frame in which the key went down.</summary>
    public bool WentDown(Key key) => IsDown(key) && keys[(int)key].ChangedInFrame == World.Clock.Frame;

    public void MovePointer(Vector2 to) => reports.Enqueue(new Report(Kind.Move, Value: to));

    public void Press(Key key) => reports.Enqueue(new Report(Kind.Press, key));

    public void Release(Key key) => reports.Enqueue(new Report(Kind.Release, key));

    /// <summary>Turns the wheel; positive notches are away from the player.</summary>
    public void Scroll(float notches) => reports.Enqueue(new Report(Kind.Scroll, Value: new Vector2(0, notches)));

    /// <summary>The window is no longer in front: every key comes up and every finger lifts.</summary>
    public void LoseFocus() => reports.Enqueue(new Report(Kind.FocusLost));

    protected internal override void BeginFrame()
    {
        while (reports.TryPeek(out Report report) && !MustWait(report))
        {
            Deliver(reports.Dequeue());
        }
    }

    private bool MustWait(Report report) =>
        report.Kind is Kind.Press or Kind.Release
        && IsDown(report.Key) != (report.Kind == Kind.Press)
        && World.Clock.Step < keys[(int)report.Key].SeenByStep;

    private void Deliver(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                MousePosition = report.Value;
                PointerMoved?.Invoke(MousePosition);
                break;
            case Kind.Scroll:
                Scrolled?.Invoke(report.Value.Y);
                break;
            case Kind.FocusLost:
                FocusLost?.Invoke();
                foreach (Key key in AllKeys)
                {
                    Change(key, false);
                }

                break;
            default:
                Change(report.Key, report.Kind == Kind.Press);
                break;
        }
    }

    private void Change(Key key, bool down)
    {
        if (IsDown(key) != down)
        {
            keys[(int)key] = new KeyState(down, World.Clock.Frame, World.Clock.Step + 1);
            KeyChanged?.Invoke(key, down);
        }
    }

    private readonly record struct Report(Kind Kind, Key Key = default, Vector2 Value = default);

    private readonly record struct KeyState(bool IsDown, long? ChangedInFrame, long SeenByStep);
}
