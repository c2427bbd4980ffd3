using System.Diagnostics;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Cordon.Engine;

/// <summary>
/// Steps the solver and keeps bodies and nodes in agreement. During a step, nodes stand at their bodies' poses;
/// for the rest of the frame they stand between the last two, which is where they are drawn.
/// </summary>
public sealed class PhysicsWorld : WorldSystem
{
    /// <summary>Units a second squared: light for a man of 10 units, so that a gravity scale of 5 is a hard fall.</summary>
    public const float Gravity = 20;

    /// <summary>Bodies, contacts and joints: enough of each for a hundred ragdolls.</summary>
    private const int CrowdRoom = 2048;

    private readonly ContactTracker contacts = new();
    private readonly Stack<SolverBody> spareBodies = [];

    /// <summary>The bodies that ride on another or carry one, parents first, as of the last sort.</summary>
    private readonly List<Body> nestedBodies = [];
    private SolverIterations iterations = new() { VelocityIterations = 8, PositionIterations = 3, AutoClearForces = true };
    private long solverTicks;

    public PhysicsWorld()
    {
        // Continuous collision allocates in every step; thick ground does its job instead.
        Settings.ContinuousPhysics = false;
        Settings.MaxPolygonVertices = Collider.MaxCorners;
        BroadPhase = new LayeredBroadPhase(Layers);
        workSpace = SolverWorkSpace.Find();
        Solver = new SolverWorld(BroadPhase) { Gravity = new SolverVector(0, -Gravity) };
        Solver.ContactManager.ContactFilter = static (a, b) => !((Collider)a.Tag).Ignores((Collider)b.Tag);
        Solver.ContactManager.PreSolve = LetSensorsPass;
        Anchor = Solver.CreateBody();

        // The solver would grow its work space a little at a time, each time afresh, as a crowd gathers.
        Solver.Island.Reset(CrowdRoom, CrowdRoom, CrowdRoom, Solver.ContactManager);
    }

    public LayerMatrix Layers { get; } = new();

    /// <summary>The time spent inside the solver since the world began.</summary>
    public TimeSpan SolverTime => Stopwatch.GetElapsedTime(0, solverTicks);

    internal SolverWorld Solver { get; }
    internal LayeredBroadPhase BroadPhase { get; }

    /// <summary>What a joint holds on to when it is fixed to the world.</summary>
    internal SolverBody Anchor { get; }

    internal List<Body> Bodies { get; } = [];
    internal List<Collider> Colliders { get; } = [];
    internal List<Joint> WaitingJoints { get; } = [];
    internal List<Joint> BreakableJoints { get; } = [];

    /// <summary>Scratch space for queries.</summary>
    internal List<Collider> Candidates { get; } = [];

    /// <summary>Set when a body comes or gets a new parent: parents must be posed before their children.</summary>
    internal bool BodyOrderIsStale { get; set; }

    /// <summary>Clearing the whole work space costs about a millisecond, and what it holds on to matters only for long.</summary>
    private const int StepsBetweenForgetting = Clock.StepsPerSecond;

    private readonly SolverWorkSpace workSpace;
    private int stepsSinceForgetting;

    /// <summary>A body at rest and without shapes. Removed ones serve again, since every shot drops a casing.</summary>
    internal SolverBody AddBody()
    {
        SolverBody body = spareBodies.TryPop(out SolverBody? spare) ? spare : new SolverBody();
        Solver.Add(body);
        return body;
    }

    internal void RemoveBody(SolverBody body)
    {
        // Falling asleep forgets its speed and the forces on it.
        body.Awake = false;
        Solver.Remove(body);
        spareBodies.Push(body);
    }

    protected internal override void BeginStep() => ShowBodies(1);

    protected internal override void Step()
    {
        foreach (Collider collider in CollectionsMarshal.AsSpan(Colliders))
        {
            collider.FollowNode();
        }

        foreach (Body body in CollectionsMarshal.AsSpan(Bodies))
        {
            body.BeforeSolve();
        }

        WaitingJoints.RemoveAll(static joint => joint.TryConnect());

        long start = Stopwatch.GetTimestamp();
        Solver.Step(Clock.StepTime, ref iterations);
        solverTicks += Stopwatch.GetTimestamp() - start;
        if (++stepsSinceForgetting >= StepsBetweenForgetting)
        {
            stepsSinceForgetting = 0;
            workSpace.Clear(Solver);
        }

        foreach (Body body in CollectionsMarshal.AsSpan(Bodies))
        {
            body.AfterSolve();
        }

        if (contacts.Collect(Solver))
        {
            SortIfStale();
            contacts.ShowTouched();
            foreach (Body body in CollectionsMarshal.AsSpan(nestedBodies))
            {
                if (body.Solid is not null)
                {
                    body.Show(1);
                }
            }

            contacts.Deliver();
        }

        // A break handler may switch any joint, so the list can shrink by more than one.
        for (int i = BreakableJoints.Count - 1; i >= 0; i = Math.Min(i, BreakableJoints.Count) - 1)
        {
            BreakableJoints[i].BreakIfOverloaded();
        }
    }

    protected internal override void AfterSteps() => ShowBodies(World.Clock.StepBlend);

    // The solver's own sensors allocate for every overlap test, so a sensor is a solid shape whose contacts are not solved.
    private static void LetSensorsPass(SolverContact contact, ref Manifold previous) =>
        contact.Enabled = !((Collider)contact.FixtureA.Tag).IsSensor && !((Collider)contact.FixtureB.Tag).IsSensor;

    private void ShowBodies(float blend)
    {
        SortIfStale();

        // Posing a body moves the nodes below it, which must not pass for a move made by code: those below another body
        // look first. The rest look and are posed in one pass, which finds each body's memory at hand once.
        Span<Body> bodies = CollectionsMarshal.AsSpan(Bodies);
        foreach (Body body in bodies)
        {
            if (body.IsBelowBody)
            {
                body.FollowNode();
            }
        }

        foreach (Body body in bodies)
        {
            if (!body.IsBelowBody)
            {
                body.FollowNode();
            }

            body.Show(blend);
        }
    }

    private void SortIfStale()
    {
        if (BodyOrderIsStale)
        {
            BodyOrderIsStale = false;
            SortBodies();
            Span<Body> bodies = CollectionsMarshal.AsSpan(Bodies);
            foreach (Body body in bodies)
            {
                body.ClearMarks();
            }

            foreach (Body body in bodies)
            {
                body.MarkBodiesAbove();
            }

            nestedBodies.Clear();
            foreach (Body body in bodies)
            {
                if (body.IsBelowBody || body.IsAboveBody)
                {
                    nestedBodies.Add(body);
                }
            }
        }
    }

    // Parents before children, and otherwise in the order they came, so that the limbs of one ragdoll stay together and
    // are posed from memory that is already at hand. Only newcomers are out of place, so sorting by insertion is quick.
    private void SortBodies()
    {
        Span<Body> bodies = CollectionsMarshal.AsSpan(Bodies);
        for (int i = 1; i < bodies.Length; i++)
        {
            Body body = bodies[i];
            int place = i;
            for (; place > 0 && bodies[place - 1].Generation > body.Generation; place--)
            {
                bodies[place] = bodies[place - 1];
            }

            bodies[place] = body;
        }
    }
}
