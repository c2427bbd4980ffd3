using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>The person-paced player is only a fair judge of the zones if he is held to what a person can do.</summary>
public sealed class PersonTests
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    [Fact]
    public void He_sees_only_the_infected_in_the_picture_and_notices_a_newcomer_only_after_a_moment() =>
        Playthrough.Run(new PlayOptions(), play =>
        {
            DropRuleTests.Run(play, "tap Play; until loaded");
            Operator._Load("Street");
            DropRuleTests.Run(play, "until scene = Street; until reachable \"Walk Stick\"; wait 1");
            play.World.AllActive<NoSelfCol>().ForEach(enemy => enemy.Node.Parent!.IsOn = false);
            float x = Operator.Node.Position.X;
            float rightEdge = Camera.Main.ScreenToWorld(VirtualScreen.Size).X;
            DropRuleTests.Run(play, $"setup spawn civilian {x + 6}; setup spawn civilian {rightEdge + 6}");
            NoSelfCol near = play.World.AllActive<NoSelfCol>().MinBy(enemy => enemy.CAs[0].Node.Position.X)!;

            var eyes = new Eyes(new Dice(1));
            eyes.Look(play.World);
            Assert.Equal([near], eyes.InSight);
            Assert.Empty(eyes.Noticed);

            play.Seconds(Eyes.FastestReaction - 0.05f);
            eyes.Look(play.World);
            Assert.Empty(eyes.Noticed);
            play.Seconds(Eyes.SlowestReaction - Eyes.FastestReaction + 0.05f);
            eyes.Look(play.World);
            Assert.Equal([near], eyes.Noticed);
        });

    [Fact]
    public void A_panel_hides_what_is_behind_it_and_with_his_eyes_on_it_he_notices_the_rest_late() =>
        Playthrough.Run(new PlayOptions(), play =>
        {
            DropRuleTests.Run(play, "tap Play; until loaded");
            Operator._Load("Street");
            DropRuleTests.Run(play, "until scene = Street; until reachable \"Walk Stick\"; wait 1");
            play.World.AllActive<NoSelfCol>().ForEach(enemy => enemy.Node.Parent!.IsOn = false);
            DropRuleTests.Run(play, "key I; until visible BACKPACK within 5; wait 1");

            // One behind the equipment panel on the left, one in the strip of the world between the panels.
            float behind = Camera.Main.ScreenToWorld(new Vector2(VirtualScreen.Width * 0.1f, VirtualScreen.Centre.Y)).X;
            float between = Camera.Main.ScreenToWorld(VirtualScreen.Centre + new Vector2(180, 0)).X;
            DropRuleTests.Run(play, $"setup spawn civilian {behind}; setup spawn civilian {between}");
            NoSelfCol hidden = play.World.AllActive<NoSelfCol>().MinBy(enemy => enemy.CAs[0].Node.Position.X)!;
            NoSelfCol open = play.World.AllActive<NoSelfCol>().MaxBy(enemy => enemy.CAs[0].Node.Position.X)!;
            Assert.True(Eyes.IsInPicture(hidden), "both are in the camera's picture");

            var eyes = new Eyes(new Dice(3));
            eyes.Look(play.World);
            Assert.True(eyes.IsHeadsDown);
            Assert.Equal([open], eyes.InSight);

            // Heads down, the quickest notice is later than the slowest with his eyes on the world.
            play.Seconds(Eyes.FastestHeadsDown - 0.05f);
            eyes.Look(play.World);
            Assert.Empty(eyes.Noticed);
            play.Seconds(Eyes.SlowestHeadsDown - Eyes.FastestHeadsDown + 0.1f);
            eyes.Look(play.World);
            Assert.Equal([open], eyes.Noticed);

            // With the panels shut, the one they hid comes into sight and is noticed at a glance.
            DropRuleTests.Run(play, "key I; wait 1");
            eyes.Look(play.World);
            Assert.False(eyes.IsHeadsDown);
            Assert.Contains(hidden, eyes.InSight);
            play.Seconds(Eyes.SlowestReaction + 0.05f);
            eyes.Look(play.World);
            Assert.Contains(hidden, eyes.Noticed);
        });

    [Fact]
    public void His_aim_starts_several_degrees_off_and_closes_in_while_it_is_held()
    {
        var aim = new Aim(new Dice(7));
        Vector2 pivot = new(1, 2), mark = new(21, 2);
        for (int round = 0; round < 20; round++)
        {
            aim.Take();
            float first = MathF.Abs(aim.ErrorDegrees);
            Assert.InRange(first, Aim.LeastFirstError, Aim.MostFirstError);

            // The pointer is off the mark by the error, as seen from the pivot.
            Vector2 pointed = aim.Point(pivot, mark);
            Assert.Equal(first, MathF.Abs((pointed - pivot).Angle() - (mark - pivot).Angle()), 2);
            Assert.Equal(20, Vector2.Distance(pivot, pointed), 3);

            aim.Hold(Aim.HalvingSeconds);
            Assert.Equal(first / 2, MathF.Abs(aim.ErrorDegrees), 3);
            aim.Hold(10);
            Assert.Equal(Aim.SteadiestError, MathF.Abs(aim.ErrorDegrees), 3);
            aim.Kick();
            Assert.True(MathF.Abs(aim.ErrorDegrees) >= 2, "a shot throws the aim out again");
        }
    }

    [Fact]
    public void A_careful_newcomer_plays_a_first_raid_to_its_end_searching_and_dragging_out_loot()
    {
        RaidOutcome outcome = RaidRuns.PlayOne("Street", Temper.Careful, seed: 41);

        Assert.True(outcome.Extracted || outcome.Died, $"the raid ended neither way after {outcome.Seconds:0} s");
        Assert.True(outcome.Searches >= 2, outcome.Deeds);
        Assert.True(outcome.TilesTaken >= 1, outcome.Deeds);
        Assert.True(outcome.Seconds > 60, "a person takes his time");
    }
}
