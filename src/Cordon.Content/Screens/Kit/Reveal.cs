namespace Cordon.Content;

/// <summary>
/// Fades and slides its widget in and out, by a clip or on its own. A hidden widget stays active, so the rules can fill it and
/// find its tags, but it is neither drawn nor hit.
/// </summary>
/// <param name="slide">Where the widget is when hidden, from its place.</param>
public sealed class Reveal(Vector2 slide) : Component
{
    private float amount = 1;
    private bool movesItself;

    /// <summary>
    /// Goes on taking the pointer until it has faded out. A panel of tiles wants this: a press on a tile that can still be seen
    /// is meant for the tile, and must not pass on to the world behind it and fire.
    /// </summary>
    public bool HoldsTiles { get; set; }

    /// <summary>
    /// Going away by itself, it keeps the presses at its place from the world for a moment: the player may not have seen it
    /// go, and a press meant for it must not fire.
    /// </summary>
    public bool GuardsItsPlace { get; set; }

    /// <summary>Shown, or on its way in.</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>From 0, hidden, to 1, in place.</summary>
    public float Presence => Ease.Out.At(amount);

    public void Show() => Set(true);

    public void Hide() => Set(false);

    /// <summary>Hides at the player's own wish, so the world is his again at once.</summary>
    public void Dismiss() => (IsOpen, movesItself) = (false, true);

    public void Set(bool open)
    {
        GuardIfClosing(open);
        (IsOpen, movesItself) = (open, true);
    }

    public void Snap(bool open) => Follow(open, 1);

    /// <summary>A moment of a clip that shows or hides the widget. One that is there already does not start over.</summary>
    public void Follow(bool open, float progress)
    {
        GuardIfClosing(open);
        (IsOpen, movesItself) = (open, false);
        Apply(open ? MathF.Max(amount, progress) : MathF.Min(amount, 1 - progress));
    }

    protected override void OnFrame()
    {
        if (movesItself)
        {
            Apply(Maths.Approach(amount, IsOpen ? 1 : 0, Clock.FrameTime / Theme.ClipSeconds));
            movesItself = amount is > 0 and < 1;
        }
    }

    private void GuardIfClosing(bool open)
    {
        if (GuardsItsPlace && IsOpen && !open)
        {
            Published.Find<CursorAim>()?.IgnorePressesWhereClosed(Node.Widget!.ScreenArea);
        }
    }

    private void Apply(float to)
    {
        float before = Presence;
        amount = to;
        Widget widget = Node.Widget!;
        widget.Offset += slide * (before - Presence);
        widget.Opacity = Presence;
        widget.IsPassThrough = !IsOpen && (!HoldsTiles || Presence <= 0);
    }
}

public static partial class Kit
{
    /// <summary>Hides a widget, which must have been placed already, and returns what brings it in.</summary>
    public static Reveal Hidden(this Widget widget, Vector2 slide = default)
    {
        Reveal reveal = widget.Node.Add(new Reveal(slide));
        reveal.Snap(false);
        return reveal;
    }
}
