/*
 * Plays the real game through Playthrough and checks that the simulated player sees, reacts, aims
 * and moves the pointer no better than a person. The first four tests start from an emptied Street
 * and use Eyes, two of them with Attention. There the order matters: Eyes.Look must run before
 * Attention.Take, which is handed what the look found. The last test plays a whole raid, samples
 * it through a callback, and compares the aim with a figure read from the docs page.
 */
using System.Text.RegularExpressions;
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>The person-paced player is only a fair judge of the zones if he is held to what a person can do.</summary>
public sealed class PersonTests
{
    /// <summary>
    /// Looked up again at each use, so no test holds on to an instance from before a load.
    /// </summary>
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>Street with none of its own infected awake, and the operator standing a second after arrival.</summary>
    private static void EmptyStreet(Playthrough play)
    {
        DropRuleTests.Run(play, "tap Play; until loaded");
        // The load is called directly, so the game must already be loaded by the step above. The
        // step below then waits until the scene and its controls are up.
        Operator._Load("Street");
        DropRuleTests.Run(play, "until scene = Street; until reachable \"Walk Stick\"; wait 1");
        // Switching off the parent takes the whole enemy out of AllActive. This must come before a
        // test spawns its own, or those would go dark too.
        play.World.AllActive<NoSelfCol>().ForEach(enemy => enemy.Node.Parent!.IsOn = false);
    }

    /// <summary>
    /// Distance is measured to the first limb, and only switched-on enemies count. With none active
    /// MinBy gives null, which the ! lets through to the caller.
    /// </summary>
    private static NoSelfCol Nearest(Playthrough play, float x) =>
        play.World.AllActive<NoSelfCol>().MinBy(enemy => MathF.Abs(enemy.CAs[0].Node.Position.X - x))!;

    [Fact]
    public void He_attends_to_one_in_sight_at_a_time_each_after_a_reaction_of_its_own() =>
        Playthrough.Run(new PlayOptions(), play =>
        {
            EmptyStreet(play);
            float x = Operator.Node.Position.X;
            // World X of the picture's right edge. The third civilian is spawned 6 beyond it, so
            // he must be missing from what the eyes report.
            float rightEdge = Camera.Main.ScreenToWorld(VirtualScreen.Size).X;
            DropRuleTests.Run(play, $"setup spawn civilian {x + 6}; setup spawn civilian {x + 9}; setup spawn civilian {rightEdge + 6}");
            NoSelfCol near = Nearest(play, x + 6), next = Nearest(play, x + 9);

            var eyes = new Eyes();
            var habits = Habits.Of(Temper.Careful);
            var attention = new Attention(new Dice(1), habits);
            void Look()
            {
                eyes.Look(play.World);
                attention.Take(play.World.Clock.Time, eyes.InSight, eyes.PanelOpen, x);
            }

            // Nothing is taken up before the quickest reaction, and the one in turn is taken up by the slowest.
            void NoticedInTime(NoSelfCol expected)
            {
                // Call this straight after the Look that starts a reaction. The first wait stops
                // 0.05 s short of Fastest and the second makes the total exactly Slowest, so the
                // mark must appear between the two looks.
                Assert.Null(attention.Mark);
                play.Seconds(habits.Reaction.Fastest - 0.05f);
                Look();
                Assert.Null(attention.Mark);
                play.Seconds(habits.Reaction.Slowest - habits.Reaction.Fastest + 0.05f);
                Look();
                Assert.Equal(expected, attention.Mark);
            }

            // The first look starts the clock for the reaction.
            Look();
            Assert.Equal([near, next], eyes.InSight.OrderBy(enemy => enemy.CAs[0].Node.Position.X));
            NoticedInTime(near);

            // Once the first is dealt with, the one that stood beside it all along still takes its own reaction time.
            near.Node.Parent!.IsOn = false;
            // This look drops the mark that was switched off and starts the reaction to the next
            // one. Without it the Assert.Null that opens NoticedInTime would still find the old
            // mark.
            Look();
            NoticedInTime(next);

            // The hurried take longer than the slowest of the careful.
            Assert.True(Habits.Of(Temper.Hurried).Reaction.Fastest > habits.Reaction.Slowest);
        });

    [Fact]
    public void In_the_dark_of_a_closing_vision_circle_he_sees_only_what_is_near() =>
        Playthrough.Run(new PlayOptions(), play =>
        {
            EmptyStreet(play);
            float x = Operator.Node.Position.X;
            DropRuleTests.Run(play, $"setup spawn civilian {x + 6}; setup spawn civilian {x + 24}");
            NoSelfCol near = Nearest(play, x + 6), far = Nearest(play, x + 24);
            // Being in the picture is settled first, so that losing sight of the far one later can
            // only be put down to the dark.
            Assert.True(Eyes.IsInPicture(far), "both are in the camera's picture");
            var eyes = new Eyes();
            eyes.Look(play.World);
            Assert.Equal(2, eyes.InSight.Count);

            // Low health is what closes the circle, and the 1.5 s give it time to do so before the
            // second look.
            Operator.Health = 20;
            play.Seconds(1.5f);
            eyes.Look(play.World);
            Assert.Equal([near], eyes.InSight);
            // Ties the loss to its cause: the darkness where the far one stands has reached the
            // limit.
            Assert.True(Eyes.Darkness(far.CAs[0].Node.Position) >= Eyes.TooDark);
        });

    [Fact]
    public void He_knows_only_the_side_of_the_way_out_until_its_place_shows() =>
        Playthrough.Run(new PlayOptions(), play =>
        {
            EmptyStreet(play);
            float extraction = play.World.AllActive<Extraction>().Single().Node.Position.X;
            var eyes = new Eyes();
            eyes.Look(play.World);
            // WayOut gives a direction of -1, 0 or 1 and a place, which stays null until it has
            // been seen.
            Assert.Equal((MathF.Sign(extraction - Operator.Node.Position.X), (float?)null), eyes.WayOut());

            // Standing 12 to the left of the extraction makes the expected direction 1, whichever
            // side he arrived on.
            Operator.Node.Position = Operator.Node.Position with { X = extraction - 12 };
            play.Seconds(2);
            eyes.Look(play.World);
            Assert.True(eyes.WayOut() is (1, { } seen) && MathF.Abs(seen - extraction) < 1.5f, $"{eyes.WayOut()} for {extraction}");
        });

    [Fact]
    public void A_panel_hides_what_is_behind_it_and_with_his_eyes_on_it_he_notices_the_rest_late() =>
        Playthrough.Run(new PlayOptions(), play =>
        {
            EmptyStreet(play);
            DropRuleTests.Run(play, "key I; until visible BACKPACK within 5; wait 1");

            // One behind the equipment panel on the left, one in the strip of the world between the panels.
            float behind = Camera.Main.ScreenToWorld(new Vector2(VirtualScreen.Width * 0.03f, VirtualScreen.Centre.Y)).X;
            // A point 180 screen pixels right of the centre, which the open panels leave
            // uncovered.
            float between = Camera.Main.ScreenToWorld(VirtualScreen.Centre + new Vector2(180, 0)).X;
            DropRuleTests.Run(play, $"setup spawn civilian {behind}; setup spawn civilian {between}");
            // These two are the only enemies awake, so the leftmost is the one behind the panel
            // and the rightmost the one in the open strip.
            NoSelfCol hidden = play.World.AllActive<NoSelfCol>().MinBy(enemy => enemy.CAs[0].Node.Position.X)!;
            NoSelfCol open = play.World.AllActive<NoSelfCol>().MaxBy(enemy => enemy.CAs[0].Node.Position.X)!;
            Assert.True(Eyes.IsInPicture(hidden), "both are in the camera's picture");

            var eyes = new Eyes();
            var habits = Habits.Of(Temper.Careful);
            var attention = new Attention(new Dice(3), habits);
            float x = Operator.Node.Position.X;
            void Look()
            {
                eyes.Look(play.World);
                attention.Take(play.World.Clock.Time, eyes.InSight, eyes.PanelOpen, x);
            }

            Look();
            Assert.True(attention.HeadsDown);
            Assert.Equal([open], eyes.InSight);

            // Heads down, the quickest notice is later than the slowest with his eyes on the world.
            play.Seconds(Attention.FastestHeadsDown - 0.05f);
            Look();
            Assert.Null(attention.Mark);
            play.Seconds(Attention.SlowestHeadsDown - Attention.FastestHeadsDown + 0.1f);
            Look();
            Assert.Equal(open, attention.Mark);

            // With the panels shut, the one they hid comes into sight.
            DropRuleTests.Run(play, "key I; wait 1");
            Look();
            Assert.False(attention.HeadsDown);
            Assert.Contains(hidden, eyes.InSight);
        });

    /// <summary>A number that docs/playtests.md gives for the first-raid player, found by the words just before it.</summary>
    private static float Documented(string before)
    {
        // The docs folder is reached by going up from the content folder, which only works in the
        // source tree.
        Assert.True(ContentFolder.Default.IsSourceTree, "the tests run from a build inside the source tree");
        string page = File.ReadAllText(Path.Combine(ContentFolder.Default.Root, "..", "docs", "playtests.md"));
        // The phrase is matched literally, so it must stand unbroken on one line of the page,
        // while the number may follow on the next. Rewording the page fails the assertion below.
        Match found = Regex.Match(page, Regex.Escape(before) + @"\s+([0-9.]+)");
        Assert.True(found.Success, $"the page says \"{before}\"");
        return float.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Over_a_whole_raid_his_aim_settles_by_the_clock_and_his_hand_moves_at_a_persons_pace()
    {
        List<float> halvings = [];
        float fastestPointer = 0;
        (double Time, float Error, NoSelfCol? Mark)? last = null;
        Vector2? pointer = null;
        string fastest = "";
        // Samples pointer and aim during the raid. The results gather in the captured variables
        // above and are judged only once the raid is over.
        void Watch(Person person)
        {
            Vector2 now = World.Current.Input.MousePosition;
            // The distance is divided by one frame's time, so the speed is right only if Watch is
            // called once a frame. The first call has no earlier position and counts as 0.
            float speed = pointer is { } before ? Vector2.Distance(before, now) / Clock.FrameTime : 0;
            if (speed > fastestPointer)
            {
                (fastestPointer, fastest) = (speed, $"{speed:0} px/s from {pointer} to {now} at {World.Current.Clock.Time:0.00} s");
            }

            pointer = now;

            // Between two holds on one mark the error shrank by the game time that passed.
            double time = World.Current.Clock.Time;
            float error = MathF.Abs(person.Aim.ErrorDegrees);
            NoSelfCol? mark = person.Attention.Mark;
            // Only a shrinking error on an unchanged mark tells of settling. Readings within 1% of
            // SteadiestError or below it are left out, because the halving is not measured at that
            // floor.
            if (last is { } held && held.Mark == mark && mark is not null && error < held.Error && error > Aim.SteadiestError * 1.01f)
            {
                // Halving time is elapsed time × ln 2 / ln(old / new). An error that falls from 8
                // to 2 degrees in 1 s has halved twice, which gives 0.5 s.
                halvings.Add((float)((time - held.Time) * Math.Log(2) / Math.Log(held.Error / error)));
            }

            // An unchanged reading keeps its old time. If the error only moves every few frames,
            // the next stretch is then measured over the full time since it last moved, not over
            // one frame.
            last = error == last?.Error && mark == last?.Mark ? last : (time, error, mark);
        }

        RaidOutcome outcome = RaidRuns.PlayOne("Street", Temper.Careful, seed: 41, watch: Watch);

        // The next four checks make sure the raid was long and busy enough for the measurements to
        // mean something.
        Assert.True(outcome.Extracted || outcome.Died, $"the raid ended neither way after {outcome.Seconds:0} s");
        Assert.True(outcome.SearchesFinished >= 2, outcome.Deeds);
        Assert.True(outcome.TilesTaken >= 1, outcome.Deeds);
        Assert.True(outcome.Seconds > 60, "a person takes his time");

        float documented = Documented("the error halves every");
        Assert.True(halvings.Count >= 10, $"{halvings.Count} stretches of a held aim");
        // The median keeps a few odd stretches from deciding the result. With an even count it
        // takes the upper of the middle two.
        float median = halvings.Order().ElementAt(halvings.Count / 2);
        // A fifth either way is allowed: a documented 0.5 s accepts 0.4 to 0.6 s. Changing the
        // aim's pace therefore means changing the page as well.
        Assert.True(median >= documented * 0.8f && median <= documented * 1.2f, $"the aim halves every {median:0.000} s, not {documented} s");
        Assert.True(fastestPointer < Hands.FastestPointer, fastest);
    }
}
