using System.Runtime.CompilerServices;

namespace Cordon.Tests;

public sealed class PhysicsTests : WorldTest
{
    private BoxShape Floor() => Spawn("Floor", new Vector2(0, -5)).Add(new BoxShape { Size = new Vector2(200, 10) });

    private Body Crate(Vector2 position, float gravityScale = 1)
    {
        Node node = Spawn("Crate", position);
        node.Add(new BoxShape());
        return node.Add(new Body { GravityScale = gravityScale });
    }

    [Fact]
    public void AMovingBodyIsDrawnEvenlyAndStepsSeeItsTruePose()
    {
        Body body = Crate(Vector2.Zero, gravityScale: 0);
        body.Velocity = new Vector2(6, 0);
        body.Node.Add(new StepHook(() => AssertNear(body.Position, body.Node.Position)));
        World.RunFrames(3);
        for (int i = 0; i < 12; i++)
        {
            float before = body.Node.Position.X;
            World.RunFrame();
            Assert.Equal(0.1f, body.Node.Position.X - before, 3);
        }
    }

    [Fact]
    public void MassInertiaAndGravityScaleHoldForAnOffCentreShape()
    {
        Node node = Spawn("Limb");
        Body body = node.Add(new Body { Mass = 10, Inertia = 5, GravityScale = 5, AngularDamping = 0 });
        node.Add(new CapsuleShape { Offset = new Vector2(0, -3) });
        body.Exert(new Vector2(500, 0));
        body.Twist(250);
        World.RunFrames(2);
        AssertNear(new Vector2(1, -5 * PhysicsWorld.Gravity * Clock.StepTime), body.Velocity);
        Assert.Equal(Maths.ToDegrees, body.AngularVelocity, 1);
    }

    // Farther than the solver lets anything travel in a step, as a follower's leader is after a change of scene.
    [Theory]
    [InlineData(BodyKind.Dynamic, 1)]
    [InlineData(BodyKind.Kinematic, 1)]
    [InlineData(BodyKind.Kinematic, 120)]
    public void MoveToAndTurnToArriveInOneStep(BodyKind kind, float x)
    {
        Body body = Crate(Vector2.Zero);
        body.Node.Get<Collider>().Offset = Vector2.One;
        body.Kind = kind;
        body.MoveTo(new Vector2(x, 1));
        body.TurnTo(350);
        World.RunFrames(2);
        AssertNear(new Vector2(x, 1), body.Position, 0.01f);
        Assert.Equal(-10, body.Rotation, 1);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void RidersKeepTheirPlaceAndFreeBodiesFollowOnlyMovesMadeByCode()
    {
        Body free = Crate(new Vector2(0, 9), gravityScale: 0);
        Body carrier = Crate(Vector2.Zero, gravityScale: 0);
        Body rider = Crate(new Vector2(2, 0));
        rider.Kind = BodyKind.Kinematic;
        rider.Node.MoveUnder(carrier.Node);
        free.Node.MoveUnder(carrier.Node);
        carrier.Velocity = new Vector2(0, -5);
        World.RunFrames(31);
        Assert.Equal(new Vector2(2, 0), rider.Node.LocalPosition);
        AssertNear(new Vector2(0, 9), free.Node.Position);

        carrier.Velocity = Vector2.Zero;
        World.RunFrames(3);
        carrier.Node.Position += new Vector2(50, 0);
        carrier.Node.LocalScale = new Vector2(-1, 1);
        World.RunFrames(3);
        AssertNear(new Vector2(50, 9), free.Position);
        Assert.Same(rider.Node, Physics.FindAtPoint(carrier.Position - new Vector2(2, 0), LayerSet.All)?.Node);
    }

    [Fact]
    public void ABodyBelowOneThatComesLaterIsNotDraggedAlongByItsPosing()
    {
        Node carrier = Spawn("Carrier");
        carrier.Add(new BoxShape());
        Body free = Crate(new Vector2(0, 9), gravityScale: 0);
        free.Node.MoveUnder(carrier);
        World.RunFrames(3);
        Body carrying = carrier.Add(new Body { GravityScale = 0 });
        carrying.Velocity = new Vector2(0, -5);
        World.RunFrames(31);
        Assert.True(carrying.Position.Y < -2, $"The carrier must move: it is at {carrying.Position}.");
        AssertNear(new Vector2(0, 9), free.Node.Position);
    }

    [Fact]
    public void AColliderFollowsItsMirroredNodeAndChangesBodyWithItsParent()
    {
        Body body = Crate(Vector2.Zero, gravityScale: 0);
        Node arm = body.Node.AddChild("Arm");
        Collider blade = arm.Add(new PolygonShape(new(2, 0), new(2, 1), new(4, 0)));
        arm.LocalScale = new Vector2(-1, 1);
        World.RunFrames(2);
        Assert.True(Physics.CastRay(new Vector2(-3, 5), -Vector2.UnitY, 10, LayerSet.All, out RayHit hit));
        AssertNear(new Vector2(-3, 0.5f), hit.Point);
        AssertNear(new Vector2(-4, 0), blade.ClosestPoint(new Vector2(-9, 0)));
        Assert.Same(body, blade.Body);

        body.Simulated = false;
        Assert.Null(Physics.FindAtPoint(new Vector2(-2.5f, 0.2f), LayerSet.All));
        arm.MoveUnder(null);
        Assert.Same(blade, Physics.FindAtPoint(new Vector2(-2.5f, 0.2f), LayerSet.All));
    }

    [Fact]
    public void RaysComeNearestFirstHitAtPointBlankAndSkipTriggersAndOtherLayers()
    {
        foreach (float x in new[] { 9, 0, 12, 6 })
        {
            Spawn($"At {x}", new Vector2(x, 0)).Add(new CircleShape());
        }

        Spawn("Sensor", new Vector2(2, 0)).Add(new BoxShape { IsSensor = true });
        Spawn("Elsewhere", new Vector2(4, 0)).Add(new BoxShape()).Node.Layer = 5;
        var hits = new RayHit[3];
        Assert.Equal(3, Physics.CastRay(Vector2.Zero, new Vector2(3, 0), 50, LayerSet.Of(0), hits));
        Assert.Equal([0, 5.5, 8.5], hits.Select(hit => Math.Round(hit.Distance, 2)));
        Assert.Equal(3, Physics.CastLine(Vector2.Zero, new Vector2(5, 0), LayerSet.All, hits, sensors: true));
    }

    [Fact]
    public void ASlantingRayHitsEveryShapeThatItsLinePassesThroughAndNoOther()
    {
        const float Radius = 0.5f;
        var random = new Random(7);
        Vector2 Anywhere(float spread) => new(random.NextSingle() * 30, (random.NextSingle() - 0.5f) * spread);
        Vector2[] centres = [.. Enumerable.Range(0, 60).Select(_ => Anywhere(20))];
        foreach (Vector2 centre in centres)
        {
            Spawn("Ball", centre).Add(new CircleShape { Radius = Radius });
        }

        var hits = new RayHit[centres.Length];
        for (int ray = 0; ray < 200; ray++)
        {
            (Vector2 from, Vector2 to) = (Anywhere(30), Anywhere(30));
            float[] gaps = [.. centres.Select(centre => Vector2.Distance(centre, NearestOnLine(from, to, centre)))];
            if (gaps.Any(gap => MathF.Abs(gap - Radius) < 1e-3f))
            {
                continue;
            }

            Assert.Equal(gaps.Count(gap => gap < Radius), Physics.CastLine(from, to, LayerSet.All, hits));
        }
    }

    private static Vector2 NearestOnLine(Vector2 from, Vector2 to, Vector2 point) =>
        from + (to - from) * Math.Clamp(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to), 0, 1);

    [Fact]
    public void TouchesEnterOnceSurviveARefitAndExitWhenAColliderGoes()
    {
        Collider floor = Floor();
        Body body = Crate(new Vector2(0, 2));
        Listener listener = body.Node.Add(new Listener());
        Collider area = Spawn("Area").Add(new BoxShape { IsSensor = true, Size = new Vector2(20) });
        World.RunSeconds(2);
        floor.Node.Layer = 3;
        World.RunSeconds(1);
        area.Node.Destroy();
        World.RunFrames(3);
        floor.Enabled = false;
        World.RunSeconds(1);
        Assert.Equal(["sensor Area", "contact Floor 1", "left Area", "lost Floor"], listener.Heard);
        Assert.True(body.Position.Y < -5, "A sleeping body must fall when its floor goes.");
    }

    [Fact]
    public void WhoHearsOfATouchSeesBothBodiesWhereTheStepLeftThem()
    {
        Body target = Crate(Vector2.Zero, gravityScale: 0);
        Body bullet = Crate(new Vector2(-3, 0.5f), gravityScale: 0);
        bullet.Velocity = new Vector2(40, 0);
        List<(Vector2 Node, Vector2 Body)> seen = [];
        target.Node.Add(new Listener
        {
            OnTouch = contact =>
            {
                Body other = contact.Other.Body!;
                seen.Add((target.Node.Position, target.Position));
                seen.Add((other.Node.Position, other.Position));
            },
        });
        World.RunFrames(10);
        Assert.NotEmpty(seen);
        foreach ((Vector2 node, Vector2 body) in seen)
        {
            AssertNear(body, node);
        }
    }

    [Fact]
    public void ACarrierThatTouchesIsPosedAndWhatItCarriesIsNotDraggedAlong()
    {
        Floor();
        Body carrier = Crate(new Vector2(0, 3));
        List<(Vector2 Node, Vector2 Body)> seen = [];
        carrier.Node.Add(new Listener { OnTouch = _ => seen.Add((carrier.Node.Position, carrier.Position)) });
        Body free = Crate(new Vector2(0, 9), gravityScale: 0);
        free.Node.MoveUnder(carrier.Node);
        World.RunSeconds(1);
        Assert.NotEmpty(seen);
        Assert.All(seen, pose => AssertNear(pose.Body, pose.Node));
        AssertNear(new Vector2(0, 9), free.Position);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("pair", true)]
    [InlineData("group", true)]
    [InlineData("matrix", true)]
    public void IgnoredCollidersPassThrough(string ignoredBy, bool falls)
    {
        Collider floor = Floor();
        Collider crate = Crate(Vector2.UnitY).Node.Get<Collider>();
        World.RunSeconds(1);
        crate.Ignore(floor, ignoredBy == "pair");
        crate.Group = floor.Group = ignoredBy == "group" ? this : null;
        if (ignoredBy == "matrix")
        {
            Layers.Install(World);
            crate.Node.Layer = Layers.Areas;
        }

        World.RunSeconds(1);
        Assert.Equal(falls, crate.Node.Position.Y < 0);
    }

    [Fact]
    public void AHingeKeepsItsLimitsComesBackWithItsBodyAndBreaksOnce()
    {
        Body arm = Crate(Vector2.Zero);
        Hinge hinge = arm.Node.Add(new Hinge { Anchor = new Vector2(-2, 0), Limits = (-30, 10), BreakForce = 2000 });
        int breaks = 0;
        hinge.Broke += () => breaks++;
        World.RunFrames(2);
        arm.Simulated = false;
        World.RunFrames(2);
        arm.Simulated = true;
        World.RunSeconds(2);
        Assert.InRange(arm.Rotation, -33, -29);

        arm.Exert(new Vector2(9000, -9000));
        World.RunSeconds(2);
        Assert.Equal((1, false), (breaks, hinge.Enabled));
        Assert.True(arm.Position.Length() > 10);
    }

    [Fact]
    public void TheSolverKeepsNothingThatIsGoneForLongerThanASecond()
    {
        Floor();
        WeakReference gone = HingedCrateThatIsDestroyed();
        World.RunFrames(Clock.FramesPerSecond + 3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    [Fact]
    public void SteppingAllocatesNothing()
    {
        Floor();
        Body body = Crate(Vector2.UnitY);
        body.Node.Add(new Listener());
        Node arm = body.Node.AddChild("Arm");
        arm.Add(new CapsuleShape { IsSensor = true });
        body.Node.Add(new StepHook(() =>
        {
            arm.LocalRotation += 1;
            body.Velocity = Vector2.UnitX;
            Physics.CastRay(body.Position, -Vector2.UnitY, 5, LayerSet.All, out _);
        }));
        World.RunSeconds(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        World.RunSeconds(2);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference HingedCrateThatIsDestroyed()
    {
        Body crate = Crate(new Vector2(0, 0.5f));
        crate.Node.Add(new Hinge { Anchor = new Vector2(-2, 0) });
        World.RunFrames(5);
        crate.Node.Destroy();
        return new WeakReference(crate.Node);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(65)]
    [InlineData(50_001)]
    public void AJobVisitsEveryIndexOnce(int count)
    {
        int[] visits = new int[count];
        Jobs.Run(new CountJob(visits), count);
        Assert.DoesNotContain(visits, visit => visit != 1);
    }

    private readonly struct CountJob(int[] visits) : IParallelJob
    {
        public void Execute(int index) => visits[index]++;
    }

    private sealed class StepHook(Action action) : Component
    {
        protected override void OnStep() => action();
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public Action<Contact>? OnTouch { get; init; }

        protected override void OnContactEnter(Contact contact)
        {
            Heard.Add($"contact {contact.Node.Name} {contact.Normal.Y:0}");
            OnTouch?.Invoke(contact);
        }

        protected override void OnContactExit(Contact contact) => Heard.Add($"lost {contact.Node.Name}");

        protected override void OnSensorEnter(Collider other) => Heard.Add($"sensor {other.Node.Name}");

        protected override void OnSensorExit(Collider other) => Heard.Add($"left {other.Node.Name}");
    }
}
