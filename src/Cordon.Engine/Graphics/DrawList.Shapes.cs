/*
 * Builds shapes out of the quads that the rest of the draw list stores. Rounded rectangles and
 * outlines go through NineSlice, fills show part of a sprite, and lines are a core with a faded
 * strip on either side. Positions within a shape are shares from 0 to 1 of its quad, which Piece
 * maps onto the corners, so the same share can pick both the place on screen and the part of the
 * sprite.
 */
namespace Cordon.Engine;

/// <summary>The side that a linear fill grows from.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

public sealed partial class DrawList
{
    // The soft edge of a line: one real pixel in a window 720 high.
    private const float Feather = 1.5f;

    /// <summary>
    /// Cells count along each row from the bottom left, so 4 is column 1 of row 1.
    /// </summary>
    private const int MiddleCell = 4;

    public void Rectangle(in Quad corners, Colour colour) => Sprite(null, corners, colour);

    public void RoundedRectangle(in Quad corners, float radius, Colour colour)
    {
        if (radius < 1)
        {
            Rectangle(corners, colour);
        }
        else if (colour.A > 0)
        {
            // A plain middle is known to hide what lies behind it.
            Sprite rim = Shapes.Rounded(FitRadius(corners, radius), 0);
            NineSlice(rim, corners, colour, hollow: true);
            // Fills exactly the hole the hollow rim left, because both take their border from the
            // same BorderShare at scale 1.
            Rectangle(corners.Piece(Cell(MiddleCell, BorderShare(rim.Slice, corners))), colour);
        }
    }

    /// <summary>A border along the inside of a rounded rectangle.</summary>
    public void Outline(in Quad corners, float radius, float thickness, Colour colour)
    {
        if (thickness > 0 && colour.A > 0)
        {
            NineSlice(Shapes.Rounded(FitRadius(corners, radius), thickness), corners, colour, hollow: true);
        }
    }

    /// <summary>Stretches the middle of a sprite and keeps its border at <paramref name="scale"/> pixels per art unit.</summary>
    public void NineSlice(Sprite sprite, in Quad corners, Colour tint, float scale = 1, bool hollow = false)
    {
        // The border as a share of the quad, while from below is its share of the sprite; the two
        // differ whenever the quad is not the sprite's size.
        Vector2 to = BorderShare(sprite.Slice * scale, corners);
        if (to == Vector2.Zero)
        {
            Sprite(sprite, corners, tint);
            return;
        }

        Vector2 from = new Vector2(sprite.Slice) / sprite.ArtBounds.Size;
        for (int cell = 0; cell < 9; cell++)
        {
            if (!hollow || cell != MiddleCell)
            {
                Add(sprite, corners.Piece(Cell(cell, to)), Cell(cell, from), tint, tint, scale);
            }
        }
    }

    /// <summary>The first <paramref name="amount"/> of a sprite, from one side.</summary>
    public void LinearFill(Sprite? sprite, in Quad corners, float amount, FillOrigin origin, Colour tint)
    {
        amount = Maths.Clamp01(amount);
        Box shown = origin switch
        {
            FillOrigin.Left => new Box(0, 0, amount, 1),
            FillOrigin.Right => new Box(1 - amount, 0, amount, 1),
            FillOrigin.Bottom => new Box(0, 0, 1, amount),
            _ => new Box(0, 1 - amount, 1, amount),
        };
        // One box cuts both quad and sprite, so the picture is uncovered rather than squashed.
        Sprite(sprite, corners.Piece(shown), shown, tint);
    }

    /// <summary>The first <paramref name="amount"/> of a sprite, swept round from twelve o'clock.</summary>
    public void RadialFill(Sprite? sprite, in Quad corners, float amount, Colour tint, bool clockwise = true)
    {
        float sweep = Maths.Clamp01(amount) * 360;
        float turn = clockwise ? -1 : 1;
        float scale = ScaleOf(sprite, corners, Vector2.One);
        // Steps of 45 degrees from the top end at each corner of the square, so every wedge has a
        // straight outer edge. An amount of 0.3 sweeps 108 degrees: wedges of 45, 45 and 18.
        for (float from = 0; from < sweep; from += 45)
        {
            Vector2 end = Rim(90 + turn * MathF.Min(from + 45, sweep));
            // Repeating the last corner turns the quad into a triangle.
            var wedge = new Quad(Whole.Centre, Rim(90 + turn * from), end, end);
            Add(sprite, corners.Piece(wedge), wedge, tint, tint, scale);
        }
    }

    public void Line(Vector2 from, Vector2 to, float width, Colour colour) => Line(from, to, width, width, colour, colour);

    public void Line(Vector2 from, Vector2 to, float fromWidth, float toWidth, Colour fromColour, Colour toColour)
    {
        Vector2 along = (to - from).Unit();
        var across = new Vector2(-along.Y, along.X);
        // Half the solid core. At width 4 it is 1.25, and the 1.5 of soft edge beyond is half
        // faded at 2, the line's true half width.
        Vector2 a = across * MathF.Max(0, fromWidth - Feather) / 2;
        Vector2 b = across * MathF.Max(0, toWidth - Feather) / 2;
        Vector2 soft = across * Feather;

        // A line thinner than its soft edges fades instead of narrowing.
        fromColour = fromColour.Faded(MathF.Min(1, fromWidth / Feather));
        toColour = toColour.Faded(MathF.Min(1, toWidth / Feather));
        // The strips spend their left-to-right tint on fading outwards, so one average colour has
        // to serve their whole length.
        Colour edge = Colour.Lerp(fromColour, toColour, 0.5f);
        Add(null, new Quad(from - a, to - b, to + b, from + a), Whole, fromColour, toColour, 1);
        Add(null, new Quad(from + a, from + a + soft, to + b + soft, to + b), Whole, edge, edge.WithAlpha(0), 1);
        Add(null, new Quad(from - a, from - a - soft, to - b - soft, to - b), Whole, edge, edge.WithAlpha(0), 1);
    }

    private static Vector2 SizeOf(in Quad corners) =>
        new(Vector2.Distance(corners.BottomLeft, corners.BottomRight), Vector2.Distance(corners.BottomLeft, corners.TopLeft));

    private static float FitRadius(in Quad corners, float radius)
    {
        Vector2 size = SizeOf(corners);
        return MathF.Min(radius, MathF.Min(size.X, size.Y) / 2 + 0.01f);
    }

    private static Vector2 BorderShare(float border, in Quad corners)
    {
        Vector2 size = SizeOf(corners);
        // Opposite borders may meet but not overlap: on a quad of 100 by 40, a border of 30 is cut
        // to 20, giving shares of 0.2 and 0.5.
        float fitted = MathF.Min(border, MathF.Min(size.X, size.Y) / 2);
        return fitted > 0 ? new Vector2(fitted) / size : Vector2.Zero;
    }

    private static Box Cell(int cell, Vector2 border)
    {
        ReadOnlySpan<float> xs = [0, border.X, 1 - border.X, 1];
        ReadOnlySpan<float> ys = [0, border.Y, 1 - border.Y, 1];
        return new Box(new Vector2(xs[cell % 3], ys[cell / 3]), new Vector2(xs[cell % 3 + 1], ys[cell / 3 + 1]));
    }

    // Where a ray from the centre leaves the unit square.
    private static Vector2 Rim(float degrees)
    {
        Vector2 direction = Maths.Direction(degrees);
        // Dividing by the larger part stretches the direction to the square's edge: 45 degrees
        // lands on the corner (1, 1), and 90 on (0.5, 1).
        return Whole.Centre + direction / (2 * MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
    }
}
