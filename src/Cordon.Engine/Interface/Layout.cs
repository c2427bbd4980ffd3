namespace Cordon.Engine;

/// <summary>Places the children of its node's widget, every frame while it is shown. Add the widget first.</summary>
public abstract class Layout : Component
{
    private readonly List<Widget> children = [];

    public Insets Padding { get; set; }

    /// <summary>Makes the widget as wide as its content.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Makes the widget as high as its content.</summary>
    public bool FitsHeight { get; set; }

    public Widget Widget => Node.Widget ?? throw new InvalidOperationException($"{Node.Path} has a layout but no widget.");

    /// <summary>Lays this branch out now, shown or not, instead of at the end of the frame.</summary>
    public void Rebuild() => InterfaceSystem.Arrange(Node);

    internal override void Attached() => Widget.Arranger = this;

    internal void Run()
    {
        children.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IsOn: true, Widget: { IgnoresLayout: false } child })
            {
                children.Add(child);
            }
        }

        Vector2 before = Widget.Size;
        Vector2 content = Arrange(children);
        if (FitsWidth)
        {
            Widget.Width = content.X;
        }

        if (FitsHeight)
        {
            Widget.Height = content.Y;
        }

        if (Widget.Size != before)
        {
            Arrange(children);
        }
    }

    /// <summary>Places the children that are switched on and returns the size they take up, padding included.</summary>
    protected abstract Vector2 Arrange(IReadOnlyList<Widget> children);

    /// <summary>Puts a child's top left corner x right of and y below the widget's own.</summary>
    protected void Place(Widget child, float x, float y) =>
        child.Node.LocalPosition = TopLeftOf(Widget) + new Vector2(x, -y) - TopLeftOf(child);

    private static Vector2 TopLeftOf(Widget widget) => new(widget.Area.Min.X, widget.Area.Max.Y);
}
