namespace Cordon.Engine;

/// <summary>Children in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit the width.</summary>
    public int Columns { get; set; }

    protected override Vector2 Arrange(IReadOnlyList<Widget> children)
    {
        Vector2 step = CellSize + Spacing;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Widget.Width - Padding.Size.X + Spacing.X + 0.01f) / step.X));
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Size = CellSize;
            Place(children[i], Padding.Left + i % columns * step.X, Padding.Top + i / columns * step.Y);
        }

        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * step - Spacing) + Padding.Size;
    }
}
