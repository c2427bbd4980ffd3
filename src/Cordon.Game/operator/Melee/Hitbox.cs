namespace Cordon.Game;

/// <summary>
/// An edge that is swept from pose to pose while it strikes. It is no body: it cannot skip a limb between two frames,
/// bites into one that it already rested on, and shoves nothing.
/// </summary>
public abstract class Hitbox : Component
{
    private const int MostSweepSteps = 8;

    private readonly Collider[] found = new Collider[16];
    private readonly List<Bite> bites = [];
    private readonly List<Collider> touched = [];
    private (Vector2 Heel, Vector2 Tip)? last;

    /// <summary>The ends of the edge in the node's space.</summary>
    public Vector2 Heel, Tip;

    /// <summary>How far to each side the edge reaches.</summary>
    public float Radius = 0.4f;

    /// <summary>Raised with the place and the part for every contact that did damage.</summary>
    public event Action<Vector2, Node>? Struck;

    protected static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    protected abstract bool IsStriking { get; }

    /// <summary>A graze has one contact point and a deep cut two. Returns whether it did damage.</summary>
    protected abstract bool BeginContact(Node other, int points);

    protected virtual void EndContact() { }

    protected override void OnDisable()
    {
        touched.Clear();
        last = null;
    }

    protected override void OnLateFrame()
    {
        if (!IsStriking)
        {
            OnDisable();
            return;
        }

        // Held in a hit-stop, the edge keeps its contacts: a limb that sways on it is not cut over and over.
        if (Operator.animator.Speed == 0 && last is not null)
        {
            return;
        }

        Sweep(Node.ToWorld(Heel), Node.ToWorld(Tip));
        foreach (Collider collider in touched)
        {
            if (IndexOf(collider) < 0)
            {
                EndContact();
            }
        }

        foreach (Bite bite in bites)
        {
            if (!touched.Contains(bite.Collider) && BeginContact(bite.Collider.Node, bite.IsDeep ? 2 : 1))
            {
                Struck?.Invoke(bite.Point, bite.Collider.Node);
            }
        }

        touched.Clear();
        foreach (Bite bite in bites)
        {
            touched.Add(bite.Collider);
        }
    }

    private void Sweep(Vector2 heel, Vector2 tip)
    {
        (Vector2 lastHeel, Vector2 lastTip) = last ?? (heel, tip);
        last = (heel, tip);
        bites.Clear();
        int steps = Math.Min(StepsOver(lastTip, tip), MostSweepSteps);
        int samples = StepsOver(heel, tip);
        for (float step = 1; step <= steps; step++)
        {
            (Vector2 from, Vector2 to) = (Maths.Mix(lastHeel, heel, step / steps), Maths.Mix(lastTip, tip, step / steps));
            for (float sample = 0; sample <= samples; sample++)
            {
                Probe(Maths.Mix(from, to, sample / samples));
            }
        }
    }

    private int StepsOver(Vector2 from, Vector2 to) => 1 + (int)(Vector2.Distance(from, to) / Radius);

    private void Probe(Vector2 point)
    {
        foreach (Collider collider in found.AsSpan(0, Physics.FindInCircle(point, Radius, Layers.EnemyMask, found)))
        {
            Vector2 nearest = collider.ClosestPoint(point);
            var bite = new Bite(collider, nearest, IsDeep: nearest == point);
            int known = IndexOf(collider);
            if (known < 0)
            {
                bites.Add(bite);
            }
            else if (bite.IsDeep)
            {
                bites[known] = bite;
            }
        }
    }

    private int IndexOf(Collider collider)
    {
        int index = bites.Count - 1;
        while (index >= 0 && bites[index].Collider != collider)
        {
            index--;
        }

        return index;
    }

    private readonly record struct Bite(Collider Collider, Vector2 Point, bool IsDeep);
}
