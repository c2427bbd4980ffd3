namespace Cordon.Engine;

/// <summary>Children one after another, each at its own length.</summary>
public abstract class LineLayout(int axis) : Layout
{
    public float Spacing { get; set; }

    /// <summary>Where the children sit in the room they do not fill: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>Makes every child of a column as wide, and of a row as high, as there is room for.</summary>
    public bool StretchesChildren { get; set; }

    protected override Vector2 Arrange(IReadOnlyList<Widget> children)
    {
        int across = 1 - axis;
        Vector2 room = Widget.Size - Padding.Size;
        Vector2 content = Vector2.Zero;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 size = children[i].Size;
            if (StretchesChildren)
            {
                size[across] = room[across];
                children[i].Size = size;
            }

            content[axis] += size[axis] + (i > 0 ? Spacing : 0);
            content[across] = MathF.Max(content[across], size[across]);
        }

        Vector2 share = Alignment with { Y = 1 - Alignment.Y };
        Vector2 at = (room - content) * share;
        for (int i = 0; i < children.Count; i++)
        {
            at[across] = (room[across] - children[i].Size[across]) * share[across];
            Place(children[i], Padding.Left + at.X, Padding.Top + at.Y);
            at[axis] += children[i].Size[axis] + Spacing;
        }

        return content + Padding.Size;
    }
}

/// <summary>Left to right.</summary>
public sealed class RowLayout() : LineLayout(axis: 0);

/// <summary>Top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
