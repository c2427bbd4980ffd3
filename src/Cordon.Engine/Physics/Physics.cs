namespace Cordon.Engine;

/// <summary>Where a ray met a collider. A ray that starts inside one hits it at its start, at distance 0.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Questions about the colliders as they stood after the last step. Sensors are left out unless asked for.</summary>
public static class Physics
{
    /// <summary>Keeps an endless ray finite.</summary>
    private const float LongestRay = 10_000;

    /// <summary>Fills the buffer with the nearest hits, nearest first, and returns how many there are.</summary>
    public static int CastRay(
        Vector2 origin, Vector2 direction, float length, LayerSet mask, Span<RayHit> hits, bool sensors = false)
    {
        direction = direction.Unit();
        length = MathF.Min(length, LongestRay);
        Vector2 end = origin + direction * length;
        int count = 0;
        foreach (Collider collider in Along(origin, end, mask))
        {
            if ((sensors || !collider.IsSensor) && collider.Cast(origin, direction, length, out RayHit hit))
            {
                count = InsertByDistance(hits, count, hit);
            }
        }

        return count;
    }

    /// <summary>The nearest hit.</summary>
    public static bool CastRay(
        Vector2 origin, Vector2 direction, float length, LayerSet mask, out RayHit hit, bool sensors = false)
    {
        hit = default;
        return CastRay(origin, direction, length, mask, new Span<RayHit>(ref hit), sensors) > 0;
    }

    public static int CastLine(Vector2 from, Vector2 to, LayerSet mask, Span<RayHit> hits, bool sensors = false) =>
        CastRay(from, to - from, Vector2.Distance(from, to), mask, hits, sensors);

    public static bool CastLine(Vector2 from, Vector2 to, LayerSet mask, out RayHit hit, bool sensors = false) =>
        CastRay(from, to - from, Vector2.Distance(from, to), mask, out hit, sensors);

    /// <summary>Fills the buffer with colliders that reach into a circle and returns how many there are.</summary>
    public static int FindInCircle(Vector2 centre, float radius, LayerSet mask, Span<Collider> found, bool sensors = false)
    {
        int count = 0;
        foreach (Collider collider in Near(new Box(centre, centre).Grow(radius), mask))
        {
            if (count < found.Length && (sensors || !collider.IsSensor)
                && Vector2.Distance(collider.ClosestPoint(centre), centre) <= radius)
            {
                found[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>A collider that holds the point, or null.</summary>
    public static Collider? FindAtPoint(Vector2 point, LayerSet mask, bool sensors = false)
    {
        Collider found = null!;
        return FindInCircle(point, 0, mask, new Span<Collider>(ref found), sensors) > 0 ? found : null;
    }

    private static List<Collider> Near(Box area, LayerSet mask)
    {
        PhysicsWorld physics = World.Current.System<PhysicsWorld>();
        physics.Candidates.Clear();
        physics.BroadPhase.Gather(area, mask, physics.Candidates);
        return physics.Candidates;
    }

    // Only those whose bounds the ray passes through, not all in the box that it spans.
    private static List<Collider> Along(Vector2 from, Vector2 to, LayerSet mask)
    {
        PhysicsWorld physics = World.Current.System<PhysicsWorld>();
        physics.Candidates.Clear();
        physics.BroadPhase.GatherAlong(from, to, mask, physics.Candidates);
        return physics.Candidates;
    }

    private static int InsertByDistance(Span<RayHit> hits, int count, RayHit hit)
    {
        int place = count;
        while (place > 0 && hits[place - 1].Distance > hit.Distance)
        {
            place--;
        }

        if (place == hits.Length)
        {
            return count;
        }

        count = Math.Min(count + 1, hits.Length);
        hits[place..(count - 1)].CopyTo(hits[(place + 1)..]);
        hits[place] = hit;
        return count;
    }
}
