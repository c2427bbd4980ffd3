namespace Cordon.Game;

/// <summary>A panel of square cells that knows which are taken. Columns count from the left and rows from the top.</summary>
public sealed class GridInventory : Component
{
    /// <summary>The parent of the cells, the tiles and the preview. It has a grid layout and its pivot at the top left.</summary>
    public required Widget content;

    public required Template slotPrefab;
    public required Template highlightPrefab;
    public int columns = 8;
    public int initialRows = 10;
    public float cellSize = 100;

    private bool[,] grid = new bool[0, 0];

    public int currentRows => grid.GetLength(1);

    public void BuildGrid(int rows)
    {
        grid = new bool[columns, 0];
        GridLayout layout = content.Node.Get<GridLayout>();
        (layout.Columns, layout.CellSize) = (columns, new Vector2(cellSize));
        ExpandRows(rows);
    }

    public void ExpandRows(int extraRows)
    {
        var grown = new bool[columns, currentRows + extraRows];
        foreach ((int x, int y) in Cells(0, 0, columns, currentRows))
        {
            grown[x, y] = grid[x, y];
        }

        grid = grown;
        for (int i = 0; i < extraRows * columns; i++)
        {
            // Cells are alike, so new ones may go first, behind the tiles.
            slotPrefab.Copy(content.Node).SiblingIndex = 0;
        }
    }

    public bool CanPlace(int startX, int startY, int w, int h) =>
        startX >= 0 && startY >= 0 && startX + w <= columns && startY + h <= currentRows
        && !Cells(startX, startY, w, h).Any(cell => grid[cell.X, cell.Y]);

    public void MarkOccupied(int startX, int startY, int w, int h, bool state)
    {
        foreach ((int x, int y) in Cells(startX, startY, w, h))
        {
            grid[x, y] = state;
        }
    }

    /// <summary>The cell whose top left corner is nearest to a point of the content; halves go to the even neighbour.</summary>
    public (int X, int Y) WorldToGrid(Vector2 localPos) =>
        ((int)MathF.Round(localPos.X / cellSize), (int)MathF.Round(-localPos.Y / cellSize));

    public Vector2 GetCellPosition(int x, int y) => new Vector2(x, -y) * cellSize;

    protected override void OnStart() => BuildGrid(initialRows);

    private static IEnumerable<(int X, int Y)> Cells(int startX, int startY, int w, int h) =>
        Enumerable.Range(0, w * h).Select(i => (startX + i % w, startY + i / w));
}
