namespace Cordon.Engine;

/// <summary>
/// A window onto a larger child, moved by the wheel, by dragging or by its bar. A drag that starts on something draggable,
/// such as a tile, belongs to that thing.
/// </summary>
public sealed class ScrollList : Image, IPointerHandler
{
    /// <summary>The strip along the right side that content should leave free for the bar.</summary>
    public const float BarRoom = 14;

    private const float BarWidth = 6;
    private const float ShortestBar = 40;
    private const float PixelsPerNotch = 110;

    public ScrollList() => (Clips, TakesPointer, Colour) = (true, true, Colour.Clear);

    /// <summary>The child that moves. Anchor it, and put its pivot, at the top left.</summary>
    public Widget? Content { get; set; }

    public Colour BarColour { get; set; } = Colour.White.WithAlpha(0.3f);

    /// <summary>How far the window lies right of and below the content's top left corner.</summary>
    public Vector2 Scroll
    {
        get;
        set
        {
            field = Vector2.Clamp(value, Vector2.Zero, Range);
            Content?.Offset = field with { X = -field.X };
        }
    }

    private Vector2 Range => Vector2.Max(Vector2.Zero, (Content?.Size ?? default) - Size);
    private float BarLength => MathF.Max(ShortestBar, Height * Height / (Height + Range.Y));

    /// <summary>Scrolls just far enough to bring a widget of the content into the window.</summary>
    public void Reveal(Widget widget)
    {
        Vector2 past = Vector2.Max(Vector2.Zero, widget.ScreenArea.Max - ScreenArea.Max)
            + Vector2.Min(Vector2.Zero, widget.ScreenArea.Min - ScreenArea.Min);
        Scroll += past with { Y = -past.Y };
    }

    public bool Handles(PointerPhase phase) => phase is PointerPhase.Drag or PointerPhase.Scroll && Range != Vector2.Zero;

    public void OnPointer(PointerPhase phase, Finger finger)
    {
        if (phase == PointerPhase.Scroll)
        {
            Scroll -= (Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * finger.Wheel * PixelsPerNotch;
        }
        else if (Range.Y > 0 && finger.PressPosition.X > ScreenArea.Max.X - BarRoom)
        {
            Scroll -= new Vector2(0, finger.Delta.Y * Range.Y / MathF.Max(1, Height - BarLength));
        }
        else
        {
            Scroll += finger.Delta with { X = -finger.Delta.X };
        }
    }

    // The content may have shrunk since the last frame.
    protected internal override void OnLayout() => Scroll += Vector2.Zero;

    protected internal override void DrawOver(DrawList list, float opacity)
    {
        if (Range.Y >= 1)
        {
            float top = Area.Max.Y - (Height - BarLength) * Maths.Clamp01(Scroll.Y / Range.Y);
            var bar = new Box(Area.Max.X - BarWidth - 1, top - BarLength, BarWidth, BarLength);
            list.RoundedRectangle(Corners(bar), BarWidth / 2, BarColour.Faded(opacity));
        }
    }
}
