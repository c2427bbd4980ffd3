namespace Cordon.Game;

/// <summary>On a trigger round the operator: floats the tiles of the loose items inside it, so that they can be taken.</summary>
public sealed class LooseItemSensor : Component
{
    private const float Lift = 150;
    private const float Side = 150;
    private const float Step = Side + 6;
    private const int TilesInARow = 3;

    /// <summary>Pixels from the operator to the middle of the nearest tile, which leaves him uncovered.</summary>
    private const float Clearance = 150;

    /// <summary>World units. What he drops lands a little to either side, and must not flit from one to the other.</summary>
    private const float Underfoot = 0.5f;

    /// <summary>Pixels a second.</summary>
    private const float GlideSpeed = 2400;

    private static readonly Comparison<_Item> NearestFirst = (a, b) => MathF.Abs(Ahead(a)).CompareTo(MathF.Abs(Ahead(b)));

    private readonly List<_Item> floating = [];
    private readonly Vector2[] places = new Vector2[TilesInARow];

    /// <summary>The parent of the floating tiles.</summary>
    public required Node Tiles { get; init; }

    /// <summary>From left to right, the part of the screen that is free for the tiles: panels may cover the rest.</summary>
    public Func<(float Left, float Right)> Room { get; init; } = () => (0, VirtualScreen.Width);

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    protected override void OnSensorEnter(Collider other) => OnSensorStay(other);

    // Not only on entry: an item that is lifted and let go again never leaves the trigger.
    protected override void OnSensorStay(Collider other)
    {
        if (other.Node.Find<_Item>() is { IsLoose: true, Not_Pickable: false, DraggedFrom: null, UI.IsOn: true } item
            && !Operator.Loading && !Operator.current_Items_UIs.Contains(item))
        {
            Operator.current_Items_UIs.Add(item);
            item.ShowTileIn(Tiles, new Vector2(Side));
            item.UI.Position = Camera.Main.WorldToScreen(item.Node.Position) + new Vector2(0, Lift);
            Tutorial_Handler.Report(TutorialStep.ReachItem);
        }
    }

    protected override void OnSensorExit(Collider other)
    {
        if (other.Node.Find<_Item>() is { } item && Operator.current_Items_UIs.Remove(item) && item.DraggedFrom is null)
        {
            item.TakeTileBack();
        }
    }

    protected override void OnLateFrame()
    {
        LineUp(-1);
        LineUp(1);
    }

    /// <summary>The shown tile of a loose item nearest a point of the screen, if one is within so many pixels of it.</summary>
    public static Widget? TileNear(Vector2 point, float pixels)
    {
        (Widget? nearest, float least) = (null, pixels);
        foreach (_Item item in Operator.current_Items_UIs)
        {
            if (item is { IsLoose: true, UI.Widget: { IsShown: true } tile })
            {
                Box area = tile.ScreenArea;
                float distance = Vector2.Max(Vector2.Max(area.Min - point, point - area.Max), Vector2.Zero).Length();
                (nearest, least) = distance <= least ? (tile, distance) : (nearest, least);
            }
        }

        return nearest;
    }

    private static float Ahead(_Item item) => item.Node.Position.X - Operator.Node.Position.X + Underfoot;

    /// <summary>
    /// Puts the tiles on one side over their items, pushed outward where they would cover him or each other, and in from
    /// under the panels.
    /// </summary>
    private void LineUp(float side)
    {
        floating.Clear();
        foreach (_Item item in Operator.current_Items_UIs)
        {
            if (item.UI?.Parent == Tiles && Ahead(item) < 0 == side < 0)
            {
                floating.Add(item);
            }
        }

        floating.Sort(NearestFirst);
        (float left, float right) = Room();
        float middle = Camera.Main.WorldToScreen(Operator.Node.Position).X;
        for (int first = 0; first < floating.Count; first += TilesInARow)
        {
            int count = Math.Min(TilesInARow, floating.Count - first);
            float distance = 0;
            for (int i = 0; i < count; i++)
            {
                Vector2 point = Camera.Main.WorldToScreen(floating[first + i].Node.Position);
                distance = MathF.Max(side * (point.X - middle), i == 0 ? Clearance : distance + Step);
                places[i] = new Vector2(middle + side * distance, point.Y + Lift + first / TilesInARow * Step);
            }

            // A row that would reach under a panel moves into the room, over the operator if it must.
            (float near, float far) = (places[0].X - side * Side / 2, places[count - 1].X + side * Side / 2);
            (float from, float to) = (MathF.Min(near, far), MathF.Max(near, far));
            float shift = from < left ? left - from : to > right ? right - to : 0;
            for (int i = 0; i < count; i++)
            {
                Node tile = floating[first + i].UI!;
                tile.Position = Maths.Approach(tile.Position, places[i] + new Vector2(shift, 0), GlideSpeed * Clock.FrameTime);
            }
        }
    }
}
