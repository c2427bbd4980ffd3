namespace Cordon.Playtest;

/// <summary>
/// Looks at the interface as it is drawn and finds text that cannot be read: text over text or over a control, text that its
/// box, a clipping parent or the window cuts, text that something drawn later covers, and text too small for the window.
/// </summary>
public sealed class LayoutCheck(float pixelsPerUnit, LayoutExceptions exceptions)
{
    /// <summary>The least height, in pixels of the window, that letters are drawn at.</summary>
    public const float SmallestPixels = 11;

    // Less than this much overlap, in virtual pixels, is antialiasing rather than one thing on another.
    private const float Slack = 2;

    // A widget fainter than this is fading in or out, or is there only as a tint.
    private const float Faint = 0.35f;

    // Paint at least this opaque hides what is behind it.
    private const float Solid = 0.99f;

    /// <summary>The findings on what is drawn now, each naming the screen, the text and what is in its way.</summary>
    public List<string> Look(World world, string screen)
    {
        List<DrawnWidget> drawn = Uncurtained(world.Interface.Drawn());
        List<(Label Label, Box Ink, int Order)> texts = [];
        List<(Widget Widget, Box Paint, int Order, bool IsFrame)> paints = [];
        List<(Box Area, int Order)> opaque = [];
        foreach ((int order, DrawnWidget item) in drawn.Index())
        {
            if (item.Widget is Label label && IsReadable(label, item.Opacity)
                && label.InkArea.Intersect(item.Clip) is { IsEmpty: false } shown)
            {
                texts.Add((label, shown, order));
            }
            else if (Painted(item) is { } paint)
            {
                paints.Add((item.Widget, paint.Area.Intersect(item.Clip), order, paint.IsFrame));
                if (paint is { IsFrame: false, Alpha: >= Solid })
                {
                    opaque.Add((paint.Area.Intersect(item.Clip), order));
                }
            }
        }

        // Whether something solid drawn between two others hides this part of the lower one.
        bool IsHiddenBetween(int lower, int upper, Box part) =>
            opaque.Exists(solid => solid.Order > lower && solid.Order < upper && Inside(part, solid.Area));

        List<string> findings = [];
        void Find(string kind, Label label, string trouble, Node? other)
        {
            if (!exceptions.Allows(screen, kind, label.Node.Path, other?.Path ?? ""))
            {
                findings.Add($"{screen}: \"{Shortened(label.Text)}\" ({label.Node.Path}) {trouble}");
            }
        }

        foreach ((int i, (Label label, Box ink, int order)) in texts.Index())
        {
            float pixels = label.DrawnFontSize * pixelsPerUnit;
            if (pixels < SmallestPixels - 0.01f)
            {
                Find("small", label, $"is drawn {pixels:0.#} pixels high, below {SmallestPixels}", null);
            }

            if (CutBy(label, label.InkArea) is { } cut)
            {
                Find("cut", label, $"is cut by {cut.Name}", cut.Node);
            }

            foreach ((Label other, Box otherInk, _) in texts.Skip(i + 1))
            {
                if (Meet(ink, otherInk) && !label.Node.IsWithin(other.Node) && !other.Node.IsWithin(label.Node)
                    && !IsHiddenBetween(order, texts.Find(text => text.Label == other).Order, ink.Intersect(otherInk)))
                {
                    Find("overlap", label, $"overlaps \"{Shortened(other.Text)}\" ({other.Node.Path})", other.Node);
                }
            }

            foreach ((Widget widget, Box paint, int paintOrder, bool isFrame) in paints)
            {
                if (label.Node.IsWithin(widget.Node) || !Meet(ink, paint) || (isFrame && Inside(ink, paint.Grow(-4))))
                {
                    continue;
                }

                if (paintOrder > order)
                {
                    // Wholly under something solid, a text is simply not shown; partly under it, or seen through it, it is.
                    bool isHidden = opaque.Exists(solid => solid.Order == paintOrder && Inside(ink, solid.Area))
                        || IsHiddenBetween(order, paintOrder, ink.Intersect(paint));
                    if (!isHidden)
                    {
                        Find("covered", label, $"is covered by {widget.Node.Path}", widget.Node);
                    }
                }
                else if (widget.Node.Find<Control>() is not null && !widget.Node.IsWithin(label.Node)
                    && !IsHiddenBetween(paintOrder, order, ink.Intersect(paint)))
                {
                    Find("overlap", label, $"lies on the control {widget.Node.Path}", widget.Node);
                }
            }
        }

        return findings;
    }

    // What lies behind something that fills the whole screen, such as a loading cover or a dimmed backdrop, is not shown.
    private static List<DrawnWidget> Uncurtained(List<DrawnWidget> drawn)
    {
        int curtain = drawn.FindLastIndex(item =>
            Painted(item) is { IsFrame: false } paint && Inside(VirtualScreen.Bounds.Grow(-Slack), paint.Area.Intersect(item.Clip))
            && item.Widget is Image { Sprite: null, Colour.A: >= 0.5f });
        return curtain < 0 ? drawn : drawn[curtain..];
    }

    private static bool IsReadable(Label label, float opacity) =>
        !string.IsNullOrWhiteSpace(label.Text) && opacity * label.Colour.A >= Faint;

    // Where a widget puts paint on the screen; a frame is an outline around nothing.
    private static (Box Area, bool IsFrame, float Alpha)? Painted(DrawnWidget item)
    {
        if (item.Opacity < Faint)
        {
            return null;
        }

        Widget widget = item.Widget;
        switch (widget)
        {
            case Label or Canvas or ScrollList or LinkLines:
                return null;
            case Image image:
                bool hasBody = image.Fill > 0 && (image.Sprite is not null || !image.KeepsAspect)
                    && image.Colour.A * item.Opacity >= Faint;
                if (hasBody)
                {
                    Box local = image is { KeepsAspect: true, Sprite: { } sprite } ? sprite.FitInto(image.Area) : image.Area;
                    return (OnScreen(widget, local), false, image.Sprite is null ? image.Colour.A * item.Opacity : 0);
                }

                return image.OutlineColour.A * item.Opacity >= Faint && image.OutlineWidth > 0
                    ? (widget.ScreenArea, true, 0)
                    : null;
            default:
                return widget.GetType() == typeof(Widget) ? null : (widget.ScreenArea, false, 0);
        }
    }

    private static (string Name, Node? Node)? CutBy(Label label, Box ink)
    {
        if (label.IsCut)
        {
            return ("its box, and ends in dots", label.Node);
        }

        if (!Inside(ink, label.ScreenArea.Grow(Slack)))
        {
            return ("its box", label.Node);
        }

        if (!Inside(ink, VirtualScreen.Bounds))
        {
            return ("the window", null);
        }

        for (Node? above = label.Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Widget is { Clips: true } clip && !Inside(ink, clip.ScreenArea.Grow(Slack)) && !Scrolls(clip))
            {
                return (above.Path, above);
            }
        }

        return null;
    }

    // A list that is longer than its window shows its rows partly as it is scrolled; that is not a fault of the rows.
    private static bool Scrolls(Widget clip) =>
        clip is ScrollList { Content: { } content } list
        && (content.Height > list.Height + Slack || content.Width > list.Width + Slack);

    private static Box OnScreen(Widget widget, Box local)
    {
        Vector2 a = widget.Node.ToWorld(local.Min), b = widget.Node.ToWorld(local.Max);
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Meet(Box a, Box b) => a.Intersect(b) is { Width: >= Slack, Height: >= Slack };

    private static bool Inside(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    private static string Shortened(string text)
    {
        string line = text.ReplaceLineEndings(" ");
        return line.Length <= 40 ? line : $"{line[..39]}…";
    }
}
