namespace Cordon.Engine;

// Hit testing, and the mouse as a finger.
public sealed partial class InterfaceSystem
{
    private readonly List<Widget> scratchHits = [];
    private readonly List<Node> hoveredNodes = [];
    private int fingerCount;

    public InterfaceSystem()
    {
        InputSystem input = World.Input;
        input.PointerMoved += to => Mouse.MoveTo(to);
        input.Scrolled += notches => Mouse.Scroll(notches);
        input.KeyChanged += OnKey;
        input.FocusLost += CancelAll;
    }

    /// <summary>Raised for every button click that is not silent, to play the click sound.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>The finger of the left mouse button.</summary>
    public Finger Mouse => field ??= new Finger { IsMouse = true };

    /// <summary>The fingers that are down, oldest first.</summary>
    public IReadOnlyList<Finger> Touches => FingersDown;

    /// <summary>The front widget under the mouse as of the last layout.</summary>
    public Widget? Hovered { get; private set; }

    internal List<Finger> FingersDown { get; } = [];

    /// <summary>Refills a list with the widgets at a point that take the pointer, front first.</summary>
    public void HitTest(Vector2 point, List<Widget> hits) => HitTest(point, hits, forKeys: null);

    public Widget? TopAt(Vector2 point)
    {
        HitTest(point, scratchHits);
        return scratchHits is [var top, ..] ? top : null;
    }

    /// <summary>Whether a control is shown, with nothing that blocks keys in front of its middle.</summary>
    public bool KeysReach(Widget control)
    {
        HitTest(control.ScreenCentre, scratchHits, control);
        return scratchHits is [var top, ..] && top.Node.IsWithin(control.Node);
    }

    /// <summary>Ends every press and drag under way, without clicks.</summary>
    public void CancelAll()
    {
        foreach (Finger finger in FingersDown.ToArray())
        {
            finger.Cancel();
        }
    }

    internal int NextFingerId() => fingerCount++;

    internal void Announce(Button button)
    {
        if (!button.IsSilent)
        {
            ButtonClicked?.Invoke(button);
        }
    }

    private static void Collect(Node node, Vector2 point, List<Widget> hits)
    {
        Widget? widget = node.Widget;
        if (widget is { IsPassThrough: true } || (widget is { Clips: true } && !widget.Contains(point)))
        {
            return;
        }

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (IsShownWithParent(node.Children[i]))
            {
                Collect(node.Children[i], point, hits);
            }
        }

        if (widget is { TakesPointer: true, Enabled: true } && widget.Contains(point))
        {
            hits.Add(widget);
        }
    }

    private void HitTest(Vector2 point, List<Widget> hits, Widget? forKeys)
    {
        hits.Clear();
        SortCanvases();
        for (int i = Canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = Canvases[i];
            if (canvas.IsShown && (forKeys is null || canvas.BlocksKeys || forKeys.Node.IsWithin(canvas.Node)))
            {
                Collect(canvas.Node, point, hits);
            }
        }
    }

    private void OnKey(Key key, bool down)
    {
        if (key == Key.MouseLeft && down)
        {
            Mouse.Press(World.Input.MousePosition);
        }
        else if (key == Key.MouseLeft)
        {
            Mouse.Lift();
        }
    }

    private void UpdateHover()
    {
        Hovered = TopAt(World.Input.MousePosition);
        for (int i = hoveredNodes.Count - 1; i >= 0; i--)
        {
            Node left = hoveredNodes[i];
            if (Hovered?.Node.IsWithin(left) != true)
            {
                hoveredNodes.RemoveAt(i);
                PointerDispatch.Send(left, PointerPhase.Exit, Mouse);
            }
        }

        for (Node? node = Hovered?.Node; node is not null; node = node.Parent)
        {
            if (!hoveredNodes.Contains(node))
            {
                hoveredNodes.Add(node);
                PointerDispatch.Send(node, PointerPhase.Enter, Mouse);
            }
        }
    }
}
