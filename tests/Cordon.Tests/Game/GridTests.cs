/*
 * Drags item tiles over grids with real pointer input and checks snapping, the preview highlight
 * and cell occupancy. The constructor sets two grids of 8 columns and 6 rows side by side, with
 * cells of 100 units, and puts two tiles of 2 by 2 cells in the left one. Each test pulls the
 * first tile, inspects the preview while it is held, then lets go and reads the placement.
 */
namespace Cordon.Tests;

public sealed class GridTests : WidgetTest
{
    private readonly GridInventory left;
    private readonly GridInventory right;
    private readonly DraggableItem tile;

    public GridTests()
    {
        (left, right) = (AddGrid(0), AddGrid(900));
        tile = AddTile(0, 0);
        AddTile(4, 0);
        World.RunFrames(2);
    }

    /// <summary>
    /// Halves round to the even cell: 150 gives column 2, 250 also 2, and 350 gives row 4. Moving
    /// by 100 overlaps the tile's own old cells, which must not block it. The failing rows hit the
    /// second tile at columns 4 and 5, run past column 7, and run past row 5.
    /// </summary>
    [Theory]
    [InlineData(150, 50, 2, 0, true)]
    [InlineData(250, 350, 2, 4, true)]
    [InlineData(100, 0, 1, 0, true)]
    [InlineData(300, 100, 0, 0, false)]
    [InlineData(700, 300, 0, 0, false)]
    [InlineData(0, 500, 0, 0, false)]
    public void A_tile_snaps_to_free_cells_or_goes_back(float across, float down, int x, int y, bool fits)
    {
        // The position is the tile's top left corner and y grows upwards, so this offset grabs a
        // point just inside the tile.
        Pull(tile.Node.Position + new Vector2(20, -20), new Vector2(across, -down));
        Assert.Equal(fits ? DraggableItem.FitsColour : DraggableItem.BlockedColour, tile.previewHighlight!.Colour);
        LetGo();
        Assert.Equal(new ItemPlacement(left, x, y, 2, 2), tile.placement);
        AssertNear(left.content.Node.Position + new Vector2(x, -y) * 100, tile.Node.Position);
        Assert.False(left.CanPlace(x, y, 1, 1));
        // Cell (0, 0) is free again only if the tile really moved; after a refused drop the tile
        // still holds it.
        Assert.Equal(fits, left.CanPlace(0, 0, 1, 1));
    }

    [Fact]
    public void The_preview_follows_into_another_grid_and_growing_keeps_what_is_taken()
    {
        Pull(tile.Node.Position + new Vector2(20, -20), new Vector2(100, 0));
        Node first = tile.previewHighlight!.Node;
        // The whole pull is now 1000 across and 100 down. The right grid starts at 900, so the
        // tile lands on column 1, row 1.
        World.Input.MovePointer(World.Input.MousePosition + new Vector2(900, -100));
        World.RunFrames(2);
        Assert.False(first.Exists);
        Assert.Equal(right.content.Node, tile.previewHighlight.Node.Parent);
        LetGo();
        right.ExpandRows(2);
        // Eight rows of eight cells plus the tile; a leftover preview would make it one more.
        Assert.Equal(8 * 8 + 1, right.content.Node.Children.Count);
        Assert.Equal([false, true, true],
            new[] { right.CanPlace(2, 2, 1, 1), right.CanPlace(0, 3, 8, 5), left.CanPlace(0, 0, 4, 6) });
    }

    private GridInventory AddGrid(float x)
    {
        Widget content = Canvas.Add("Grid", new Widget { TakesPointer = true }).At(x, 0, 800, 600).With(new GridLayout());
        return content.Node.Add(new GridInventory
        {
            content = content,
            initialRows = 6,
            slotPrefab = new Template(() => Kit.Root("Cell", new Widget()).Node),
            highlightPrefab = new Template(() => Kit.Root("Preview", new Image { IgnoresLayout = true }).At(0, 0, 0, 0).Node),
        });
    }

    private DraggableItem AddTile(int x, int y) =>
        left.content.Add("Tile", new Widget { IgnoresLayout = true, TakesPointer = true })
        .At(x * 100, y * 100, 200, 200).Node.Add(new DraggableItem { canvas = Canvas });
}
