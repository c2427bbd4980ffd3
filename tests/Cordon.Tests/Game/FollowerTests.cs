/*
 * Checks two things that track a target: a follower in world space and an objective marker in
 * screen space. Both tests move or place the target, run frames and compare the resulting position
 * with a worked value.
 */
namespace Cordon.Tests;

public sealed class FollowerTests : WidgetTest
{
    /// <summary>
    /// In the last row the target reaches 60 * 0.2 = 12, while the box ends at 10 less the half
    /// width of 4, so the follower stops at 6 and the lead is -6.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 100, 0)]
    [InlineData(-0.2f, 100, -3)]
    [InlineData(0.2f, 10, -6)]
    public void A_follower_looks_ahead_only_of_a_quick_target_and_stays_in_its_box(float pace, float bound, float lead)
    {
        Node target = Spawn("Target");
        Node follower = target.AddChild("Follower");
        var limit = new Vector2(bound);
        follower.Add(new UIFollow { target = target, damping = 0, minBounds = -limit, maxBounds = limit, halfWidth = 4 });
        for (int frame = 0; frame < 60; frame++)
        {
            target.Position += new Vector2(pace, 0);
            World.RunFrame();
        }

        Assert.Equal(lead, follower.Position.X - target.Position.X, 0.01f);
    }

    /// <summary>
    /// Targets at 50 and 9000 are held at 100 and 1820 and shown as arrows, turned 180 degrees for
    /// the left side; 700 needs no clamping and keeps the cross.
    /// </summary>
    [Theory]
    [InlineData(700, 700, 0, false)]
    [InlineData(50, 100, 180, true)]
    [InlineData(9000, 1820, 0, true)]
    public void The_objective_pointer_turns_into_an_arrow_near_the_edge(float targetX, float shownX, float angle, bool isArrow)
    {
        Widget holder = Canvas.AddGroup("Objective");
        Image marker = holder.AddPicture(Objective_Pointer.PointerChild, null);
        Label text = holder.AddText("Text", "", TextStyle.Small);
        var pointer = new Objective_Pointer { arrowSprite = Shapes.Disc, crossSprite = Shapes.Square, Text_Holder = text };
        holder.Node.Add(pointer).Show(Camera.Main.ScreenToWorld(new Vector2(targetX, 540)), "EXTRACTION");
        World.RunFrame();
        AssertNear(new Vector2(shownX, 540), marker.Node.Position, 0.1f);
        Assert.Equal((angle, isArrow), (MathF.Round(marker.Node.Rotation), marker.Sprite == Shapes.Disc));
    }
}
