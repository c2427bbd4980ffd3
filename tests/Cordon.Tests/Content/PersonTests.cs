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
}
