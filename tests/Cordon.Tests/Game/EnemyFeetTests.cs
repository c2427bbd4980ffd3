/*
 * Drives two foot components in a running world: one steps a kinematic foot to the ground under a
 * hip, the other holds a moving foot where it lands. Ground is laid before each test, and the
 * tests only let time pass and read positions.
 */
namespace Cordon.Tests;

public sealed class EnemyFeetTests : WorldTest
{
    /// <summary>
    /// Centred at y = -5 with height 10, so the top face lies at y = 0, where a planted foot is
    /// expected.
    /// </summary>
    public EnemyFeetTests() => Spawn("Ground", new Vector2(0, -5)).Add(new BoxShape { Size = new Vector2(50, 10) });

    [Fact]
    public void AFootLeftBehindStepsInAnArcToTheGroundBelowItsBody()
    {
        Node hip = Spawn("Hip", new Vector2(0, 0.5f));
        Body foot = Spawn("Foot").Add(new Body { Kind = BodyKind.Kinematic });
        Spawn("Leg").Add(new NPCFootPlant { footRb = foot, npcBody = hip, groundLayer = Layers.GroundMask, stepHeight = 1 });
        World.RunSeconds(0.5f);
        AssertNear(Vector2.Zero, foot.Position);

        hip.Position = new Vector2(3, 0.5f);
        // Eight frames stop the step midway, while the foot is still off the ground.
        World.RunFrames(8);
        Assert.InRange(foot.Position.Y, 0.4f, 0.5f);
        World.RunSeconds(0.5f);
        AssertNear(new Vector2(3, 0), foot.Position);
    }

    [Fact]
    public void ALandingFootIsPinnedForAMoment()
    {
        Body foot = Spawn("Foot", new Vector2(0, 0.2f)).Add(new Body { Velocity = new Vector2(9, -3) });
        foot.Node.Add(new CircleShape { Radius = 0.05f, Friction = 0 });
        var stick = foot.Node.Add(new FootStickOptimized { footRb = foot, groundLayer = Layers.GroundMask, gripEnabled = true });
        World.RunSeconds(0.15f);
        float landedAt = foot.Position.X;
        World.RunSeconds(0.15f);
        Assert.Equal(landedAt, foot.Position.X, 0.02f);
        Assert.True(stick.isStuck);
        World.RunSeconds(0.2f);
        Assert.False(stick.isStuck);
    }
}
