namespace Cordon.Engine;

/// <summary>The nine usual places in a rectangle, for anchors, pivots and text alignment.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>Distances inward from the four sides.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static implicit operator Insets(float all) => new(all, all, all, all);

    public Vector2 Size => new(Left + Right, Top + Bottom);
}

/// <summary>One-line ways to place a widget in its parent. Each returns the widget.</summary>
public static class Placement
{
    /// <summary>A fixed size at an anchor. x and y count inward from that side; from a middle they count right and up.</summary>
    public static T Pin<T>(this T widget, Vector2 anchor, float x, float y, float width, float height) where T : Widget
    {
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
        widget.ExtraSize = new Vector2(width, height);
        widget.Offset = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
        return widget;
    }

    /// <summary>A fixed size, x to the right of and y below the parent's top left corner.</summary>
    public static T At<T>(this T widget, float x, float y, float width, float height) where T : Widget =>
        widget.Pin(Anchor.TopLeft, x, y, width, height);

    public static T Centred<T>(this T widget, float width, float height) where T : Widget =>
        widget.Pin(Anchor.Centre, 0, 0, width, height);

    /// <summary>Covers the parent but for a margin.</summary>
    public static T Stretch<T>(this T widget, float margin = 0) where T : Widget =>
        widget.Stretch(margin, margin, margin, margin);

    public static T Stretch<T>(this T widget, float left, float top, float right, float bottom) where T : Widget
    {
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Centre);
        widget.ExtraSize = -new Vector2(left + right, top + bottom);
        widget.Offset = new Vector2(left - right, bottom - top) / 2;
        return widget;
    }

    /// <summary>A strip as wide as the parent but for a margin, y below its top.</summary>
    public static T AcrossTop<T>(this T widget, float y, float height, float margin = 0) where T : Widget =>
        Across(widget.Pin(Anchor.Top, 0, y, -2 * margin, height));

    public static T AcrossBottom<T>(this T widget, float y, float height, float margin = 0) where T : Widget =>
        Across(widget.Pin(Anchor.Bottom, 0, y, -2 * margin, height));

    private static T Across<T>(T widget) where T : Widget
    {
        widget.AnchorMin = widget.AnchorMin with { X = 0 };
        widget.AnchorMax = widget.AnchorMax with { X = 1 };
        return widget;
    }
}
