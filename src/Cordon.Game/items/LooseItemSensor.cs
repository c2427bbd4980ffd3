namespace Cordon.Game;

/// <summary>On a trigger round the operator: floats the tiles of the loose items inside it, so that they can be taken.</summary>
public sealed class LooseItemSensor : Component
{
    private const float Lift = 150;
    private const float Spacing = 6;
    private const float ScreenMargin = 24;

    private static readonly Vector2 TileSize = new(150);
    private static readonly Comparison<_Item> LeftToRight = (a, b) => a.Node.Position.X.CompareTo(b.Node.Position.X);

    private readonly List<_Item> row = [];

    /// <summary>The parent of the floating tiles.</summary>
    public required Node Tiles { get; init; }

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    // Not only on entry: an item that is lifted and let go again never leaves the trigger.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Node.Find<_Item>() is { IsLoose: true, Not_Pickable: false, DraggedFrom: null, UI.IsOn: true } item
            && !Operator.Loading && !Operator.current_Items_UIs.Contains(item))
        {
            Operator.current_Items_UIs.Add(item);
            item.ShowTileIn(Tiles, TileSize);
            Tutorial_Handler.Report(TutorialStep.ReachItem);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Find<_Item>() is { } item && Operator.current_Items_UIs.Remove(item) && item.DraggedFrom is null)
        {
            item.TakeTileBack();
        }
    }

    protected override void OnLateFrame()
    {
        row.Clear();
        foreach (_Item item in Operator.current_Items_UIs)
        {
            if (item.UI?.Parent == Tiles)
            {
                row.Add(item);
            }
        }

        row.Sort(LeftToRight);
        float step = TileSize.X + Spacing;
        int perRow = (int)((VirtualScreen.Bounds.Width - 2 * ScreenMargin) / step / 2);
        for (int first = 0; first < row.Count; first += perRow)
        {
            Spread(first, Math.Min(row.Count, first + perRow), step, Lift + first / perRow * step);
        }
    }

    /// <summary>Puts each tile over its item, pushed apart where they would overlap and then centred again.</summary>
    private void Spread(int first, int end, float step, float lift)
    {
        float right = float.MinValue;
        float pushed = 0;
        for (int i = first; i < end; i++)
        {
            Vector2 point = Camera.Main.WorldToScreen(row[i].Node.Position);
            right = MathF.Max(point.X, right + step);
            pushed += right - point.X;
            row[i].UI!.Position = new Vector2(right, point.Y + lift);
        }

        for (int i = first; i < end; i++)
        {
            row[i].UI!.Position -= new Vector2(pushed / (end - first), 0);
        }
    }
}
