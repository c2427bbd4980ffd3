/*
 * Places children from left to right and starts a new row when the constraint mode asks for it.
 * Arrange carries the next free position, the column and the height of the tallest child in the
 * row, and returns the size that encloses all children with the padding.
 */
namespace Cordon.Game;

/// <summary>Lays children of any size out in rows, like words on a page.</summary>
public sealed class FlowGridLayoutGroup : Layout
{
    public enum Constraint
    {
        /// <summary>A row ends where the next child would not fit.</summary>
        Flexible,
        FixedColumnCount,

        /// <summary>Everything runs in one row.</summary>
        FixedRowCount,
    }

    public float SpacingX { get; set; } = 5;
    public float SpacingY { get; set; } = 5;
    public Constraint ConstraintMode { get; set; }
    /// <summary>
    /// Kept at 1 or more, and read only in FixedColumnCount mode.
    /// </summary>
    public int ConstraintCount { get; set => field = Math.Max(1, value); } = 2;

    protected override Vector2 Arrange(IReadOnlyList<Widget> children)
    {
        var at = new Vector2(Padding.Left, Padding.Top);
        Vector2 reach = at;
        int column = 0;
        float rowHeight = 0;
        for (int i = 0; i < children.Count; i++)
        {
            Widget child = children[i];
            if (StartsRow(column, at.X + child.Width))
            {
                // The new row clears the tallest child of the last: from 0, with height 20 and
                // spacing 5, it starts at 25.
                at = new Vector2(Padding.Left, at.Y + rowHeight + SpacingY);
                (column, rowHeight) = (0, 0);
            }

            Place(child, at.X, at.Y);
            reach = Vector2.Max(reach, at + child.Size);
            at.X += child.Width + SpacingX;
            rowHeight = MathF.Max(rowHeight, child.Height);
            column++;
        }

        return reach + new Vector2(Padding.Right, Padding.Bottom);
    }

    /// <summary>
    /// In Flexible mode the first child of a row stays even if too wide. With width 100, no padding
    /// and spacing 5, children 40 wide sit at 0 and 45; a third would end at 130, so it wraps.
    /// </summary>
    private bool StartsRow(int column, float rightEdge) => ConstraintMode switch
    {
        Constraint.FixedColumnCount => column >= ConstraintCount,
        Constraint.Flexible => column > 0 && Widget.Width < rightEdge + Padding.Right,
        _ => false,
    };
}
