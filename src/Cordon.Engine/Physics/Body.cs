using nkast.Aether.Physics2D.Dynamics;

namespace Cordon.Engine;

public enum BodyKind
{
    /// <summary>Moved by gravity, forces, contacts and joints.</summary>
    Dynamic,

    /// <summary>Goes where its node goes or where it is told to, and pushes dynamic bodies aside.</summary>
    Kinematic,

    Static,
}

/// <summary>
/// A rigid body made of the colliders on and below its node. It follows when code moves the node or an ancestor.
/// It exists in the solver only while it is live and simulated, so a body that is switched off costs nothing.
/// </summary>
public sealed partial class Body : Component
{
    private PhysicsWorld physics = null!;

    public BodyKind Kind { get; set => Change(ref field, value); }

    /// <summary>When off, the body and its colliders and joints take no part in physics and the node just rides along.</summary>
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            SyncPresence();
        }
    } = true;

    public float Mass { get; set => Change(ref field, value); } = 1;
    public float GravityScale { get; set; } = 1;

    /// <summary>The share of the velocity lost each second.</summary>
    public float Drag { get; set => Change(ref field, value); }

    public float AngularDamping { get; set => Change(ref field, value); } = 0.05f;
    public bool FixedRotation { get; set => Change(ref field, value); }

    /// <summary>In the body's own frame. When null it is the middle of the solid colliders.</summary>
    public Vector2? CentreOfMass { get; set => Change(ref field, value); }

    /// <summary>About the centre of mass. When null it is that of a box around the solid colliders.</summary>
    public float? Inertia { get; set => Change(ref field, value); }

    internal SolverBody? Solid { get; private set; }

    /// <summary>How many ancestors the node has.</summary>
    internal int Generation { get; private set; }

    /// <summary>
    /// Whether an ancestor had a body when the bodies were last sorted. A body that comes or moves sorts them again; one
    /// that goes may leave this true for a while, which costs only a pass.
    /// </summary>
    internal bool IsBelowBody { get; private set; }

    /// <summary>Whether a descendant had a body when the bodies were last sorted; true for a while as well.</summary>
    internal bool IsAboveBody { get; private set; }

    /// <summary>True from the moment it is removed, when its colliders look for another body.</summary>
    internal bool IsGone { get; private set; }

    internal override void OnReparent() => CountAncestors();

    protected internal override void OnEnable() => SyncPresence();

    protected internal override void OnDisable() => SyncPresence();

    protected internal override void OnDestroy()
    {
        IsGone = true;
        RefitColliders(Node);
    }

    private static void RefitColliders(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            (node.Components[i] as Collider)?.Refit();
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Find<Body>() is null)
            {
                RefitColliders(node.Children[i]);
            }
        }
    }

    private void Change<T>(ref T slot, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(slot, value))
        {
            slot = value;
            Configure();
        }
    }

    private void SyncPresence()
    {
        bool wanted = IsLive && Simulated;
        if (wanted && Solid is null)
        {
            Enter();
        }
        else if (!wanted && Solid is not null)
        {
            Leave(Solid);
        }
    }

    private void Enter()
    {
        physics = World.System<PhysicsWorld>();
        Solid = physics.AddBody();
        Configure();
        Teleport(Node.Position, Node.Rotation);
        (lastPosition, lastRotation, ownsPose) = (position, rotation, Kind == BodyKind.Dynamic);
        RememberShownPose();
        Solid.LinearVelocity = restingVelocity.ToSolver();
        physics.Bodies.Add(this);
        CountAncestors();
        RefitColliders(Node);
    }

    private void Leave(SolverBody solid)
    {
        while (solid.JointList is { } edge)
        {
            ((Joint)edge.Joint.Tag).AwaitBodies();
        }

        Solid = null;
        while (solid.FixtureList.Count > 0)
        {
            ((Collider)solid.FixtureList[^1].Tag).Detach();
        }

        physics.RemoveBody(solid);
        physics.Bodies.Remove(this);
        (restingVelocity, moveGoal, turnGoal) = (Vector2.Zero, null, null);
    }

    private void CountAncestors()
    {
        if (Solid is null)
        {
            return;
        }

        Generation = 0;
        for (Node? above = Node.Parent; above is not null; above = above.Parent)
        {
            Generation++;
        }

        physics.BodyOrderIsStale = true;
    }

    /// <summary>Marks this body and each one above it, once the marks of every body have been cleared.</summary>
    internal void MarkBodiesAbove()
    {
        for (Node? above = Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Find<Body>() is { Solid: not null } carrier)
            {
                (IsBelowBody, carrier.IsAboveBody) = (true, true);
            }
        }
    }

    internal void ClearMarks() => (IsBelowBody, IsAboveBody) = (false, false);

    private void Configure()
    {
        if (Solid is null)
        {
            return;
        }

        BodyType type = Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (Solid.BodyType != type)
        {
            // Or an item picked up in mid-fall would drift on in the hand.
            Solid.ResetDynamics();
            Solid.BodyType = type;
            ownsPose = Kind == BodyKind.Dynamic;
        }

        Solid.LinearDamping = Drag;
        Solid.AngularDamping = AngularDamping;
        Solid.FixedRotation = FixedRotation;
        Weigh();
    }
}
