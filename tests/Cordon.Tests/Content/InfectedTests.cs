/*
 * Plays out the infected in a deployed raid: how they fall, lose parts, get up, grip, bite and are
 * drawn. Each test places enemies with Spawn or Place, reaches a body part by name through Part,
 * deals damage with a push, lets simulated time run and then measures positions or states. Heights
 * are taken from the floor at 0, and a positive distance puts the enemy on the operator's right.
 * Waiting times and ranges are tuned to the simulation, so a change to its physics or timing can
 * move results across a limit.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

public sealed class InfectedTests : RaidTest
{
    /// <summary>
    /// Heads above 6.5 count as standing and those below 3.5 as down. The gap keeps a half-risen
    /// body from passing as either.
    /// </summary>
    private const float StandingHeadHeight = 6.5f;
    private const float LyingHeadHeight = 3.5f;

    public InfectedTests() => Deploy();

    /// <summary>
    /// From 350 to 10 the short way is +20, and the result stays 370 rather than wrapping to 10.
    /// From 10 to 350 it is -20, so half gives 0. Shares outside 0 to 1 are held to that range, and
    /// NaN counts as a full share.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 1, 370)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(0, -180, 2, -180)]
    [InlineData(30, 90, -1, 30)]
    [InlineData(30, 90, float.NaN, 90)]
    public void ALimbTurnsTheShortWay(float from, float to, float share, float expected) =>
        Assert.Equal(expected, CopyAnim_Job.BlendAngle(from, to, share));

    /// <summary>
    /// The head is hit twice with no frame between, yet Died must be raised once.
    /// </summary>
    [Theory]
    [InlineData("civilian", 38)]
    [InlineData("patient", 18)]
    public void AKilledBodyDropsAtOnceDiesOnceAndIsFrozenWhereItLies(string kind, float damage)
    {
        NoSelfCol enemy = Spawn(kind);
        int deaths = 0;
        enemy.Died += () => deaths++;
        Hitpoint head = Part(enemy, "head");
        head.Damage(damage, 100_000);
        head.Damage(damage, 100_000);
        World.RunSeconds(0.9f);
        Assert.InRange(Part(enemy, "chest").Node.Position.Y, 0, LyingHeadHeight);

        World.RunSeconds(2.5f);
        Assert.Equal((1, Layers.EnvironmentFX), (deaths, head.Node.Layer));
        // With no physics body left in the tree nothing can push the corpse, which is why the
        // later position may be compared exactly.
        Assert.Empty(enemy.Node.AllInTree<Body>());
        Vector2 restingPlace = head.Node.Position;
        World.RunSeconds(1);
        Assert.Equal(restingPlace, head.Node.Position);
    }

    [Fact]
    public void CorpsesLieAtFullLengthWhateverTheyWereDoing()
    {
        string[] firstHits = ["chest", "near-shin", "far-forearm", "far-thigh", "head"];
        List<NoSelfCol> crowd = [.. Enumerable.Range(0, 30).Select(i => Place("civilian", 60 + 9 * i))];
        World.RunSeconds(2);
        // Five body parts take turns. The forearm gets 99 damage, the others 1, and every second
        // enemy gets a push. Integer division makes groups of five drop together, at 0.05 seconds,
        // then 0.2, up to 0.8, so deaths catch different stages of the reaction.
        foreach (var (index, enemy) in crowd.Index())
        {
            Part(enemy, firstHits[index % 5]).Damage(index % 5 == 2 ? 99 : 1, index % 2 * 500_000);
            enemy.After(0.05f + index / 5 * 0.15f, enemy.DropDead);
        }

        World.RunSeconds(3);
        Assert.All(crowd, AssertSprawled);
    }

    /// <summary>
    /// The leg hit brings the body down first, and the wait sets how far it has got when the head
    /// shot kills it. Testing the higher of head and Physics_Parent holds both under 2.
    /// </summary>
    [Theory]
    [InlineData("near-shin", 1, 0.3f)]
    [InlineData("far-shin", 1, 0.5f)]
    [InlineData("near-thigh", 200, 3.4f)]
    [InlineData("near-thigh", 200, 4.5f)]
    public void ABodyKilledOnItsKneesDoesNotStayPropped(string part, float damage, float seconds)
    {
        NoSelfCol enemy = Place("civilian", 70);
        World.RunSeconds(1);
        Part(enemy, part).Damage(damage, 100_000);
        World.RunSeconds(seconds);
        Part(enemy, "head").Damage(200, 100_000);
        World.RunSeconds(3.5f);
        Assert.InRange(MathF.Max(Part(enemy, "head").Node.Position.Y, enemy.Physics_Parent!.Position.Y), 0, 2);
    }

    /// <summary>
    /// headSide is the side of Physics_Parent on which the head ends up. A head shot from the left
    /// throws it right (1), and from the right, left (-1). A lost leg pitches the body towards the
    /// shooter instead.
    /// </summary>
    [Theory]
    [InlineData("head", 40, 1)]
    [InlineData("head", -8, -1)]
    [InlineData("head", 4, 1)]
    [InlineData("near-thigh", 40, -1)]
    public void AFelledBodyFallsAwayFromTheShotWhereItStoodOrTripsOverItsLostLeg(string part, float distance, int headSide)
    {
        Operator.Node.Position += new Vector2(30, 0);
        NoSelfCol enemy = Spawn("civilian", distance);
        float stoodAt = enemy.Physics_Parent!.Position.X;
        Part(enemy, part).Damage(200, 180_000);
        World.RunSeconds(2);
        AssertSprawled(enemy);
        Assert.Equal(headSide, MathF.Sign(Part(enemy, "head").Node.Position.X - enemy.Physics_Parent.Position.X));
        // Multiplying by the sign of the distance makes movement away from the operator positive
        // on either side. A dead body must have moved at least 0.3; a living one need only not
        // have come closer.
        Assert.InRange((enemy.Physics_Parent.Position.X - stoodAt) * MathF.Sign(distance), enemy.dead ? 0.3f : 0, 3);
    }

    /// <summary>
    /// The first 24 damage takes each head below zero without killing, so no stump may show yet.
    /// After the second, some of the twelve show one but not all. Stumps counts afresh at each
    /// call.
    /// </summary>
    [Fact]
    public void OnlyTheDeadShowAStumpForAHead()
    {
        List<Hitpoint> heads = [.. Enumerable.Range(0, 12).Select(i => Part(Place("civilian", 60 + 9 * i), "head"))];
        int Stumps() => heads.Count(head => head.Sprites.Contains(head.spriteRenderer!.Sprite!));
        heads.ForEach(head => head.Damage(24, 0));
        Assert.True(heads.TrueForAll(head => head is { Hitpoints: < 0, NSC.dead: false }));
        Assert.Equal(0, Stumps());
        heads.ForEach(head => head.Damage(24, 0));
        Assert.InRange(Stumps(), 1, 11);
    }

    /// <summary>
    /// The time runs from the first grip: the operator must outlive soonest and die before latest.
    /// With six enemies they stand on alternate sides, at 20, -19, 18, -17, 16 and -15.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 45)]
    [InlineData(6, 7, 16)]
    [Trait("Category", "Slow")]
    public void StandingStillInTheirGripKillsInAFairTime(int count, float soonest, float latest)
    {
        Operator.Zone = true;
        Operator.Node.Position += new Vector2(50, 0);
        List<NoSelfCol> crowd = [.. Enumerable.Range(0, count).Select(i => Spawn("civilian", i % 2 == 0 ? 20 - i : i - 20))];
        RunUntil(() => crowd.Exists(enemy => enemy.grabbed), 10);
        World.RunSeconds(soonest);
        Assert.False(Operator.isdead);
        RunUntil(() => Operator.isdead, latest - soonest);
    }

    [Fact]
    public void ShrapnelStillHurtsWhenTheFallenOperatorHasLostHisTag()
    {
        Hitpoint head = Part(Spawn("civilian"), "head");
        OPERATOR_Manager.sharedinstance.Node.Tag = Tags.Untagged;
        head.Damage(15, 0);
        Assert.Equal(0, head.Hitpoints);
    }

    /// <summary>
    /// Damage to the chest never kills here, however large. A hit of 15 brings the head to exactly
    /// zero with the enemy alive, and the next hit of 1 kills.
    /// </summary>
    [Fact]
    public void OnlyTheHeadKillsAndItLosesTheDamageTwice()
    {
        NoSelfCol enemy = Spawn("civilian");
        Part(enemy, "chest").Damage(9999, 0);
        Part(enemy, "head").Damage(15, 0);
        Assert.Equal((0, false), (Part(enemy, "head").Hitpoints, enemy.dead));
        Part(enemy, "head").Damage(1, 0);
        Assert.True(enemy.dead);
    }

    /// <summary>
    /// The push must exceed 400,000 to floor it: the exact value leaves it standing, one more fells
    /// it. Losing an arm does so without a push. Every row ends with the enemy upright again.
    /// </summary>
    [Theory]
    [InlineData("head", 1, 400_000, false)]
    [InlineData("head", 1, 400_001, true)]
    [InlineData("far-shin", 1, 400_001, true)]
    [InlineData("near-forearm", 71, 0, true)]
    public void AHardHitOrALostArmFloorsItUntilItGetsUpAgain(string part, float damage, float push, bool falls)
    {
        NoSelfCol enemy = Spawn("civilian");
        Node head = Part(enemy, "head").Node;
        Part(enemy, part).Damage(damage, push);
        World.RunSeconds(1.3f);
        Assert.Equal(falls, head.Position.Y < LyingHeadHeight);
        World.RunSeconds(6);
        Assert.InRange(head.Position.Y, StandingHeadHeight, 10);
    }

    [Fact]
    public void ALostLegStaysBehindWhileTheRestCrawlsOnAndTurns()
    {
        NoSelfCol enemy = Spawn("worker");
        Node foot = Part(enemy, "near-foot").Node;
        Part(enemy, "near-thigh").Damage(500, 0);
        World.RunSeconds(4);
        (float footAt, float bodyAt) = (foot.Position.X, enemy.Physics_Parent!.Position.X);
        // Moves the goal far to the right, so the crawler has to follow it while the severed foot
        // stays within 0.2 of its place.
        Operator.Node.Position += new Vector2(200, 0);
        World.RunSeconds(10);
        Assert.InRange(enemy.Physics_Parent.Position.X - bodyAt, 6, 40);
        Assert.Equal(footAt, foot.Position.X, 0.2f);
    }

    [Fact]
    public void ArmourIsMetFirstUntilItBreaks()
    {
        NoSelfCol enemy = Spawn("soldier");
        Node chest = Part(enemy, "chest").Node;
        Vector2 behind = chest.Position + new Vector2(9, 0.3f);
        // Casts a ray at chest height from 9 units to the right, leftwards, and returns the first
        // thing a shot would meet.
        Node Struck() => Physics.CastRay(behind, -Vector2.UnitX, 20, Layers.ShotMask, out RayHit hit) ? hit.Node : enemy.Node;
        Armor_Hitpoint vest = Struck().Get<Armor_Hitpoint>();
        // The vest lasts through 119 damage and gives way at 120, after which the ray reaches the
        // body.
        vest.Hit(119, 0);
        Assert.Same(vest.Node, Struck());
        vest.Hit(1, 0);
        Assert.Equal(Tags.Enemy, Struck().Tag);

        Node helmet = enemy.Node.Child("helmet");
        helmet.Get<Armor_Hitpoint>().Hit(38, 0);
        World.RunSeconds(2);
        // The knocked-off helmet must lie on the floor, with its lower edge within 0.1 of height
        // 0.
        Assert.InRange(helmet.Get<Collider>().Bounds.Min.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void AHandGripsAndBitesUntilItIsShakenOffAndTheGripLimitHolds()
    {
        Operator.Grab_Threshold = 1;
        NoSelfCol enemy = Spawn("civilian", 9);
        RunUntil(() => enemy.grabbed, 8);
        float health = Operator.Health;
        World.RunSeconds(4);
        Assert.True(Assert.Single(Operator.grabbed_list).isStuck);
        Assert.Equal(0, enemy.speed);
        Assert.True(Operator.Health < health);

        Operator.Grab_Threshold = 0;
        // No frame runs after the flip, so the grip and the bite must both end within the call
        // itself.
        PlayerMovement.sharedinstance.Flip();
        Assert.False(enemy.grabbed || enemy.Anim.GetBool(EnemyMotion.Bite));
    }

    /// <summary>
    /// A negative distance has the enemy grip from behind, a positive one from the front, where the
    /// raised rifle is in the way. Each side needs its own drawing order.
    /// </summary>
    [Theory]
    [InlineData(-9)]
    [InlineData(9)]
    public void NeitherABarrelNorAGrippingArmIsDrawnThroughTheOther(float distance)
    {
        PlayerShoot rifle = Armoury.Issue("HK416", Slot.Primary, spares: 1);
        PlayerShoot slung = Armoury.Issue("M870", Slot.Secondary, spares: 1);
        Operator.equip_Primary();
        World.Input.MovePointer(new Vector2(1800, 560));
        World.Input.Press(Key.MouseRight);
        NoSelfCol enemy = Spawn("worker", distance);
        RunUntil(() => enemy.grabbed, 10);
        World.RunFrames(2);

        SpriteView torso = Operator.Operator_outfit_renderers[BodyLayer.Torso];
        (SpriteView hand, SpriteView chest) = (Part(enemy, "near-hand").spriteRenderer!, Part(enemy, "chest").spriteRenderer!);
        if (distance < 0)
        {
            // From behind: over what hangs on his back, and the hand on his back.
            Assert.True(IsDrawnOver(hand, torso) && IsDrawnOver(chest, slung.Node.FindInTree<SpriteView>()!));
            Assert.True(IsDrawnOver(torso, chest));
        }
        else
        {
            // In front of the raised rifle: the rifle is drawn back so that the muzzle stays in the body, and there the
            // barrel passes behind it.
            World.RunSeconds(0.3f);
            Box body = Part(enemy, "chest").Node.Get<Collider>().Bounds;
            float muzzle = rifle.weaponTip.Position.X;
            Assert.InRange(muzzle, body.Min.X - 1, body.Max.X);
            Assert.True(muzzle < body.Min.X || IsDrawnOver(chest, rifle.Node.FindInTree<SpriteView>()!));
            Assert.True(IsDrawnOver(hand, torso));
        }

        // Killing the enemy must also undo the change of layer that the grip made.
        Part(enemy, "head").Damage(500, 100_000);
        World.RunSeconds(4);
        Assert.Equal(DrawLayer.Enemies, chest.Layer);
    }

    [Fact]
    public void BloodFromAPointBlankShotFliesOnPastTheBodyNotBackOverTheOperator()
    {
        PlayerShoot rifle = Armoury.Issue("HK416", Slot.Primary, spares: 1);
        Operator.equip_Primary();
        World.Input.MovePointer(new Vector2(1800, 560));
        World.Input.Press(Key.MouseRight);
        NoSelfCol enemy = Spawn("worker", 9);
        RunUntil(() => enemy.grabbed, 10);
        World.RunSeconds(0.3f);
        Operator.TryChamberRound();
        rifle.Shoot();
        World.RunFrames(2);

        // Either 1 or -1, so a product above zero means that a direction points towards the enemy,
        // whichever side it is on.
        float ahead = MathF.Sign(enemy.Physics_Parent!.Position.X - Operator.Node.Position.X);
        List<Node> sprays = [.. World.Roots.SelectMany(root => root.Tree()).Where(node => node is { Name: "Blood Spray", IsOn: true })];
        // Needed because the check of all sprays below would pass on an empty list.
        Assert.NotEmpty(sprays);
        Assert.All(sprays, spray => Assert.True(Maths.Direction(spray.Child("Picture").Rotation).X * ahead > 0));
        Assert.True(Maths.Direction(Operator.MuzzleFlash[1].Node.Rotation).X * ahead > 0);
    }

    [Fact]
    public void ABiteOnADownedOperatorMakesNoSoundAndDrawsNoBlood()
    {
        NoSelfCol enemy = Spawn("civilian", 9);
        RunUntil(() => enemy.grabbed, 8);
        Operator.isdead = true;
        SoundSource mouth = enemy.Node.Child("head").Get<EnemyVoice>().Source;
        SoundClip[] bites = GameContent.Default.Sounds.Clips("bite", "infected_snarl");
        EffectPool spurts = Hit_Effects_ObjectPooler.SharedInstance;
        // Cleared so that a clip from before the operator went down is not taken for a new bite.
        mouth.Clip = null;
        for (int frame = 0; frame < 4 * Clock.FramesPerSecond; frame++)
        {
            World.RunFrame();
            Assert.True(enemy.Anim.GetBool(EnemyMotion.Bite), "The hand let go, so nothing was tried.");
            Assert.DoesNotContain(mouth.Clip, bites);
            Assert.DoesNotContain(spurts.pooledObjects, spurt => spurt.IsActive);
        }
    }

    /// <summary>
    /// The enemy starts only 1.5 units away, so the rail and not the distance has to keep it off.
    /// </summary>
    [Fact]
    public void OneBehindARailNeitherTakesHoldOfTheOperatorBesideItNorShovesHim()
    {
        float x = Operator.Node.Position.X;
        NoSelfCol enemy = Spawn("penned", 1.5f);
        World.RunSeconds(4);
        Assert.Empty(Operator.grabbed_list);
        Assert.False(enemy.Anim.GetBool(EnemyMotion.Close));
        Assert.InRange(Operator.Node.Position.X, x - 0.1f, x + 0.1f);
    }

    [Fact]
    public void ACrawlerReachesTheOperatorToo()
    {
        NoSelfCol enemy = Spawn("crawler", 12);
        RunUntil(() => enemy.grabbed, 10);
    }

    /// <summary>
    /// The layer decides first and the depth only within one layer. Equal places count as not over.
    /// </summary>
    private static bool IsDrawnOver(SpriteView upper, SpriteView lower) =>
        (upper.Layer, upper.Node.Depth).CompareTo((lower.Layer, lower.Node.Depth)) > 0;

    /// <summary>
    /// Flat means head and Physics_Parent no higher than 2; full length means 7 to 9 units between
    /// head and foot. The far foot is measured because some tests take off the near leg.
    /// </summary>
    private static void AssertSprawled(NoSelfCol enemy)
    {
        (Vector2 head, Vector2 foot) = (Part(enemy, "head").Node.Position, Part(enemy, "far-foot").Node.Position);
        Assert.InRange(MathF.Max(head.Y, enemy.Physics_Parent!.Position.Y), 0, 2);
        Assert.InRange(MathF.Abs(head.X - foot.X), 7, 9);
    }
}
