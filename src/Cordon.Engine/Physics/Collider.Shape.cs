/*
 * Keeps a collider's outline in step with its node and answers nearest-point, ray and bounds
 * queries on it. Subclasses give plain corners through Outline; Corners then applies the offset
 * and a Placement, taken in the world by InWorld or in the body's frame by InBody. Reshape writes
 * the body-frame corners into the solver's shape. Refit creates the fixture, so it must have run
 * before Cast or FollowNode.
 */
using nkast.Aether.Physics2D.Collision;
using Outline = nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Cordon.Engine;

public abstract partial class Collider
{
    public const int MaxCorners = 12;

    /// <summary>A node that has moved less than this against its body has only rounding to show for it.</summary>
    private const float Stillness = 0.002f;

    /// <summary>A shape scaled to nothing would have no sides to collide with.</summary>
    private const float SmallestScale = 0.05f;

    /// <summary>
    /// The placement last written to the solver's shape. Reshape must follow each change, or
    /// BoundsInBody and the solver disagree.
    /// </summary>
    private Placement placement;

    /// <summary>The world rectangle around the shape.</summary>
    public Box Bounds => Extent(InWorld());

    internal Box BoundsInBody => Extent(placement);

    /// <summary>The radius of a round shape, whose outline is its centre alone; else 0.</summary>
    private protected virtual float Roundness => 0;

    /// <summary>The point of the shape nearest to a world point: that point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        Placement world = InWorld();
        Span<Vector2> corners = Corners(world, stackalloc Vector2[MaxCorners]);
        if (corners.Length == 1)
        {
            return Maths.Approach(corners[0], point, ScaledRadius(world));
        }

        bool inside = true;
        Vector2 nearest = corners[0];
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 edge = corners[(i + 1) % corners.Length] - corners[i];
            Vector2 reach = point - corners[i];
            // With counter-clockwise corners the inside lies left of each edge, where this cross
            // product is not negative: edge (1, 0) and reach (0.5, 0.2) give 0.2.
            inside &= edge.X * reach.Y >= edge.Y * reach.X;
            // Clamping keeps the foot on the edge: edge (2, 0) and reach (3, 1) give 6 / 4 = 1.5,
            // cut to 1, the far corner.
            Vector2 onEdge = corners[i] + edge * Maths.Clamp01(Vector2.Dot(reach, edge) / edge.LengthSquared());
            nearest = Vector2.DistanceSquared(onEdge, point) < Vector2.DistanceSquared(nearest, point) ? onEdge : nearest;
        }

        return inside ? point : nearest;
    }

    internal bool Cast(Vector2 origin, Vector2 direction, float length, out RayHit hit)
    {
        Vector2 end = origin + direction * length;
        var ray = new RayCastInput { Point1 = origin.ToSolver(), Point2 = end.ToSolver(), MaxFraction = 1 };
        if (fixture!.TestPoint(ref ray.Point1))
        {
            hit = new RayHit(this, origin, -direction, 0);
            return true;
        }

        bool found = fixture.RayCast(out RayCastOutput output, ref ray, 0);
        float distance = output.Fraction * length;
        // Filled in on a miss as well, so go by the return value. The distance is in world units
        // only if direction has length 1.
        hit = new RayHit(this, origin + direction * distance, output.Normal.ToEngine(), distance);
        return found;
    }

    /// <summary>Moves the shape within its body to where the node is. It is changed in place, keeping its contacts.</summary>
    internal void FollowNode()
    {
        Placement now = InBody();
        // Compares with the placement last applied, not the last frame's, so slow drift adds up
        // until it is acted on.
        if (now.IsNear(placement))
        {
            return;
        }

        bool mirrored = now.Scale.X * placement.Scale.X < 0 || now.Scale.Y * placement.Scale.Y < 0;
        placement = now;
        Reshape(fixture!.Shape);
        SolverBody holder = fixture.Body;
        SolverVector origin = holder.Position;
        // Setting the body's own transform again moves nothing, but makes the solver refresh the
        // bounds it keeps for the changed shape.
        holder.SetTransformIgnoreContacts(ref origin, holder.Rotation);
        holder.Awake = true;
        if (mirrored)
        {
            Body?.Weigh();
        }
    }

    /// <summary>Writes the corners counter-clockwise about the offset and returns how many there are.</summary>
    private protected abstract int Outline(Span<Vector2> corners);

    /// <summary>
    /// Only the kind and the corner count matter, as Reshape overwrites the rest. Refits reuse the
    /// fixture, so Outline must return the same count each time.
    /// </summary>
    private Outline.Shape BlankShape()
    {
        int count = Outline(stackalloc Vector2[MaxCorners]);
        return count == 1 ? new Outline.CircleShape(1, 0) : new Outline.PolygonShape(PolygonTools.CreateCircle(1, count), 0);
    }

    private void Reshape(Outline.Shape shape)
    {
        Span<Vector2> corners = Corners(placement, stackalloc Vector2[MaxCorners]);
        if (shape is Outline.CircleShape circle)
        {
            circle.Radius = ScaledRadius(placement);
            circle.Position = corners[0].ToSolver();
            return;
        }

        var polygon = (Outline.PolygonShape)shape;
        for (int i = 0; i < corners.Length; i++)
        {
            // Counter-clockwise, the outside is on the right: a bottom edge along (1, 0) gets the
            // normal (0, -1).
            Vector2 along = Vector2.Normalize(corners[(i + 1) % corners.Length] - corners[i]);
            polygon.Vertices[i] = corners[i].ToSolver();
            polygon.Normals[i] = new SolverVector(along.Y, -along.X);
        }
    }

    private Span<Vector2> Corners(Placement at, Span<Vector2> buffer)
    {
        Span<Vector2> corners = buffer[..Outline(buffer)];
        // Raises each axis to at least 0.05 and keeps its sign: -0.01 becomes -0.05 and still
        // mirrors.
        Vector2 scale = Vector2.CopySign(Vector2.Max(Vector2.Abs(at.Scale), new Vector2(SmallestScale)), at.Scale);
        foreach (ref Vector2 corner in corners)
        {
            corner = at.Origin + ((corner + Offset) * scale).Rotated(at.Right);
        }

        // Mirroring one axis makes the corners run clockwise, which would turn the normals inward
        // and break the inside test. Mirroring both is a half turn and keeps the order.
        if (scale.X * scale.Y < 0)
        {
            corners.Reverse();
        }

        return corners;
    }

    /// <summary>
    /// A circle cannot become an ellipse, so the larger axis decides: radius 0.5 at scale (2, -3)
    /// gives 1.5.
    /// </summary>
    private float ScaledRadius(Placement at) => Roundness * MathF.Max(MathF.Abs(at.Scale.X), MathF.Abs(at.Scale.Y));

    private Box Extent(Placement at)
    {
        var box = new Box(new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (Vector2 corner in Corners(at, stackalloc Vector2[MaxCorners]))
        {
            box = new Box(Vector2.Min(box.Min, corner), Vector2.Max(box.Max, corner));
        }

        return box.Grow(ScaledRadius(at));
    }

    private Placement InWorld() => new(Node.Position, Node.Right, Node.Scale);

    private Placement InBody()
    {
        if (Body?.Node is not { } holder)
        {
            // Without a body, Refit puts the fixture on a new solver body at the world's origin,
            // where body and world space agree.
            return InWorld();
        }

        if (holder == Node)
        {
            return new Placement(Vector2.Zero, Vector2.UnitX, Node.Scale);
        }

        Vector2 unturn = holder.Right with { Y = -holder.Right.Y };
        return new Placement((Node.Position - holder.Position).Rotated(unturn), Node.Right.Rotated(unturn), Node.Scale);
    }

    private readonly record struct Placement(Vector2 Origin, Vector2 Right, Vector2 Scale)
    {
        public bool IsNear(Placement other) =>
            Vector2.DistanceSquared(Origin, other.Origin) + Vector2.DistanceSquared(Right, other.Right)
            + Vector2.DistanceSquared(Scale, other.Scale) < Stillness * Stillness;
    }
}
