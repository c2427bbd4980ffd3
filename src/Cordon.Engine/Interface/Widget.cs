namespace Cordon.Engine;

/// <summary>
/// A rectangle of the interface; a node has at most one. The node stands at the pivot, in screen pixels, so moving the node
/// moves the widget. It shows only below a <see cref="Canvas"/>. Disabling it hides the widget itself but not its children.
/// </summary>
public class Widget : Component
{
    private Vector2 anchorMin = Anchor.Centre;
    private Vector2 anchorMax = Anchor.Centre;
    private Vector2 pivot = Anchor.Centre;
    private Vector2 extraSize;
    private Vector2 offsetBeforeAttached;
    private Vector2 anchorPoint;

    /// <summary>The corners of the anchor area, as shares of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>Where the node stands in the rectangle, as shares of its size.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How much larger than its anchor area the widget is.</summary>
    public Vector2 ExtraSize { get => extraSize; set => Change(ref extraSize, value); }

    public Vector2 Size { get => Area.Size; set => ExtraSize = value - AnchorArea.Size; }
    public float Width { get => Area.Width; set => ExtraSize = extraSize with { X = value - AnchorArea.Width }; }
    public float Height { get => Area.Height; set => ExtraSize = extraSize with { Y = value - AnchorArea.Height }; }

    /// <summary>The anchored position: from the anchor to the pivot, y upward.</summary>
    public Vector2 Offset
    {
        get => Node is null ? offsetBeforeAttached : Node.LocalPosition - anchorPoint;
        set
        {
            offsetBeforeAttached = value;
            Node?.LocalPosition = anchorPoint + value;
        }
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Box Area { get; private set; }

    /// <summary>Multiplies the opacity of everything below. At 0 the whole branch is neither drawn nor hit.</summary>
    public float Opacity { get; set; } = 1;

    public bool TakesPointer { get; set; }

    /// <summary>Lets the pointer through this widget and everything below it.</summary>
    public bool IsPassThrough { get; set; }

    /// <summary>Whether the children are cut off at this rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Keeps its own place inside a parent that has a <see cref="Layout"/>.</summary>
    public bool IgnoresLayout { get; set; }

    public Box ScreenArea => Corners(Area).Bounds;
    public Vector2 ScreenCentre => Node.ToWorld(Area.Centre);

    /// <summary>Active, below a canvas that is on, and not faded out.</summary>
    public bool IsShown
    {
        get
        {
            bool onCanvas = false;
            for (Node? node = Node; node is not null; node = node.Parent)
            {
                if (node.Widget is { Opacity: <= 0 } or Canvas { Enabled: false })
                {
                    return false;
                }

                onCanvas |= node.Widget is Canvas;
            }

            return onCanvas && Node.IsActive;
        }
    }

    internal Layout? Arranger { get; set; }

    /// <summary>A second opacity, which a control lowers while it cannot be used.</summary>
    internal float Dimming { get; set; } = 1;

    private Box AnchorArea
    {
        get
        {
            Box parent = this is Canvas ? VirtualScreen.Bounds : Node?.Parent?.Widget?.Area ?? default;
            return new Box(parent.Min + parent.Size * anchorMin, parent.Min + parent.Size * anchorMax);
        }
    }

    public bool Contains(Vector2 screenPoint) => Node.Scale is { X: not 0, Y: not 0 } && Area.Contains(Node.ToLocal(screenPoint));

    internal override void Attached()
    {
        if (Node.Widget is not null)
        {
            throw new InvalidOperationException($"{Node.Path} already has a widget.");
        }

        Node.Widget = this;
        Settle(offsetBeforeAttached);
    }

    // A widget that keeps its place comes out upright and unscaled, whatever its old parent did to it.
    internal void Reparented(bool keptPlace)
    {
        Vector2 position = Node.LocalPosition;
        Settle(Offset);
        if (keptPlace)
        {
            (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (position, 0, Vector2.One);
        }
    }

    /// <summary>Every frame while shown, before the children are laid out.</summary>
    protected internal virtual void OnLayout() { }

    /// <summary>Draws what lies behind the children.</summary>
    protected internal virtual void Draw(DrawList list, float opacity) { }

    /// <summary>Draws what lies in front of the children.</summary>
    protected internal virtual void DrawOver(DrawList list, float opacity) { }

    /// <summary>Where a box of the node's own space is on the screen.</summary>
    protected Quad Corners(Box box)
    {
        Vector2 right = Node.Right;
        return Quad.Placed(box, Node.Position, right * Node.Scale.X, new Vector2(-right.Y, right.X) * Node.Scale.Y);
    }

    private static void SettleChildren(Node node)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            Widget? child = node.Children[i].Widget;
            child?.Settle(child.Offset);
        }
    }

    private void Change(ref Vector2 slot, Vector2 value)
    {
        if (slot != value)
        {
            slot = value;
            Settle(Offset);
        }
    }

    private void Settle(Vector2 offset)
    {
        Box anchors = AnchorArea;
        Vector2 size = anchors.Size + extraSize;
        Box before = Area;
        Area = new Box(-size * pivot, size * (Vector2.One - pivot));
        anchorPoint = anchors.Min + anchors.Size * pivot;
        Offset = offset;
        if (Node is not null && Area != before)
        {
            SettleChildren(Node);
        }
    }
}
