using nkast.Aether.Physics2D.Dynamics;

namespace Cordon.Engine;

/// <summary>
/// A convex shape on its node's layer. It belongs to the nearest body on or above the node, and is static without one.
/// It keeps to its node when that is animated, scaled or mirrored.
/// </summary>
public abstract partial class Collider : Component
{
    private PhysicsWorld physics = null!;
    private Fixture? fixture;
    private HashSet<Collider>? ignored;

    /// <summary>A sensor reports overlaps and stops nothing. One of the two bodies must be dynamic.</summary>
    public bool IsSensor { get; set => Change(ref field, value); }

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; set => Change(ref field, value); }

    public float Friction { get; set => Change(ref field, value); } = 0.4f;

    /// <summary>0 lands dead, 1 rebounds at full speed.</summary>
    public float Bounce { get; set => Change(ref field, value); }

    /// <summary>Colliders that share a group object pass through each other.</summary>
    public object? Group { get; set => Change(ref field, value); }

    /// <summary>The body it belongs to, known while it is live.</summary>
    public Body? Body { get; private set; }

    /// <summary>Makes this pair pass through each other, or meet again. This one keeps the other in memory.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (ignore)
        {
            (ignored ??= []).Add(other);
        }
        else
        {
            ignored?.Remove(other);
            other.ignored?.Remove(this);
        }

        Refit();
    }

    internal bool Ignores(Collider other) => (Group is not null && Group == other.Group) || IgnoresAsPair(other);

    /// <summary>Hands the shape to the solver afresh. Touches are tracked by collider, so they carry on unbroken.</summary>
    internal void Refit()
    {
        Detach();
        if (!IsLive || !Node.IsActive)
        {
            return;
        }

        Body = FindBody();
        physics = World.System<PhysicsWorld>();
        if ((Body is null ? physics.Solver.CreateBody() : Body.Solid) is { } holder)
        {
            fixture ??= new Fixture(BlankShape()) { Tag = this };
            (fixture.Friction, fixture.Restitution, placement) = (Friction, Bounce, InBody());
            Reshape(fixture.Shape);
            holder.Add(fixture);
            holder.Awake = true;
            Body?.Weigh();
            physics.Colliders.Add(this);
        }
    }

    internal void Detach()
    {
        if (fixture?.Body is not { } holder)
        {
            return;
        }

        holder.Remove(fixture);
        physics.Colliders.Remove(this);
        if (Body is null)
        {
            physics.Solver.Remove(holder);
        }

        Body?.Weigh();
    }

    internal override void OnReparent()
    {
        if (IsLive && FindBody() != Body)
        {
            Refit();
        }
    }

    protected internal override void OnCreate() => Node.LayerChanged += Refit;

    protected internal override void OnEnable() => Refit();

    protected internal override void OnDisable() => Detach();

    protected internal override void OnDestroy() => Node.LayerChanged -= Refit;

    private protected void Change<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            Refit();
        }
    }

    private bool IgnoresAsPair(Collider other) => ignored?.Contains(other) is true || other.ignored?.Contains(this) is true;

    private Body? FindBody()
    {
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node.Find<Body>() is { IsGone: false } body)
            {
                return body;
            }
        }

        return null;
    }
}
