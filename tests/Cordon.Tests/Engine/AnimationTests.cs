/*
 * Tests curves, clip players, layered state machines and the limb solver on a small rig of nodes.
 * Most tests turn one arm with clips made by Ramp, so that a rotation can be worked out by hand
 * from the time played. Listen collects the start and end events in a shared list, which shows the
 * order and number of passes. The world is then run by frames or seconds and the pose is compared.
 */
namespace Cordon.Tests;

public sealed class AnimationTests : WorldTest
{
    private readonly Node rig;
    private readonly Node arm;
    private readonly List<string> heard = [];

    public AnimationTests()
    {
        rig = Spawn("rig");
        // The offset of 7 gives the arm a position that the rotation clips must leave alone.
        arm = rig.AddChild("torso").AddChild("arm", new Vector2(7, 0));
    }

    [Fact]
    public void SmoothKeysNeverOvershoot()
    {
        var curve = new Curve([new(0, 0), new(0.1f, 9), new(0.9f, 10), new(1, 10)]);
        // Runs from -0.05 to 1.04, so the ends are held as well. Sorted samples equal to the
        // samples themselves prove that the curve never dips, and the first and last prove it
        // stays within 0 and 10.
        float[] samples = [.. Enumerable.Range(-5, 110).Select(i => curve.At(i / 100f))];
        Assert.Equal(samples.Order(), samples);
        Assert.Equal((0, 10), (samples[0], samples[^1]));
    }

    [Theory]
    [InlineData(false, "start end")]
    [InlineData(true, "start end start end start")]
    public void APlayerRaisesEachEventOnceAPass(bool loop, string expected)
    {
        ClipPlayer player = Listen(rig.Add(new ClipPlayer(Ramp("swing", 0, 10, loop))));
        Assert.False(player.Play("unknown"));
        player.Play();
        // Two and a half passes of a one-second clip. A loop ends halfway through its third pass,
        // at 5, having raised start three times and end twice; without a loop it stops at 10 after
        // one pass.
        World.RunSeconds(2.5f);
        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(loop, player.IsPlaying);
        Assert.Equal(loop ? 5 : 10, arm.LocalRotation, 0.01f);
    }

    [Fact]
    public void ATriggeredStateFadesInPlaysOutAndLeavesTheRestPose()
    {
        // LengthBy takes the state's length from a float, so the one-second clip is played in the
        // 0.5 seconds set below.
        MotionState idle = new("idle"), swing = new("swing", Ramp("swing", 40, 40)) { LengthBy = "Seconds" };
        StateMachine machine = Listen(Machine(new ControllerLayer("base", [idle, swing],
        [
            new Transition(null, swing, new Condition("Go", ConditionKind.Triggered)) { Fade = 0.2f },
            new Transition(swing, idle) { ExitTime = 1 },
        ])));
        machine.SetFloat("Seconds", 0.5f);
        machine.Trigger("Go");
        World.RunSeconds(0.1f);
        // Halfway through the 0.2 second fade, the arm is halfway from rest to 40.
        Assert.Equal(20, arm.LocalRotation, 0.5f);
        World.RunSeconds(0.6f);
        // By 0.7 seconds swing has run its half second and returned to idle. Idle has no clip, so
        // the arm must fall back to its rest rotation of 0 and not keep the last pose.
        Assert.Equal(("idle", 0, "start end"), (machine.StateName(), arm.LocalRotation, string.Join(' ', heard)));
    }

    [Theory]
    [InlineData(false, 0.5f, 60)]
    [InlineData(false, 1.2f, 100)]
    [InlineData(true, 0.5f, 70)]
    public void ALayerMixesOverABlendAndTouchesNothingElse(bool additive, float weight, float expected)
    {
        // A speed of 0.5 lies a quarter of the way from 0 to 2, so the base layer gives 20. The
        // upper layer, scrubbed to half, gives 100. Replacing at weight 0.5 yields 20 + 80 × 0.5 =
        // 60, a weight of 1.2 counts as 1 and yields 100, and adding at 0.5 yields 20 + 50 = 70.
        MotionState move = new("move") { BlendBy = "Speed", Motion = [new(0, Ramp("a", 0, 0)), new(2, Ramp("b", 80, 80))] };
        MotionState scrubbed = new("over", Ramp("over", 0, 200)) { TimeBy = "Pull" };
        StateMachine machine = Machine(new("base", [move], []), new("over", [scrubbed], []) { Additive = additive });
        machine.SetFloat("Speed", 0.5f);
        machine.SetFloat("Pull", 0.5f);
        machine.WeighLayer(1, weight);
        // There is no layer 9; weighing it must be harmless.
        machine.WeighLayer(9, 1);
        World.RunFrame();
        Assert.Equal(expected, arm.LocalRotation, 0.01f);
        Assert.Equal(7, arm.LocalPosition.X);
    }

    [Fact]
    public void SwappingTheControllerBlendsOverAndDropsTheOldClipsEvents()
    {
        StateMachine machine = Listen(Machine(new ControllerLayer("base", [new("held", Ramp("held", 90, 90))], [])));
        World.RunFrames(5);
        machine.Controller = new Controller("empty", []);
        World.RunFrames(4);
        // Four frames after the swap the arm is still on its way from 90 to rest, which shows a
        // blend and not a jump.
        Assert.InRange(arm.LocalRotation, 10, 80);
        World.RunSeconds(2);
        // The held clip was replaced long before its one second was up, so its end event must not
        // be heard.
        Assert.Equal((0, "start"), (arm.LocalRotation, string.Join(' ', heard)));
    }

    [Fact]
    public void AdvancingAllocatesNothing()
    {
        MotionState swing = new("swing", Ramp("swing", 0, 10, loop: true));
        StateMachine machine = Machine(new ControllerLayer(
            "base", [swing], [new Transition(null, swing, new Condition("Go", ConditionKind.Triggered))]));
        // Counts the bytes allocated on this thread alone over 50 advances, with the trigger set
        // before each so that transitions are measured too.
        long Round()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                machine.Trigger("Go");
                machine.Advance(0.02f);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round is thrown away, since one-time work such as first-call setup may
        // allocate.
        Round();
        Assert.Equal(0, Round());
    }

    /// <summary>
    /// Facing -1 mirrors the rig and flip bends the limb the other way; either one alone moves the
    /// knee to the negative side.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(1, true, -1)]
    [InlineData(-1, false, -1)]
    public void ALimbReachesItsTargetAndBendsTheSameWayInAMirror(float facing, bool flip, int kneeSide)
    {
        rig.LocalScale = new Vector2(facing, 1);
        Node knee = rig.AddChild("thigh").AddChild("shin", new Vector2(0, -2.5f));
        Node foot = knee.AddChild("foot", new Vector2(0, -2));
        Node target = Spawn("target", new Vector2(0.3f, -3));
        rig.Add(new LimbSolver { Tip = foot, Target = target, Flip = flip });
        World.RunFrame();
        AssertNear(target.Position, foot.Position);
        Assert.Equal(kneeSide, MathF.Sign(knee.Position.X));

        // Out of reach: the limb is 2.5 + 2 = 4.5 long, so it must lie straight towards the target
        // with the foot at 4.5.
        target.Position = new Vector2(30, 0);
        World.RunFrame();
        AssertNear(new Vector2(4.5f, 0), foot.Position, 0.01f);
    }

    [Fact]
    public void APoseForTheStepsAloneIsLeftOnlyInFramesThatNoStepFollowsAndMissesNoEvent()
    {
        // Twin rigs, one posed every frame and one for the steps alone: each step must find them alike.
        (Node lazy, Node lazyFoot) = Leg(rig);
        Node eager = Spawn("eager");
        eager.AddChild("torso").AddChild("arm", new Vector2(7, 0));
        (_, Node eagerFoot) = Leg(eager);
        Node target = Spawn("target", new Vector2(0.3f, -3));
        rig.Add(new LimbSolver { Tip = lazyFoot, Target = target, ForStepsOnly = true });
        eager.Add(new LimbSolver { Tip = eagerFoot, Target = target });
        MotionState swing = new("swing", Ramp("swing", 0, 90, loop: true));
        StateMachine machine = Listen(rig.Add(new StateMachine(Swinging(swing)) { PosesForStepsOnly = true }));
        eager.Add(new StateMachine(Swinging(swing)));
        Node eagerArm = eager.Child("torso/arm");
        // Each entry pairs the lazy rig with the eager one, for the arm's rotation and for the
        // foot.
        var seen = new List<(float, float, Vector2, Vector2)>();
        rig.Add(new EachStep(() => seen.Add((arm.LocalRotation, eagerArm.LocalRotation, lazyFoot.Position, eagerFoot.Position))));

        int left = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            float before = arm.LocalRotation;
            World.RunFrame();
            left += arm.LocalRotation == before ? 1 : 0;
            // After a frame, StepsNextFrame tells whether a step comes in the next one. The swing
            // is always moving, so an unchanged rotation means that the pose was left out.
            Assert.Equal(World.Clock.StepsNextFrame, arm.LocalRotation != before);
        }

        // 150 frames contain 125 steps, which leaves 25 frames whose pose no step would read.
        Assert.Equal(25, left);
        Assert.Equal(125, seen.Count);
        Assert.All(seen, step =>
        {
            Assert.Equal(step.Item2, step.Item1);
            AssertNear(step.Item4, step.Item3);
        });
        // Only the lazy machine is listened to; the frames it skips must not swallow events.
        Assert.Equal("start end start end start", string.Join(' ', heard));
        Assert.Equal("swing", machine.StateName());
    }

    private static (Node Knee, Node Foot) Leg(Node root)
    {
        Node knee = root.AddChild("thigh").AddChild("shin", new Vector2(0, -2.5f));
        return (knee, knee.AddChild("foot", new Vector2(0, -2)));
    }

    private static Controller Swinging(MotionState state) => new("test", [new ControllerLayer("base", [state], [])]);

    /// <summary>
    /// Runs an action in the step itself, so that the poses are read when the steps would use them
    /// and not after the frame.
    /// </summary>
    private sealed class EachStep(Action step) : Component
    {
        protected override void OnStep() => step();
    }

    /// <summary>
    /// One second long and linear, so the rotation at a given time is a plain proportion between
    /// from and to. The events sit at the very ends, where a loop or a skipped frame could most
    /// easily lose or double them.
    /// </summary>
    private static Clip Ramp(string name, float from, float to, bool loop = false) => new(name, 1)
    {
        Loop = loop,
        Tracks = [new Track("arm", Channel.Rotation, new Curve([new(0, from), new(1, to, Ease.Linear)]))],
        Events = [new ClipEvent(0, "start"), new ClipEvent(1, "end")],
    };

    private StateMachine Machine(params ControllerLayer[] layers) => rig.Add(new StateMachine(new Controller("test", layers)));

    /// <summary>
    /// Returns the driver it was given, so it can wrap the call that creates one.
    /// </summary>
    private T Listen<T>(T driver) where T : ClipDriver
    {
        driver.On("start", () => heard.Add("start"));
        driver.On("end", () => heard.Add("end"));
        return driver;
    }
}
