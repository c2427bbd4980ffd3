/*
 * Draws a chain of points as separate segments, projected to the screen one by one; its bounds
 * come from the same points and widths, and decide whether the graphics system draws it at all.
 */
namespace Cordon.Engine;

/// <summary>A line through points in the world. Width and colour change evenly from its first point to its last.</summary>
public sealed class LineView : View
{
    public Vector2[] Points { get; set; } = new Vector2[2];
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Colour StartColour { get; set; } = Colour.White;
    public Colour EndColour { get; set; } = Colour.White;

    public override Box Bounds
    {
        get
        {
            // Fewer than two points make no segment, and an empty array has no first point to
            // start the box from.
            if (Points.Length < 2)
            {
                return default;
            }

            var box = new Box(Points[0], Points[0]);
            foreach (Vector2 point in Points)
            {
                box = new Box(Vector2.Min(box.Min, point), Vector2.Max(box.Max, point));
            }

            return box.Grow(MathF.Max(StartWidth, EndWidth));
        }
    }

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        for (int i = 1; i < Points.Length; i++)
        {
            // Shares go by point index, not length: with three points the segments run from 0 to
            // 0.5 and 0.5 to 1, however long each is.
            float from = (i - 1f) / (Points.Length - 1);
            float to = (float)i / (Points.Length - 1);
            list.Line(
                projection.ToScreen(Points[i - 1]), projection.ToScreen(Points[i]),
                Maths.Mix(StartWidth, EndWidth, from) * projection.Scale, Maths.Mix(StartWidth, EndWidth, to) * projection.Scale,
                Colour.Lerp(StartColour, EndColour, from), Colour.Lerp(StartColour, EndColour, to));
        }
    }
}
