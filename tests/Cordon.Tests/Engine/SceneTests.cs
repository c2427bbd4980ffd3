/*
 * Checks how nodes and components live in a world: the order of callbacks, delayed destruction,
 * poses under moved parents, routines, timed calls, scene loads and faults. A test sets up its
 * nodes, advances time with RunFrame, RunFrames or RunSeconds, and then reads the result. Recorder
 * notes its callbacks in the order they arrive, which gives the life cycle tests their evidence.
 */
namespace Cordon.Tests;

public sealed class SceneTests : WorldTest
{
    [Fact]
    public void A_second_has_sixty_frames_and_fifty_steps()
    {
        Recorder recorder = Spawn("a").Add(new Recorder());
        World.RunSeconds(1);
        Assert.Equal(["create", "enable", "start", "frame", "step"], recorder.Calls.Take(5));
        Assert.Equal((60, 50), (recorder.Calls.Count(call => call == "frame"), recorder.Calls.Count(call => call == "step")));
    }

    [Fact]
    public void A_copy_switched_off_at_once_is_created_but_not_started()
    {
        Recorder copy = new Template(() => new Node("t").Add(new Recorder()).Node).Copy().Get<Recorder>();
        // Copy has already created and enabled the component, while its start waits for a frame.
        // Switching off before one runs leaves no start among the calls.
        copy.Node.IsOn = false;
        World.RunFrames(3);
        Assert.Equal(["create", "enable", "disable"], copy.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_spares_a_child_moved_out()
    {
        Node parent = Spawn("parent");
        Recorder lost = parent.AddChild("lost").Add(new Recorder());
        Node saved = parent.AddChild("saved");
        parent.Destroy();
        // Moving out after Destroy still saves the child, since the parent takes along only what
        // hangs from it at the end of the frame.
        saved.MoveUnder(null);
        Assert.True(lost.Exists);
        World.RunFrame();
        Assert.Equal((false, true, "destroy"), (lost.Exists, saved.IsActive, lost.Calls[^1]));
    }

    [Fact]
    public void A_new_parent_keeps_the_world_pose_even_when_mirrored()
    {
        Node parent = Spawn("parent", new Vector2(10, 0));
        (parent.LocalScale, parent.LocalRotation) = (new Vector2(-2, 2), 90);
        Node child = Spawn("child", new Vector2(3, 4));
        child.Rotation = 30;
        // A point beside the origin shows errors in rotation and mirroring that the position alone
        // would hide.
        Vector2 tip = child.ToWorld(Vector2.UnitX);
        child.MoveUnder(parent);
        AssertNear(tip, child.ToWorld(Vector2.UnitX));
        parent.Position += Vector2.UnitY;
        AssertNear(new Vector2(3, 5), child.Position);
    }

    // Bodies place their nodes several times a step, and what hangs from them must never be left where it was.
    [Theory]
    [InlineData(-2, 2)]
    [InlineData(0, 2)]
    public void A_placed_node_stands_where_it_was_put_and_carries_its_children(float scaleX, float scaleY)
    {
        Node parent = Spawn("parent", new Vector2(10, 0));
        (parent.LocalScale, parent.LocalRotation) = (new Vector2(scaleX, scaleY), 90);
        Node placed = parent.AddChild("placed");
        Node hand = placed.AddChild("hand", Vector2.UnitX);
        // Reads the position before the placing, so that a world pose kept from this read would
        // show up as stale below.
        _ = hand.Position;

        placed.Place(new Vector2(3, 4), 30);
        AssertNear(parent.ToWorld(placed.LocalPosition), placed.Position);
        AssertNear(placed.ToWorld(Vector2.UnitX), hand.Position);
        // With an x scale of 0 and a quarter turn, the parent reaches only points at height 0. No
        // local position gives (3, 4) then, so just the agreement between the nodes is checked.
        if (scaleX != 0)
        {
            Assert.Equal((new Vector2(3, 4), 30f), (placed.Position, placed.Rotation));
        }

        parent.Position += Vector2.UnitY;
        AssertNear(parent.ToWorld(placed.LocalPosition), placed.Position);
        AssertNear(placed.ToWorld(Vector2.UnitX), hand.Position);
    }

    [Fact]
    public void Routines_end_with_their_node_while_timed_calls_go_on()
    {
        Recorder recorder = Spawn("a").Add(new Recorder { Enabled = false });
        int ticks = 0, calls = 0;
        recorder.Run(Tick());
        recorder.Every(1, () => calls++);
        World.RunSeconds(2);
        recorder.Node.IsOn = false;
        World.RunSeconds(1);
        recorder.Node.IsOn = true;
        World.RunSeconds(1);
        // One tick comes before the first wait and two more after one and two seconds; switching
        // the node off then ends the routine for good. The timed call runs through all four
        // seconds, although the component is disabled from the start.
        Assert.Equal((3, 4), (ticks, calls));

        IEnumerator<Wait> Tick()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Seconds(1);
            }
        }
    }

    [Fact]
    public void A_held_load_waits_and_only_survivors_cross_it()
    {
        World.Scenes.Register("next", scene => scene.Add("new").Tag = "new");
        Node left = Spawn("left"), kept = Spawn("kept");
        kept.SurviveSceneChanges();
        SceneLoad load = World.Scenes.Load("next", held: true);
        World.RunSeconds(1);
        // The held load stops at ReadyProgress with the old scene intact; a single frame after the
        // release completes it.
        Assert.Equal((SceneLoad.ReadyProgress, true), (load.Progress, left.Exists));
        load.IsHeld = false;
        World.RunFrame();
        Assert.Equal((true, false, true), (load.IsDone, left.Exists, kept.IsActive));
        Assert.NotNull(World.FindTagged("new"));
    }

    [Fact]
    public void A_fault_is_logged_once_with_its_node_and_play_goes_on()
    {
        using var world = new World { SurvivesFaults = true };
        List<string> lines = [];
        void Listen(LogLevel level, string line) => lines.Add(line);
        Log.Written += Listen;
        Recorder recorder = world.Scenes.Active.Add("a").AddChild("b").Add(new Recorder());
        recorder.Every(0.1f, () => throw new InvalidOperationException());
        world.RunSeconds(1);
        // Written outlives this test's world, so the listener has to be taken off by hand.
        Log.Written -= Listen;
        // Single fails on a second line as well as on none, and hands back the line so that the
        // node's path can be looked for in it.
        Assert.Contains("a/b", Assert.Single(lines));
        Assert.Equal(60, recorder.Calls.Count(call => call == "frame"));
    }

    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        protected override void OnStep() => Calls.Add("step");
        protected override void OnFrame() => Calls.Add("frame");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
