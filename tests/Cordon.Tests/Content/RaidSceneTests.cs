/*
 * Checks the rules of a raid in the running game: noise and enemy numbers, the extraction
 * countdown, loot, hanging props and how enemies approach. Each test opens a zone with Deploy,
 * changes the operator or a prop directly, then runs the world for some seconds or frames before
 * reading the result. Nothing set by hand takes its effect on the scene until the world has run.
 */
namespace Cordon.Tests;

public sealed class RaidSceneTests : RaidTest
{
    [Fact]
    public void NoiseSetsTheCapWhichOnlyTheNextZoneFills()
    {
        Deploy(enemyCap: 3);
        Operator.Activity(0.9f);
        // Activity of 0.9 leaves the cap alone, while 1.2 lifts it to 20. Even then the three
        // enemies stay three for 15 s, since the raised cap only counts when a zone is opened.
        Assert.Equal(3, Operator.Max_Enemy_Count);
        Operator.Activity(1.2f);
        World.RunSeconds(15);
        Assert.Equal((3, 20), (Operator.Enemies.Count, Operator.Max_Enemy_Count));

        Operator.Activity(0.01f);
        // Opens the zone again with the cap as the noise has left it. The limbs are checked
        // afterwards because the operator has to survive the change of scene whole.
        Deploy(Operator.Max_Enemy_Count);
        Assert.Equal(10, Operator.Enemies.Count);
        Assert.All(Operator.CAs, limb => Assert.True(limb.Exists));
    }

    [Fact]
    public void TheCountdownPausesOutsideAndLeadsHomeOnce()
    {
        Deploy();
        Extraction area = Assert.Single(World.AllActive<Extraction>());
        Operator.Node.Position = area.Node.Position;
        World.RunSeconds(5);
        Operator.Node.Position -= new Vector2(30, 0);
        World.RunSeconds(3);
        // The three seconds outside must not show in the timer, and the tolerance of 0.05 is far
        // too small to hide them.
        Assert.Equal(2.5f, area.timer, 0.05f);

        Operator.Node.Position = area.Node.Position;
        RunUntil(() => Operator.Loading, 6);
        Assert.Equal(("00:00:00.000", false), (area.text.Text, Operator.start_simulation));
        // Leaving and coming back once loading has begun must not start a second countdown. The
        // frames between the moves let the area notice each one.
        Operator.Node.Position -= new Vector2(30, 0);
        World.RunFrames(5);
        Operator.Node.Position = area.Node.Position;
        World.RunFrames(5);
        Assert.Equal(0, area.timer);
        RunUntil(() => World.Scenes.Active.Name == SceneNames.Base, 10);
    }

    [Fact]
    public void GoingDownInTheAreaLeadsHomeByTheDeathScreenAlone()
    {
        Deploy();
        Extraction area = Assert.Single(World.AllActive<Extraction>());
        Operator.Node.Position = area.Node.Position;
        World.RunSeconds(8);
        Operator.Die();
        World.RunSeconds(1);
        Operator.Continue();

        // The scene's name can change before loading is over, so both are waited for before the
        // timer and the slider are read.
        RunUntil(() => World.Scenes.Active.Name == SceneNames.Base && !Operator.Loading, 10);
        // Time left on the timer shows that the extraction never completed, so only the death
        // screen led home.
        Assert.True(area.timer > 0, "the countdown went on under the death screen's way home");
        Assert.Equal(1, Operator.slider.Value);
    }

    [Fact]
    public void LootComesToRestAndFallsSilent()
    {
        Deploy();
        World.RunSeconds(3);

        // Makes sure there is loose loot at all, or the silence below would prove nothing.
        Assert.Contains(World.AllActive<_Item>(), item => item.IsLoose);
        Assert.DoesNotContain(AudioSource_Pool_Manager.sharedinstance!.audioSources, source => source.IsPlaying);
    }

    [Fact]
    public void APropHangsStillUntilAHitCutsARope()
    {
        Deploy();
        Props_Hitpoint prop = World.AllActive<Props_Hitpoint>()[0];
        LineView[] ropes = [.. prop.Node.Parent!.AllInTree<LineView>()];
        float height = prop.Node.Position.Y;
        // A hit of zero must cut nothing. The two seconds give the prop time to drop if a rope did
        // give way.
        prop.Damage(0, 0);
        World.RunSeconds(2);
        Assert.Equal(height, prop.Node.Position.Y, 0.05f);

        prop.Damage(20, 200_000);
        World.RunFrames(2);
        // The first real hit leaves exactly one rope, and the second takes that one and the prop
        // itself.
        Assert.Single(ropes, rope => rope.Enabled);
        prop.Damage(30, 200_000);
        World.RunFrames(2);
        Assert.False(prop.Node.IsActive || ropes.Any(rope => rope.Enabled));
    }

    [Theory]
    [InlineData("Street", 6)]
    [InlineData("Clinic", 10)]
    [InlineData("Railyard", 6)]
    public void LurkersSetOutUnseenAllAlongTheWayAndNoiseBringsMore(string name, int cap)
    {
        Deploy(cap, name);
        ZoneDefinition zone = GameContent.Default.Zones[name];
        // The list holds limbs, several to an enemy, so they are reduced to distinct parents
        // before counting.
        List<Node> waiting = [.. Zone.sharedinstance.pre_placed_CAs.Select(limb => limb.NSC.Node.Parent!).Distinct()];
        // An entry is placed once the cap reaches its FromCap: one with FromCap 7 is missing at
        // cap 6 and present at cap 10.
        Assert.Equal(zone.Placed.Count(placed => placed.FromCap <= cap), waiting.Count);
        Assert.DoesNotContain(waiting, enemy => enemy.IsOn);
        for (float x = Operator.Node.Position.X; x < zone.Extraction!.X; x += 3)
        {
            Operator.Node.Position = new Vector2(x, 0);
            World.RunFrame();
            // An enemy may only wake 40 or more away. Those awake are then dropped from the list,
            // so each is judged in the frame it wakes and may come close later.
            Assert.DoesNotContain(waiting, enemy => enemy.IsOn && MathF.Abs(enemy.Position.X - x) < 40);
            waiting.RemoveAll(enemy => enemy.IsOn);
        }

        Assert.Empty(waiting);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void ACrowdFromOneSpawnPointAllReachesTheOperatorOnItsFeet()
    {
        Deploy(enemyCap: 50);
        // Puts the operator 50 to the left of the crowd, which therefore arrives from the right.
        Operator.Node.Position = Operator.Enemies[0].Position - new Vector2(50, 0);
        World.RunSeconds(1);
        List<NoSelfCol> crowd = [.. Operator.Enemies.Select(NoSelfCol.Of)];
        Assert.Equal(50, crowd.Count);

        HashSet<NoSelfCol> arrived = [];
        float stoodAt = Operator.Node.Position.X;
        int turns = 0;
        bool[] facings = [.. crowd.Select(enemy => enemy.facingRight)];
        // The loop ends when all have arrived, and the assertion on the frame count stops it after
        // 200 s of game time.
        for (int frame = 0; arrived.Count < crowd.Count; frame++)
        {
            Assert.True(frame < 200 * Clock.FramesPerSecond, $"Only {arrived.Count} arrived.");
            // Refilled every frame so that the operator outlives fifty enemies.
            Operator.Health = Operator.MaxHealth;
            World.RunFrame();
            foreach (var (index, enemy) in crowd.Index())
            {
                AssertSound(enemy);
                turns += enemy.facingRight == facings[index] ? 0 : 1;
                facings[index] = enemy.facingRight;
                // Within 9 counts as arrived, and the set keeps it so even if the enemy is pushed
                // back later.
                if (MathF.Abs(enemy.Physics_Parent!.Position.X - Operator.Node.Position.X) < 9)
                {
                    arrived.Add(enemy);
                }
            }
        }

        // Ten turns is the limit for the whole crowd together, which catches enemies that flip
        // back and forth.
        Assert.InRange(turns, 0, 10);
        // A positive difference means pushed left, away from the crowd: up to 40 is allowed, but
        // only 5 towards it.
        Assert.InRange(stoodAt - Operator.Node.Position.X, -5, 40);
    }

    /// <summary>
    /// Run for every enemy on every frame, so a body that sinks, leaps or falls over for a moment
    /// fails too. A crawling body has its own, lower range of heights.
    /// </summary>
    private static void AssertSound(NoSelfCol enemy)
    {
        bool crawls = enemy.Anim.GetBool(EnemyMotion.Crawl);
        Assert.InRange(enemy.Physics_Parent!.Position.Y, crawls ? 0.2f : 3.8f, crawls ? 3 : 6.2f);
        Assert.InRange(enemy.Physics_Parent.Get<Body>().Velocity.Length(), 0, 20);
        foreach (CopyAnim limb in enemy.CAs)
        {
            Assert.True(limb.Node.Position.Y > -0.2f, $"{limb.Node} has sunk to {limb.Node.Position}.");
        }
    }
}
