/*
 * Turns key events into presses of one Finger: a listed key going down presses the widget, and a
 * listed key coming up lifts it. OnFrame cancels the press once the widget can no longer be
 * reached.
 */
namespace Cordon.Engine;

/// <summary>Makes keys a finger on this node's widget, for as long as the widget is shown and not covered.</summary>
public sealed class KeyFinger(params Key[] keys) : Component
{
    public IReadOnlyList<Key> Keys => keys;
    public Finger Finger => field ??= new Finger();

    private bool IsReachable => Node.Widget is { } widget && World.Interface.KeysReach(widget);

    protected internal override void OnEnable() => World.Input.KeyChanged += OnKey;

    protected internal override void OnDisable()
    {
        World.Input.KeyChanged -= OnKey;
        Finger.Cancel();
    }

    protected internal override void OnFrame()
    {
        if (Finger.IsDown && !IsReachable)
        {
            Finger.Cancel();
        }
    }

    private void OnKey(Key key, bool down)
    {
        if (!keys.Contains(key))
        {
            return;
        }

        // With two listed keys held, releasing either lifts the finger; the second press was
        // ignored because the finger was already down.
        if (!down)
        {
            Finger.Lift();
        }
        else if (!Finger.IsDown && IsLive && IsReachable)
        {
            Finger.Press(Node.Widget!);
        }
    }
}
