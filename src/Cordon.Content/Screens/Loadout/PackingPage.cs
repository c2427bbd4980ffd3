/*
 * Builds one titled panel per grid definition, with its cells in a scrolling list and a button
 * that adds rows. Build passes each tile through Verify before AddTile draws it, so a bad
 * definition stops the build with a fault. Cells and tiles share the list's content and the same
 * CellSize, which keeps a tile lined up with the cells beneath it.
 */
namespace Cordon.Content;

/// <summary>The cell grids, side by side. Their tiles only picture items.</summary>
internal static class PackingPage
{
    /// <summary>Two grids of 17 columns in all then fill the page.</summary>
    private const float CellSize = 103.75f;
    private const float FooterHeight = 72;

    public static void Build(Widget page, Shell shell, GameContent content)
    {
        Widget row = page.AddGroup("Grids").With(new RowLayout { Spacing = Theme.Gap, StretchesChildren = true });
        foreach (GridDefinition definition in content.Grids.Values)
        {
            // The width follows from the cells: 10 columns take 1037.5, plus a gap on either side
            // and room for the scroll bar.
            TitledPanel panel = row.AddPanel(definition.Name, definition.Name.ToUpperInvariant())
                .At(0, 0, definition.Columns * CellSize + 2 * Theme.Gap + ScrollList.BarRoom, page.Height);
            GridInventory grid = AddGrid(panel, definition);
            foreach (GridTileDefinition tile in definition.Tiles.Values)
            {
                Verify(tile, definition);
                ItemDefinition item = content.Items.Find(tile.Name, tile, "");
                AddTile(grid, tile, content.Art[item.Picture ?? item.Sprite], shell.Tiles);
            }
        }
    }

    private static GridInventory AddGrid(TitledPanel panel, GridDefinition definition)
    {
        ScrollList list = panel.Body.AddList("Cells", new GridLayout()).Stretch(0, 0, 0, FooterHeight);
        GridInventory grid = list.Content!.Node.Add(new GridInventory
        {
            content = list.Content,
            columns = definition.Columns,
            initialRows = definition.Rows,
            cellSize = CellSize,
            slotPrefab = new Template(Cell),
            highlightPrefab = new Template(() =>
                Kit.Root("Preview", new Image { IgnoresLayout = true, CornerRadius = Theme.Radius }).At(0, 0, 0, 0).Node),
        });
        list.Content.TakesPointer = true;
        ButtonFace more = panel.Body.AddButton("AddRow", "ADD A ROW")
            .Pin(Anchor.BottomRight, ScrollList.BarRoom, 0, 200, Theme.ButtonHeight);
        panel.Note.Text = $"{definition.Columns} × {definition.Rows}";
        // The grid grows first, so that the note and the limit count the new row. The layout is
        // rebuilt before Height is read, or the list would scroll to the old bottom. With MostRows
        // at 12, the press that brings the twelfth row disables the button.
        more.Button.OnClick(() =>
        {
            grid.ExpandRows(1);
            panel.Note.Text = $"{grid.columns} × {grid.currentRows}";
            more.Button.Interactable = grid.currentRows < definition.MostRows;
            list.Content.Node.Get<GridLayout>().Rebuild();
            list.Scroll = new Vector2(0, list.Content.Height);
        });
        return grid;
    }

    private static Node Cell()
    {
        Widget cell = Kit.Root("Cell", new Widget());
        cell.AddPlate("Well", Theme.Well, Theme.PanelEdge, radius: 4).Stretch(2);
        return cell.Node;
    }

    private static void AddTile(GridInventory grid, GridTileDefinition definition, Sprite picture, Canvas dragLayer)
    {
        Box area = definition.Cells;
        // Without IgnoresLayout the content's GridLayout would seat the tile like one more cell. A
        // tile at cell (2, 1), 2 wide and 1 high, lands at 207.5, 103.75 and measures 207.5 by
        // 103.75.
        Widget tile = grid.content.Add(definition.Name, new Widget { IgnoresLayout = true, TakesPointer = true })
            .At(area.Min.X * CellSize, area.Min.Y * CellSize, area.Width * CellSize, area.Height * CellSize)
            .With(new DraggableItem { width = definition.Width, height = definition.Height, canvas = dragLayer });
        tile.AddPlate("Plate", Colour.Lerp(Theme.Raised, Theme.Selected, 0.45f).WithAlpha(0.92f), Theme.Faint).Stretch(3);
        tile.AddPicture("Picture", picture).Stretch(14, 30, 14, 12);
        tile.AddText("Name", definition.Name, TextStyle.Small).AcrossTop(6, 24, margin: 10).HasShadow = true;
    }

    private static void Verify(GridTileDefinition tile, GridDefinition grid)
    {
        // Clipping changes a tile that sticks out: in a grid of 5 columns, one at column 4 and 2
        // wide is cut to 1 and no longer equals its own cells. Names tell tiles apart, so that
        // none counts as overlapping itself.
        if (tile.Cells.Intersect(new Box(0, 0, grid.Columns, grid.Rows)) != tile.Cells
            || grid.Tiles.Values.Any(other => other.Name != tile.Name && other.Cells.Overlaps(tile.Cells)))
        {
            throw tile.Fault("x", "the tile lies on another one or outside its grid");
        }
    }
}
