namespace Cordon.Engine;

/// <summary>Lays out and draws the canvases. Branches that are off or faded out cost nothing.</summary>
public sealed partial class InterfaceSystem : WorldSystem
{
    /// <summary>The typeface's measures. Until the host sets them, every character counts as half as wide as high.</summary>
    public ITextMetrics TextMetrics { get; set; } = new EvenMetrics();

    /// <summary>The canvases that are on; back to front after <see cref="SortCanvases"/>.</summary>
    internal List<Canvas> Canvases { get; } = [];

    public void Draw(DrawList list)
    {
        SortCanvases();
        foreach (Canvas canvas in Canvases)
        {
            if (canvas.IsShown)
            {
                Draw(canvas.Node, list, 1, culls: false);
            }
        }
    }

    /// <summary>
    /// Every widget that <see cref="Draw"/> would draw, back to front, with the opacity it is drawn at and the part of the
    /// screen that its clipping ancestors leave it. Widgets that are disabled are left out, but not their children.
    /// </summary>
    public List<DrawnWidget> Drawn()
    {
        SortCanvases();
        List<DrawnWidget> drawn = [];
        foreach (Canvas canvas in Canvases)
        {
            if (canvas.IsShown)
            {
                Walk(canvas.Node, drawn, 1, VirtualScreen.Bounds, culls: false);
            }
        }

        return drawn;
    }

    internal static void Arrange(Node node)
    {
        Layout? layout = node.Widget?.Arranger is { Enabled: true } arranger ? arranger : null;
        node.Widget?.OnLayout();

        // Once to hand widths down, and once more to take up the heights that the children then chose.
        layout?.Run();
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (IsShownWithParent(node.Children[i]))
            {
                Arrange(node.Children[i]);
            }
        }

        layout?.Run();
    }

    protected internal override void Layout()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            if (Canvases[i].IsShown)
            {
                World.Guard(Canvases[i].Node, Canvases[i].Node, static node => Arrange(node));
            }
        }

        UpdateHover();
    }

    private static bool IsShownWithParent(Node child) => child is { IsOn: true, Widget: not (Canvas or { Opacity: <= 0 }) };

    private static void Draw(Node node, DrawList list, float opacity, bool culls)
    {
        Widget? widget = node.Widget;
        if (culls && widget is { Size: { X: > 0, Y: > 0 } } && !widget.ScreenArea.Overlaps(list.Clip))
        {
            return;
        }

        opacity *= widget is null ? 1 : MathF.Min(1, widget.Opacity) * widget.Dimming;
        Widget? drawn = widget is { Enabled: true } ? widget : null;
        drawn?.Draw(list, opacity);
        bool clips = widget is { Clips: true };
        if (clips)
        {
            list.PushClip(widget!.ScreenArea);
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (IsShownWithParent(node.Children[i]))
            {
                // What a layout has put outside the window, such as the far rows of a long list, is skipped whole.
                Draw(node.Children[i], list, opacity, culls: widget?.Arranger is not null);
            }
        }

        if (clips)
        {
            list.PopClip();
        }

        drawn?.DrawOver(list, opacity);
    }

    // Follows the same rules as the drawing above.
    private static void Walk(Node node, List<DrawnWidget> drawn, float opacity, Box clip, bool culls)
    {
        Widget? widget = node.Widget;
        if (culls && widget is { Size: { X: > 0, Y: > 0 } } && !widget.ScreenArea.Overlaps(clip))
        {
            return;
        }

        opacity *= widget is null ? 1 : MathF.Min(1, widget.Opacity) * widget.Dimming;
        if (widget is { Enabled: true })
        {
            drawn.Add(new DrawnWidget(widget, opacity, clip));
        }

        Box inner = widget is { Clips: true } ? clip.Intersect(widget.ScreenArea) : clip;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (IsShownWithParent(node.Children[i]))
            {
                Walk(node.Children[i], drawn, opacity, inner, culls: widget?.Arranger is not null);
            }
        }
    }

    // An insertion sort: stable, and free when nothing has changed.
    private void SortCanvases()
    {
        for (int i = 1; i < Canvases.Count; i++)
        {
            for (int j = i; j > 0 && Canvases[j - 1].SortOrder > Canvases[j].SortOrder; j--)
            {
                (Canvases[j - 1], Canvases[j]) = (Canvases[j], Canvases[j - 1]);
            }
        }
    }

    private sealed class EvenMetrics : ITextMetrics
    {
        public float Measure(ReadOnlySpan<char> text, float size, FontWeight weight) => text.Length * size / 2;
    }
}

/// <summary>A widget as it is drawn: how opaque, and within which part of the screen.</summary>
public readonly record struct DrawnWidget(Widget Widget, float Opacity, Box Clip);
