namespace Cordon.Content;

/// <summary>
/// The pieces that screens are made of. Each call adds a named child and returns it, ready to be placed with
/// <see cref="Placement"/>: <c>page.AddPanel("Details", "DETAILS").At(0, 0, 600, 300)</c>.
/// </summary>
public static partial class Kit
{
    public static T Add<T>(this Widget parent, string name, T child) where T : Widget => parent.Node.AddWidget(name, child);

    /// <summary>Adds a component, such as a layout, to the widget's node and returns the widget.</summary>
    public static T With<T>(this T widget, Component component) where T : Widget
    {
        widget.Node.Add(component);
        return widget;
    }

    /// <summary>A widget on a node of its own, as the root of a template.</summary>
    public static T Root<T>(string name, T widget) where T : Widget => new Node(name).Add(widget);

    /// <summary>An invisible holder that covers its parent.</summary>
    public static Widget AddGroup(this Widget parent, string name) => parent.Add(name, new Widget()).Stretch();

    public static Image AddPlate(
        this Widget parent, string name, Colour colour, Colour edge = default, float radius = Theme.Radius) =>
        parent.Add(name, new Image { Colour = colour, OutlineColour = edge, CornerRadius = radius }).Stretch();

    /// <summary>A sprite fitted into its place.</summary>
    public static Image AddPicture(this Widget parent, string name, Sprite? sprite, Colour? tint = null) =>
        parent.Add(name, new Image { Sprite = sprite, KeepsAspect = true, Colour = tint ?? Colour.White }).Stretch();

    /// <summary>A line that shrinks, and in the end is cut short, rather than overflow.</summary>
    public static Label AddText(this Widget parent, string name, string text, TextStyle style, Vector2? alignment = null) =>
        parent.Add(name, new Label
        {
            Text = text,
            FontSize = style.Size,
            Weight = style.Weight,
            Colour = style.Colour,
            Alignment = alignment ?? Anchor.Left,
            ShrinksTo = Theme.SmallestText,
        }).Stretch();

    /// <summary>Text that wraps. In a column, let it take the height it needs.</summary>
    public static Label AddParagraph(this Widget parent, string name, string text, TextStyle style, bool fitsHeight = false)
    {
        Label label = parent.AddText(name, text, style, Anchor.TopLeft);
        (label.Wraps, label.FitsHeight) = (true, fitsHeight);
        return fitsHeight ? label.AcrossTop(0, 0) : label;
    }

    /// <summary>A dark panel that stops the pointer, with a heading and room for a note on its right.</summary>
    public static TitledPanel AddPanel(this Widget parent, string name, string title)
    {
        TitledPanel panel = parent.Add(name, new TitledPanel()).Stretch();
        (panel.Colour, panel.OutlineColour, panel.CornerRadius) = (Theme.Panel, Theme.PanelEdge, Theme.Radius);
        panel.TakesPointer = true;
        panel.Title = panel.AddText("Title", title, TextStyle.Heading).AcrossTop(2, Theme.PanelHeaderHeight, Theme.Gap);
        panel.Note = panel.AddText("Note", "", TextStyle.Note, Anchor.Right).AcrossTop(2, Theme.PanelHeaderHeight, Theme.Gap);
        panel.Body = panel.AddGroup("Body").Stretch(Theme.Gap, Theme.PanelHeaderHeight, Theme.Gap, Theme.Gap);
        return panel;
    }

    /// <summary>A list that scrolls up and down. Its entries go under its content, which the layout arranges.</summary>
    public static ScrollList AddList(this Widget parent, string name, Layout? layout = null)
    {
        ScrollList list = parent.Add(name, new ScrollList()).Stretch();
        layout ??= new ColumnLayout { Spacing = Theme.Gap / 2, StretchesChildren = true };
        layout.FitsHeight = true;
        list.Content = list.AddGroup("Content").AcrossTop(0, 0).With(layout);
        list.Content.Pivot = Anchor.TopLeft;
        list.Content.ExtraSize = new Vector2(-ScrollList.BarRoom, 0);
        return list;
    }

    /// <summary>A progress bar; set the fill of its level.</summary>
    public static Gauge AddGauge(this Widget parent, string name, Colour colour)
    {
        Gauge gauge = parent.Add(name, new Gauge { Colour = Theme.PanelEdge, CornerRadius = 4 }).Stretch();
        gauge.Level = gauge.AddPlate("Level", colour, radius: 4);
        return gauge;
    }
}

public sealed class TitledPanel : Image
{
    public Label Title { get; internal set; } = null!;
    public Label Note { get; internal set; } = null!;
    public Widget Body { get; internal set; } = null!;
}

public sealed class Gauge : Image
{
    public Image Level { get; internal set; } = null!;
}
