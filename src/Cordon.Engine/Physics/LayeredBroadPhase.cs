using System.Numerics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Cordon.Engine;

/// <summary>
/// Finds the shapes that may touch by scanning only the layers that meet. A crowd is hundreds of overlapping limbs that
/// ignore each other: a tree that knows no layers would spend most of the step on those pairs.
/// </summary>
internal sealed class LayeredBroadPhase(LayerMatrix matrix) : IBroadPhase
{
    /// <summary>How far a shape may stray before its pairs are looked for again.</summary>
    private const float Margin = 0.3f;

    private readonly List<Entry>[] layers = [.. Enumerable.Range(0, LayerSet.LayerCount).Select(_ => new List<Entry>())];
    private readonly List<Slot> slots = [];
    private readonly Stack<int> freeIds = [];
    private readonly List<int> moved = [];
    private uint usedLayers;
    private Box added;

    public int ProxyCount => slots.Count - freeIds.Count;

    /// <summary>Appends the colliders of some layers whose rough bounds meet an area.</summary>
    public void Gather(Box area, LayerSet mask, List<Collider> found)
    {
        for (uint rest = mask.Bits & usedLayers; rest != 0; rest &= rest - 1)
        {
            foreach (ref Entry entry in CollectionsMarshal.AsSpan(layers[BitOperations.TrailingZeroCount(rest)]))
            {
                if (Meet(entry.Bounds, area))
                {
                    found.Add((Collider)SlotOf(entry.Id).Proxy.Fixture.Tag);
                }
            }
        }
    }

    /// <summary>Appends the colliders of some layers whose rough bounds a line from one point to another passes through.</summary>
    public void GatherAlong(Vector2 from, Vector2 to, LayerSet mask, List<Collider> found)
    {
        var area = new Box(Vector2.Min(from, to), Vector2.Max(from, to));
        Vector2 along = to - from;

        // Beside the rounding, so that a shape that reaches the edge of its bounds is never passed over.
        float slack = 0.01f * (MathF.Abs(along.X) + MathF.Abs(along.Y));
        for (uint rest = mask.Bits & usedLayers; rest != 0; rest &= rest - 1)
        {
            foreach (ref Entry entry in CollectionsMarshal.AsSpan(layers[BitOperations.TrailingZeroCount(rest)]))
            {
                if (Meet(entry.Bounds, area) && Crosses(entry.Bounds, from, along, slack))
                {
                    found.Add((Collider)SlotOf(entry.Id).Proxy.Fixture.Tag);
                }
            }
        }
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        foreach (int id in moved)
        {
            if (SlotOf(id).Moved)
            {
                SlotOf(id).Moved = false;
                ReportPairs(id, callback);
            }
        }

        moved.Clear();
    }

    // The solver adds a proxy in two calls; only the second tells whose it is, and so its layer.
    public int AddProxy(ref AABB aabb)
    {
        added = ToBox(aabb).Grow(Margin);
        if (freeIds.TryPop(out int id))
        {
            return id;
        }

        slots.Add(default);
        return slots.Count - 1;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        int layer = ((Collider)proxy.Fixture.Tag).Node.Layer;
        slots[proxyId] = new Slot { Proxy = proxy, Layer = layer, Index = layers[layer].Count };
        layers[layer].Add(new Entry { Bounds = added, Id = proxyId });
        usedLayers |= 1u << layer;
        TouchProxy(proxyId);
    }

    public void RemoveProxy(int proxyId)
    {
        List<Entry> layer = layers[SlotOf(proxyId).Layer];
        int index = SlotOf(proxyId).Index;
        layer[index] = layer[^1];
        SlotOf(layer[index].Id).Index = index;
        layer.RemoveAt(layer.Count - 1);
        slots[proxyId] = default;
        freeIds.Push(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, SolverVector displacement)
    {
        ref Box rough = ref BoundsOf(proxyId);
        Box exact = ToBox(aabb);
        if (!rough.Contains(exact.Min) || !rough.Contains(exact.Max))
        {
            rough = exact.Grow(Margin);
            TouchProxy(proxyId);
        }
    }

    public void TouchProxy(int proxyId)
    {
        SlotOf(proxyId).Moved = true;
        moved.Add(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => SlotOf(proxyId).Proxy;

    public bool TestOverlap(int proxyIdA, int proxyIdB) => Meet(BoundsOf(proxyIdA), BoundsOf(proxyIdB));

    public void GetFatAABB(int proxyId, out AABB aabb) =>
        aabb = new AABB(BoundsOf(proxyId).Min.ToSolver(), BoundsOf(proxyId).Max.ToSolver());

    // These serve only the solver's own queries, which Gather replaces.
    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => throw new NotSupportedException();

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => throw new NotSupportedException();

    public void ShiftOrigin(SolverVector newOrigin) => throw new NotSupportedException();

    private static Box ToBox(in AABB aabb) => new(aabb.LowerBound.ToEngine(), aabb.UpperBound.ToEngine());

    private static bool Meet(in Box a, in Box b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    // Whether the line's own axis separates it from a box that it meets on both of the box's axes: the centre lies
    // farther from the line than the box reaches across it.
    private static bool Crosses(in Box box, Vector2 from, Vector2 along, float slack)
    {
        Vector2 centre = (box.Min + box.Max) / 2 - from;
        Vector2 half = (box.Max - box.Min) / 2;
        float away = MathF.Abs(along.X * centre.Y - along.Y * centre.X);
        return away <= half.X * MathF.Abs(along.Y) + half.Y * MathF.Abs(along.X) + slack;
    }

    private void ReportPairs(int id, BroadphaseDelegate callback)
    {
        Box bounds = BoundsOf(id);
        for (uint rest = matrix[SlotOf(id).Layer].Bits & usedLayers; rest != 0; rest &= rest - 1)
        {
            foreach (ref Entry other in CollectionsMarshal.AsSpan(layers[BitOperations.TrailingZeroCount(rest)]))
            {
                if (Meet(other.Bounds, bounds) && other.Id != id)
                {
                    // The solver searches the second body's contacts for the pair; the ground's list is long.
                    callback(other.Id, id);
                }
            }
        }
    }

    private ref Slot SlotOf(int id) => ref CollectionsMarshal.AsSpan(slots)[id];

    private ref Box BoundsOf(int id) => ref CollectionsMarshal.AsSpan(layers[SlotOf(id).Layer])[SlotOf(id).Index].Bounds;

    private struct Entry
    {
        public Box Bounds;
        public int Id;
    }

    private struct Slot
    {
        public FixtureProxy Proxy;
        public int Layer;
        public int Index;
        public bool Moved;
    }
}
