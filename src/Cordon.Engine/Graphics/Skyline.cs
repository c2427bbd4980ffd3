namespace Cordon.Engine;

/// <summary>
/// Places rectangles on a page of pixels, each as near the top as it goes and then as far left, on the outline of what
/// is placed already. Pictures of every height share the page, so that it fills up before a new one is needed; nothing
/// is ever taken off.
/// </summary>
public sealed class Skyline
{
    // The first free row of each run of columns, counted from the top: a step begins at its column and reaches to the next.
    private readonly List<(int Column, int Row)> steps = [(0, 0)];

    public Skyline(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The top left corner given to a rectangle of this size, or null when it no longer fits anywhere.</summary>
    public (int Column, int Row)? Place(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (int Step, int Row) best = (-1, int.MaxValue);
        for (int i = 0; i < steps.Count && steps[i].Column + width <= Width; i++)
        {
            int row = RowUnder(i, steps[i].Column + width);
            if (row < best.Row && row + height <= Height)
            {
                best = (i, row);
            }
        }

        if (best.Step < 0)
        {
            return null;
        }

        int column = steps[best.Step].Column;
        Raise(best.Step, column + width, best.Row + height);
        return (column, best.Row);
    }

    /// <summary>The first row that is free from the given step's column up to the end column.</summary>
    private int RowUnder(int first, int end)
    {
        int row = 0;
        for (int i = first; i < steps.Count && steps[i].Column < end; i++)
        {
            row = Math.Max(row, steps[i].Row);
        }

        return row;
    }

    /// <summary>Lifts the outline over the columns from the given step's up to the end to a new row.</summary>
    private void Raise(int first, int end, int row)
    {
        int last = first;
        while (last + 1 < steps.Count && steps[last + 1].Column < end)
        {
            last++;
        }

        // The last step that is covered goes on beyond the rectangle, unless another begins just where it ends.
        (int Column, int Row) beyond = (end, steps[last].Row);
        bool goesOn = end < Width && (last + 1 == steps.Count || steps[last + 1].Column > end);
        int column = steps[first].Column;
        steps.RemoveRange(first, last - first + 1);
        steps.Insert(first, (column, row));
        if (goesOn)
        {
            steps.Insert(first + 1, beyond);
        }

        Merge(first);
    }

    private void Merge(int around)
    {
        for (int i = Math.Min(around + 1, steps.Count - 1); i >= Math.Max(around, 1); i--)
        {
            if (steps[i].Row == steps[i - 1].Row)
            {
                steps.RemoveAt(i);
            }
        }
    }
}
