/*
 * Plays blades, bare hands and grenades in a deployed raid through simulated keys, pointer moves
 * and frames. Dummy places an enemy with far more hitpoints than a strike takes, and Harm adds up
 * what its parts have lost. Harm counts from the dummy's creation, so a test that strikes more
 * than once compares it with an earlier reading.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

public sealed class CloseCombatTests : RaidTest
{
    private const float Tough = 10_000;

    public CloseCombatTests()
    {
        Deploy();
        Operator.Zone = true;
    }

    /// <summary>
    /// A null weapon means bare hands.
    /// </summary>
    [Theory]
    [InlineData("Tactical Knife", true)]
    [InlineData("Katana", false)]
    [InlineData(null, true)]
    public void OneClickStrikesButRestingOnAnEnemyDoesNot(string? weapon, bool costsStamina)
    {
        if (weapon is not null)
        {
            Armoury.Issue(weapon, Slot.Primary);
        }

        List<Hitpoint> parts = Dummy();
        // A second beside the enemy without a click must do nothing, so the harm measured later
        // comes from the click.
        World.RunSeconds(1);
        Assert.Equal(0, Harm(parts));

        Click();
        // Stamina may recover before the second is over, so the lowest value is kept instead of
        // the last.
        float lowest = Operator.Stamina;
        for (int frame = 0; frame < 60; frame++)
        {
            World.RunFrame();
            lowest = MathF.Min(lowest, Operator.Stamina);
        }

        // Bare hands may do at most 60 in all, while a blade only has to do some harm.
        Assert.InRange(Harm(parts), 1, weapon is null ? 60 : Tough);
        // A speed of 1 shows that the animator is running normally again after the strike.
        Assert.Equal((costsStamina, 1, false), (lowest < Operator.MaxStamina, Operator.animator.Speed, Operator.isMeleeing));
    }

    [Fact]
    public void HolsteredBladesAndAKnifeWithoutStaminaCutNothing()
    {
        Armoury.Issue("Katana", Slot.Primary);
        Armoury.Issue("Kukri", Slot.Secondary);
        List<Hitpoint> parts = Dummy();
        // Both blades are laid on the enemy, so distance cannot be the reason for the missing
        // harm.
        foreach (PlayerShoot blade in (PlayerShoot[])[Operator.Primary!, Operator.Secondary!])
        {
            blade.Node.Position = parts.First(part => part.stomach).Node.Position;
        }

        (Operator.Stamina, Operator.staminaRecoveryRate, Operator.isMeleeing) = (0, 0, true);
        World.RunFrames(3);
        Assert.Equal(0, Harm(parts));

        // Now there is stamina, and the drawn blade is moved 20 away. Only the holstered one still
        // touches the enemy, so any harm would be its doing.
        Operator.equip_Primary();
        Operator.Secondary!.Node.Position = parts.First(part => part.stomach).Node.Position;
        Operator.Primary!.Node.Position -= new Vector2(20, 0);
        (Operator.Stamina, Operator.isMeleeing) = (50, true);
        World.RunFrames(3);
        Assert.Equal(0, Harm(parts));
    }

    [Fact]
    public void ChangingWeaponsInAHitStopNeitherFreezesHimNorBluntsTheKnife()
    {
        Armoury.Issue("G17", Slot.Secondary);
        Armoury.Issue("Tactical Knife", Slot.Primary);
        List<Hitpoint> parts = Dummy();
        Click();
        // Speed 0 is the hit stop, and the weapon is changed while it lasts.
        RunUntil(() => Operator.animator.Speed == 0, 1);
        Operator.equip_Secondary();
        World.RunSeconds(0.3f);
        Assert.Equal((1, false), (Operator.animator.Speed, Operator.isMeleeing));

        Operator.equip_Primary();
        World.RunSeconds(1);
        // The first strike has already done harm, so the second is measured from here.
        float before = Harm(parts);
        Click();
        RunUntil(() => Harm(parts) > before, 1);
    }

    [Fact]
    public void AGrenadeBurnsByFramesHarmsOnlyWhatIsNearAndIsWholeAgainForTheNextThrow()
    {
        (List<Hitpoint> near, List<Hitpoint> far) = (Dummy(30), Dummy(70));
        Node body = Object_Pooler_FragGrenades.SharedInstance.GetPooledObject()!;
        Grenade grenade = body.FindInTree<Grenade>()!;
        // A timer of 30 lasts 300 frames, or 0.1 a frame: after 299 it still burns, and one more
        // sets it off.
        grenade.InitialTimer = 30;
        // The second round throws the same pooled grenade, which works only if the first left it
        // whole.
        for (int round = 0; round < 2; round++)
        {
            float before = Harm(near);
            // Thrown without speed at 27, it lies about 3 from the near enemy and 43 from the far
            // one.
            grenade.Throw(Operator.Node.Position + new Vector2(27, 1), Vector2.Zero);
            // While it burns, the pool must not hand it out again.
            Assert.NotSame(body, Object_Pooler_FragGrenades.SharedInstance.GetPooledObject());
            World.RunFrames(299);
            Assert.Equal((false, true), (grenade.safety_Pin, body.Get<SpriteView>().Enabled));
            World.RunFrames(1);
            Assert.Equal((true, false), (grenade.safety_Pin, body.Get<SpriteView>().Enabled));
            World.RunSeconds(10.1f);
            Assert.True(Harm(near) > before);
            // Once spent, the body is switched off and the pin is back on it, ready for the next
            // throw.
            Assert.Equal((0, false, body), (Harm(far), body.IsOn, grenade.Pin.Parent));
        }
    }

    [Fact]
    public void GoingHomeRefillsTheGrenadesAndLeavesNoneBurning()
    {
        World.RunSeconds(2);
        World.Input.Press(Key.G);
        // The key stays down until the grenade is out, so one is active when the scene changes.
        RunUntil(() => World.AllActive<Grenade>().Count == 1, 1);
        World.Input.Release(Key.G);
        PlayerInventory supplies = PlayerInventory.SharedInstance;
        Assert.Equal(supplies.Max_Grenades - 1, supplies.Current_Grenades);

        World.Scenes.Open(SceneNames.Base);
        World.RunSeconds(1.1f);
        Assert.Equal((supplies.Max_Grenades, 0), (supplies.Current_Grenades, World.AllActive<Grenade>().Count));
    }

    /// <summary>
    /// Each key comes right after G. The grenade must still appear, and the supply must fall by
    /// exactly one.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit1)]
    [InlineData(Key.N)]
    public void AThrowCutShortStillLetsTheGrenadeGo(Key cut)
    {
        Armoury.Issue("G17", Slot.Primary);
        new ItemTemplates(GameContent.Default)["Scout NV Helmet"].CopySwitchedOff().Get<_Item>().Wear(Slot.Helmet);
        World.RunSeconds(2);
        Tap(Key.G);
        Tap(cut);
        RunUntil(() => World.AllActive<Grenade>().Count == 1, 1);
        Assert.Equal(PlayerInventory.SharedInstance.Max_Grenades - 1, PlayerInventory.SharedInstance.Current_Grenades);
    }

    private static float Harm(List<Hitpoint> parts) => parts.Sum(part => Tough - part.Hitpoints);

    /// <summary>
    /// The default distance is within reach of a blade and of bare hands.
    /// </summary>
    private List<Hitpoint> Dummy(float distance = 3.6f)
    {
        List<Hitpoint> parts = Spawn("tethered", distance).Node.AllInTree<Hitpoint>();
        parts.ForEach(part => part.Hitpoints = Tough);
        return parts;
    }

    /// <summary>
    /// Three frames pass before the release, so the key is seen as held.
    /// </summary>
    private void Tap(Key key)
    {
        World.Input.Press(key);
        World.RunFrames(3);
        World.Input.Release(key);
    }

    private void Click()
    {
        // The pointer moves a frame before the button goes down, so the strike already has its
        // aim. The target is converted to screen coordinates because the pointer works in those.
        World.Input.MovePointer(Camera.Main.WorldToScreen(Operator.Node.Position + new Vector2(12, 7.5f)));
        World.RunFrames(1);
        World.Input.Press(Key.MouseLeft);
        World.RunFrames(4);
        World.Input.Release(Key.MouseLeft);
    }
}
