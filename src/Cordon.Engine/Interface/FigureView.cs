namespace Cordon.Engine;

/// <summary>
/// A live picture of one figure of the world: the views of a draw layer below its roots, unlit and with no background.
/// </summary>
public sealed class FigureView(DrawLayer layer, params Node[] roots) : Widget
{
    // Views cannot be faded, so the figure comes and goes halfway through its panel's fade.
    private const float LeastOpacity = 0.5f;

    private static readonly Comparison<View> BackToFront = (a, b) =>
        (a.Node.Depth, a.Order, a.Serial).CompareTo((b.Node.Depth, b.Order, b.Serial));

    private readonly List<View> views = [];

    /// <summary>The point of the world that is shown in the middle.</summary>
    public Vector2 Focus { get; set; }

    public float PixelsPerUnit { get; set; } = 50;

    protected internal override void Draw(DrawList list, float opacity)
    {
        if (opacity < LeastOpacity)
        {
            return;
        }

        views.Clear();
        foreach (Node root in roots)
        {
            Gather(root);
        }

        views.Sort(BackToFront);
        Vector2 centre = Focus - (ScreenCentre - VirtualScreen.Centre) / PixelsPerUnit;
        var projection = new Projection(centre, VirtualScreen.Height / (2 * PixelsPerUnit));
        list.PushClip(ScreenArea);
        foreach (View view in views)
        {
            view.Draw(list, projection);
        }

        list.PopClip();
    }

    private void Gather(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is View { IsLive: true } view && view.Layer == layer)
            {
                views.Add(view);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].IsOn)
            {
                Gather(node.Children[i]);
            }
        }
    }
}
