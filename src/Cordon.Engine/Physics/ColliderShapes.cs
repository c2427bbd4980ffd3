/*
 * Gives each kind of collider its corners in the node's units; the base class applies offset,
 * scale and turn. Setting a size or radius goes through Change, which refits the collider when the
 * value differs.
 */
namespace Cordon.Engine;

public sealed class BoxShape : Collider
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    private protected override int Outline(Span<Vector2> corners)
    {
        Vector2 half = Size / 2;
        (corners[0], corners[1], corners[2], corners[3]) = (-half, half with { Y = -half.Y }, half, half with { X = -half.X });
        return 4;
    }
}

public sealed class CircleShape : Collider
{
    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    private protected override float Roundness => Radius;

    private protected override int Outline(Span<Vector2> corners)
    {
        corners[0] = Vector2.Zero;
        return 1;
    }
}

/// <summary>A box rounded at the ends of its longer side. One polygon costs a third of a box and two circles.</summary>
public sealed class CapsuleShape : Collider
{
    /// <summary>
    /// Both ends together must fit in MaxCorners: 2 * 5 = 10 of 12.
    /// </summary>
    private const int CornersPerEnd = 5;
    private const float ShortestSide = 0.01f;

    public Vector2 Size { get; set => Change(ref field, value); } = new(1, 2);

    private protected override int Outline(Span<Vector2> corners)
    {
        float radius = MathF.Min(Size.X, Size.Y) / 2;
        // With equal sides the reach would be 0 and the two ends would share corners, leaving
        // edges of no length that have no normal.
        float reach = MathF.Max(MathF.Max(Size.X, Size.Y) / 2 - radius, ShortestSide);
        float axis = Size.X > Size.Y ? 0 : 90;
        for (int i = 0; i < CornersPerEnd; i++)
        {
            // Size (1, 2) gives radius 0.5, reach 0.5 and axis 90, so this end runs from (0.5,
            // 0.5) over (0, 1) to (-0.5, 0.5).
            corners[i] = Maths.Direction(axis) * reach + Maths.Direction(axis - 90 + 180f * i / (CornersPerEnd - 1)) * radius;
            corners[i + CornersPerEnd] = -corners[i];
        }

        return 2 * CornersPerEnd;
    }
}

/// <summary>A convex outline of three to <see cref="Collider.MaxCorners"/> points, listed either way round.</summary>
public sealed class PolygonShape(params Vector2[] points) : Collider
{
    private protected override int Outline(Span<Vector2> corners)
    {
        // Sums to twice the signed area, negative when clockwise: (0, 0), (0, 1), (1, 0) gives -1
        // and is reversed.
        float area = 0;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 next = points[(i + 1) % points.Length];
            area += points[i].X * next.Y - points[i].Y * next.X;
            corners[i] = points[i];
        }

        if (area < 0)
        {
            corners[..points.Length].Reverse();
        }

        return points.Length;
    }
}
