using Cordon.Desktop;
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>
/// Looks at the interface as it is drawn and finds what cannot be read or seen: text over text or over a control, text that
/// its box, a clipping parent or the window cuts, text that something drawn later covers or hides while what it belongs to
/// shows, text too faint against what is painted behind it, letters too small for the window, and a picture that something
/// from another part of the interface covers. Under a dim that fills the screen the same holds, but for the contrast.
/// </summary>
public sealed class LayoutCheck(float pixelsPerUnit, LayoutExceptions exceptions)
{
    /// <summary>The least height, in pixels of the window, of capital letters.</summary>
    public const float SmallestCapitals = GameWindow.SmallestCapitals;

    /// <summary>The least contrast of body text against what lies behind it, and of large text.</summary>
    public const float BodyContrast = 4.5f, LargeContrast = 3;

    // Letters count as large from this size of font in pixels of the window, or from the second when bold.
    private const float LargePixels = 24, LargeBoldPixels = 18.5f;

    // The share of what lies behind a text that must reach the contrast: the rest may be an edge or a speck.
    private const float ContrastShare = 0.8f;

    // Less than this much overlap, in virtual pixels, is antialiasing rather than one thing on another.
    private const float Slack = 2;

    // A widget fainter than this is fading in or out, or is there only as a tint.
    private const float Faint = 0.35f;

    // Paint at least this opaque hides what is behind it.
    private const float Solid = 0.99f;

    // A full-screen plate at least this opaque dims what is behind it, which is still seen.
    private const float Dimming = 0.3f;

    /// <summary>The findings on what is drawn now, each naming the screen, the text and what is in its way.</summary>
    public List<string> Look(World world, string screen)
    {
        List<DrawnWidget> drawn = world.Interface.Drawn();
        List<int> layers = Layers(drawn);
        var look = new Sight(pixelsPerUnit, exceptions, world, screen);
        for (int i = 0; i < layers.Count; i++)
        {
            look.Layer(drawn, layers[i], i + 1 < layers.Count ? layers[i + 1] : drawn.Count, dimmed: i + 1 < layers.Count);
        }

        look.Backdrop?.Dispose();
        return look.Findings;
    }

    /// <summary>The contrast ratio of two colours, from 1 to 21.</summary>
    public static float Contrast(Colour a, Colour b)
    {
        (float lighter, float darker) = (MathF.Max(Luminance(a), Luminance(b)), MathF.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    private static float Luminance(Colour colour)
    {
        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Linear(colour.R)) + (0.7152f * Linear(colour.G)) + (0.0722f * Linear(colour.B));
    }

    // Whatever lies behind the last opaque plate that fills the screen, such as a loading cover, is not shown; what lies behind
    // a translucent one, such as the dim behind a pop-up, is, and each dim begins a layer of its own.
    private static List<int> Layers(List<DrawnWidget> drawn)
    {
        int curtain = Math.Max(0, drawn.FindLastIndex(item => FillsTheScreen(item, Solid)));
        return [curtain, .. Enumerable.Range(curtain + 1, drawn.Count - curtain - 1).Where(i => FillsTheScreen(drawn[i], Dimming))];
    }

    private static bool FillsTheScreen(DrawnWidget item, float opacity) =>
        item.Widget is Image { Sprite: null } image && image.Colour.A * item.Opacity >= opacity
        && Painted(item) is { IsFrame: false } paint && Inside(VirtualScreen.Bounds.Grow(-Slack), paint.Area.Intersect(item.Clip));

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

    // Two parts of one thing, such as a tile's picture and its badge, a button's face and its icon, or a hint's hand and its
    // ripple, are drawn together on purpose; two that meet only in a canvas come from different parts of the interface.
    private static bool BelongTogether(Node a, Node b)
    {
        for (Node? above = a; above is not null; above = above.Parent)
        {
            if (b.IsWithin(above))
            {
                return above.Widget is not (null or Canvas);
            }
        }

        return false;
    }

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

    /// <summary>One look at the screen, and what it found.</summary>
    private sealed class Sight(float scale, LayoutExceptions exceptions, World world, string screen)
    {
        public List<string> Findings { get; } = [];

        /// <summary>The screen as painted without its letters, once a text's contrast is asked for.</summary>
        public SKBitmap? Backdrop { get; private set; }

        private float Scale => scale;

        /// <summary>Checks the widgets drawn from one index to another, as if nothing else were drawn.</summary>
        public void Layer(List<DrawnWidget> drawn, int from, int to, bool dimmed)
        {
            List<(Label Label, Box Ink, int Order)> texts = [];
            List<(Widget Widget, Box Paint, int Order, bool IsFrame)> paints = [];
            List<(Box Area, int Order, Widget Widget)> opaque = [];
            Dictionary<Node, Box> painted = [];
            for (int order = from; order < to; order++)
            {
                DrawnWidget item = drawn[order];
                if (item.Widget is Label label && IsReadable(label, item.Opacity)
                    && label.InkArea.Intersect(item.Clip) is { IsEmpty: false } shown)
                {
                    texts.Add((label, shown, order));
                }
                else if (Painted(item) is { } paint && !FillsTheScreen(item, Dimming))
                {
                    Box area = paint.Area.Intersect(item.Clip);
                    paints.Add((item.Widget, area, order, paint.IsFrame));
                    if (!paint.IsFrame)
                    {
                        painted[item.Widget.Node] = area;
                    }

                    if (paint is { IsFrame: false, Alpha: >= Solid })
                    {
                        opaque.Add((area, order, item.Widget));
                    }
                }
            }

            // Whether something solid drawn between two others hides this part of the lower one.
            bool IsHiddenBetween(int lower, int upper, Box part) =>
                opaque.Exists(solid => solid.Order > lower && solid.Order < upper && Inside(part, solid.Area));

            foreach ((int i, (Label label, Box ink, int order)) in texts.Index())
            {
                CheckSize(label);
                if (CutBy(label, label.InkArea) is { } cut)
                {
                    Find("cut", label.Node, label, $"is cut by {cut.Name}", cut.Node);
                }

                foreach ((Label other, Box otherInk, int otherOrder) in texts.Skip(i + 1))
                {
                    if (Meet(ink, otherInk) && !label.Node.IsWithin(other.Node) && !other.Node.IsWithin(label.Node)
                        && !IsHiddenBetween(order, otherOrder, ink.Intersect(otherInk)))
                    {
                        Find("overlap", label.Node, label, $"overlaps \"{Shortened(other.Text)}\" ({other.Node.Path})", other.Node);
                    }
                }

                // Wholly under something solid a text is not seen; that is a fault only where what it belongs to shows.
                if (opaque.Find(solid => solid.Order > order && Inside(ink, solid.Area)) is { Widget: { } hider } cover)
                {
                    if (Owner(label.Node, painted) is { } owner && !Inside(owner.Area, cover.Area)
                        && !hider.Node.IsWithin(owner.Node))
                    {
                        Find("hidden", label.Node, label, $"is hidden under {hider.Node.Path}", hider.Node);
                    }

                    continue;
                }

                CheckPaints(label, ink, order, paints, opaque, IsHiddenBetween);
                // What is drawn over a text is a fault of its own, or is let be; either way the letters are not judged by it.
                if (!dimmed && !paints.Exists(paint => paint.Order > order && Meet(ink, paint.Paint)))
                {
                    CheckContrast(label, ink);
                }
            }

            CheckPictures(paints, IsHiddenBetween);
        }

        private void CheckPaints(
            Label label, Box ink, int order, List<(Widget Widget, Box Paint, int Order, bool IsFrame)> paints,
            List<(Box Area, int Order, Widget Widget)> opaque, Func<int, int, Box, bool> isHiddenBetween)
        {
            foreach ((Widget widget, Box paint, int paintOrder, bool isFrame) in paints)
            {
                if (label.Node.IsWithin(widget.Node) || !Meet(ink, paint) || (isFrame && Inside(ink, paint.Grow(-4))))
                {
                    continue;
                }

                if (paintOrder > order)
                {
                    // Partly under something solid, or seen through something, a text is covered.
                    if (!isHiddenBetween(order, paintOrder, ink.Intersect(paint))
                        && !opaque.Exists(solid => solid.Order == paintOrder && Inside(ink, solid.Area)))
                    {
                        Find("covered", label.Node, label, $"is covered by {widget.Node.Path}", widget.Node);
                    }
                }
                else if (widget.Node.Find<Control>() is not null && !widget.Node.IsWithin(label.Node)
                    && !isHiddenBetween(paintOrder, order, ink.Intersect(paint)))
                {
                    Find("overlap", label.Node, label, $"lies on the control {widget.Node.Path}", widget.Node);
                }
            }
        }

        private void CheckSize(Label label)
        {
            float capitals = label.DrawnFontSize * ITextMetrics.CapHeight * Scale;
            float least = label.ShrinksTo * ITextMetrics.CapHeight * MathF.Abs(label.Node.Scale.Y) * Scale;
            if (capitals < SmallestCapitals - 0.01f)
            {
                Find("small", label.Node, label, $"has capitals {capitals:0.#} pixels high, below {SmallestCapitals}", null);
            }
            else if (label.ShrinksTo > 0 && least < SmallestCapitals - 0.01f)
            {
                Find("small", label.Node, label, $"may shrink to capitals {least:0.#} pixels high, below {SmallestCapitals}", null);
            }
        }

        // Against what is painted behind the letters: the screen without any text, and with a shadow where there is one.
        private void CheckContrast(Label label, Box ink)
        {
            Backdrop ??= SoftwarePainter.Paint(Composed(), (int)MathF.Round(VirtualScreen.Height * Scale), letters: false);
            var pixels = SKRectI.Round(new SKRect(
                ink.Min.X * Scale, (VirtualScreen.Height - ink.Max.Y) * Scale, ink.Max.X * Scale, (VirtualScreen.Height - ink.Min.Y) * Scale));
            pixels.Intersect(new SKRectI(0, 0, Backdrop.Width, Backdrop.Height));
            if (pixels.Width <= 0 || pixels.Height <= 0)
            {
                return;
            }

            Colour letters = label.Colour;
            float shadow = label.HasShadow ? 0.75f * letters.A : 0;
            int stride = Math.Max(1, (int)MathF.Sqrt(pixels.Width * pixels.Height / 4000f));
            List<float> contrasts = [];
            for (int y = pixels.Top; y < pixels.Bottom; y += stride)
            {
                for (int x = pixels.Left; x < pixels.Right; x += stride)
                {
                    SKColor at = Backdrop.GetPixel(x, y);
                    Colour behind = Colour.Lerp(Colour.FromBytes(at.Red, at.Green, at.Blue), Colour.Black, shadow);
                    Colour letter = Colour.Lerp(behind, letters.WithAlpha(1), letters.A);
                    contrasts.Add(Contrast(letter, behind));
                }
            }

            contrasts.Sort();
            float reached = contrasts[(int)((1 - ContrastShare) * (contrasts.Count - 1))];
            float pixelSize = label.DrawnFontSize * Scale;
            bool isLarge = pixelSize >= (label.Weight >= FontWeight.Bold ? LargeBoldPixels : LargePixels);
            float wanted = isLarge ? LargeContrast : BodyContrast;
            if (reached < wanted - 0.005f)
            {
                Find("contrast", label.Node, label, $"has a contrast of {reached:0.0}:1 against what lies behind it, below {wanted}:1", null);
            }
        }

        // A picture that something from another part of the interface covers in part: a badge on an icon, say.
        private void CheckPictures(
            List<(Widget Widget, Box Paint, int Order, bool IsFrame)> paints, Func<int, int, Box, bool> isHiddenBetween)
        {
            foreach ((Widget picture, Box area, int order, _) in paints.Where(paint => paint is { IsFrame: false, Widget: Image { Sprite: not null } }))
            {
                foreach ((Widget widget, Box paint, int paintOrder, bool isFrame) in paints)
                {
                    // Something wholly on a picture is placed there, as a button on a backdrop; over all of it, it hides it.
                    if (paintOrder <= order || isFrame || !Meet(area, paint) || Inside(area, paint) || Inside(paint, area)
                        || BelongTogether(picture.Node, widget.Node)
                        || isHiddenBetween(order, paintOrder, area.Intersect(paint)) || isHiddenBetween(order, int.MaxValue, area))
                    {
                        continue;
                    }

                    Find("picture", picture.Node, null, $"is covered by {widget.Node.Path}", widget.Node);
                }
            }
        }

        // The nearest painted widget that a node belongs to, such as the plate of its panel.
        private static (Node Node, Box Area)? Owner(Node node, Dictionary<Node, Box> painted)
        {
            for (Node? above = node.Parent; above is not null; above = above.Parent)
            {
                if (painted.TryGetValue(above, out Box area))
                {
                    return (above, area);
                }
            }

            return null;
        }

        private Frame Composed()
        {
            var frame = new Frame();
            world.System<GraphicsSystem>().Compose(frame);
            return frame;
        }

        private void Find(string kind, Node node, Label? label, string trouble, Node? other)
        {
            if (!exceptions.Allows(screen, kind, node.Path, other?.Path ?? ""))
            {
                string what = label is null ? $"The picture {node.Path}" : $"\"{Shortened(label.Text)}\" ({node.Path})";
                string finding = $"{screen}: {what} {trouble}";
                if (!Findings.Contains(finding))
                {
                    Findings.Add(finding);
                }
            }
        }
    }
}
