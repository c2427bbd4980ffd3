namespace Cordon.Engine;

public sealed partial class Body
{
    /// <summary>A body that is being turned resists its joints this much harder, so that it reaches the angle.</summary>
    private const float TurningInertiaScale = 10;

    private static float FarthestStep => nkast.Aether.Physics2D.Settings.MaxTranslation;

    private Vector2 restingVelocity;
    private Vector2? moveGoal;
    private float? turnGoal;
    private bool isTurning;
    private float naturalInertia;

    public Vector2 Velocity
    {
        get => Solid?.LinearVelocity.ToEngine() ?? restingVelocity;
        set
        {
            Solid?.LinearVelocity = value.ToSolver();
            restingVelocity = value;
        }
    }

    /// <summary>Degrees a second.</summary>
    public float AngularVelocity
    {
        get => (Solid?.AngularVelocity ?? 0) * Maths.ToDegrees;
        set => Solid?.AngularVelocity = value * Maths.ToRadians;
    }

    /// <summary>Pushes at the centre of mass throughout the next step.</summary>
    public void Exert(Vector2 force) => Solid?.ApplyForce(force.ToSolver(), Solid.WorldCenter);

    public void Jolt(Vector2 impulse) => Solid?.ApplyLinearImpulse(impulse.ToSolver());

    /// <summary>Counter-clockwise, throughout the next step; torque over inertia is radians a second squared.</summary>
    public void Twist(float torque) => Solid?.ApplyTorque(torque);

    /// <summary>
    /// Travels to a point during the next step, as far as contacts and joints allow, and stops there. A point farther than
    /// the solver lets anything travel in a step, such as where a follower's leader stands in a new scene, is jumped to.
    /// </summary>
    public void MoveTo(Vector2 position)
    {
        if (Solid is not null && Vector2.DistanceSquared(position, Position) > FarthestStep * FarthestStep)
        {
            Position = position;
        }

        moveGoal = Solid is null ? null : position;
    }

    /// <summary>Turns the short way during the next step. A turn to its own angle leaves it spinning freely.</summary>
    public void TurnTo(float degrees) => turnGoal = Solid is null ? null : degrees;

    internal void BeforeSolve()
    {
        FollowNode();
        (lastPosition, lastRotation) = (position, rotation);
        SolverBody solid = Solid!;
        bool turning = turnGoal is { } goal && goal != rotation;
        if (turning)
        {
            solid.AngularVelocity = Maths.Turn(rotation, turnGoal!.Value) * (Maths.ToRadians / Clock.StepTime);
        }

        if (turning != isTurning)
        {
            isTurning = turning;
            ApplyInertia();
        }

        if (moveGoal is { } target)
        {
            // The solver moves the centre of mass, which swings about the origin when the body turns as well.
            Vector2 centre = solid.LocalCenter.ToEngine().Rotated(turning ? turnGoal!.Value : rotation);
            solid.LinearVelocity = ((target + centre - solid.WorldCenter.ToEngine()) / Clock.StepTime).ToSolver();
        }

        float gravityScale = moveGoal is null ? GravityScale : 0;
        if (Kind != BodyKind.Dynamic)
        {
            ownsPose = moveGoal is not null || solid.LinearVelocity != SolverVector.Zero || solid.AngularVelocity != 0;
        }
        else if (gravityScale != 1 && solid.Awake)
        {
            Exert(new Vector2(0, (1 - gravityScale) * PhysicsWorld.Gravity * Mass));
        }
    }

    internal void AfterSolve()
    {
        SolverBody solid = Solid!;
        if (ownsPose)
        {
            position = solid.Position.ToEngine();
            rotation = solid.Rotation * Maths.ToDegrees;
        }

        if (moveGoal is not null)
        {
            solid.LinearVelocity = SolverVector.Zero;
        }

        if (isTurning && Kind != BodyKind.Dynamic)
        {
            solid.AngularVelocity = 0;
        }

        (moveGoal, turnGoal) = (null, null);
    }

    /// <summary>Gives the solver the mass figures again; it works out its own whenever a shape comes or goes.</summary>
    internal void Weigh()
    {
        if (Solid is null || Kind != BodyKind.Dynamic)
        {
            return;
        }

        Box? extent = null;
        for (int i = 0; i < Solid.FixtureList.Count; i++)
        {
            if (Solid.FixtureList[i].Tag is Collider { IsSensor: false, BoundsInBody: var part })
            {
                extent = extent is { } sum ? new Box(Vector2.Min(sum.Min, part.Min), Vector2.Max(sum.Max, part.Max)) : part;
            }
        }

        Box box = extent ?? Box.FromCentre(Vector2.Zero, Vector2.One);
        Solid.Mass = Mass;
        Solid.LocalCenter = (CentreOfMass ?? box.Centre).ToSolver();
        naturalInertia = Inertia ?? Mass * box.Size.LengthSquared() / 12;
        ApplyInertia();
    }

    // The solver takes the inertia about the origin.
    private void ApplyInertia() =>
        Solid!.Inertia = naturalInertia * (isTurning ? TurningInertiaScale : 1) + Mass * Solid.LocalCenter.LengthSquared();
}
