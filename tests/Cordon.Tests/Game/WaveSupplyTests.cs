/*
 * Covers what the wave mode sells and hands out: weapons, ammunition, armour tiers, night vision,
 * station goods and the daily reward. A test goes in through Enter and then works the screens with
 * Press or Buy, or calls the shared Supplies and Wallet directly. Buy sets the wallet to 100,000
 * first, so a test that counts dollars has to set its own amount afterwards.
 */
namespace Cordon.Tests;

public sealed class WaveSupplyTests : WaveTest
{
    [Fact]
    public void The_shop_refuses_what_the_wallet_cannot_cover_and_buys_back_at_half_of_that_weapons_price()
    {
        Enter();
        // One dollar short of the pistol's price of 120.
        Wallet.Dollars = 119;
        Press("G17/Buy");
        Assert.Equal((119, null), (Wallet.Dollars, Operator.currentWeapon));

        Buy("G17");
        Buy("MP5");
        Wallet.Dollars = 0;
        // The pistol is sold although the MP5 was bought last, so the 60 paid must be half of its
        // own price.
        Press("Secondary/Body/Card/Sell");
        Assert.Equal((60, null), (World.Store.GetInt(Keys.Dollars), Operator.Secondary));

        Wallet.Samples = 2;
        // The button stays down. A sample is worth 20 dollars, so the wallet goes from 60 to 80 to
        // 100 and stops there when the samples run out, however long the button is held.
        Buttons.Sample_buttonDown();
        World.RunFrames(19);
        Assert.Equal((1, 80), (Wallet.Samples, Wallet.Dollars));
        World.RunFrames(30);
        Assert.Equal((0, 100), (Wallet.Samples, Wallet.Dollars));
    }

    [Theory]
    [InlineData("MP5", true)]
    [InlineData("MP5", false)]
    [InlineData("M870", true)]
    public void Reloading_takes_from_the_counters_exactly_what_reaches_the_weapon(string name, bool tactical)
    {
        Enter();
        PlayerShoot weapon = Buy(name);
        PouchFeed feed = The<PouchFeed>();
        int reserve = feed.ReserveOf(weapon);
        for (int shot = 0; shot < 3; shot++)
        {
            weapon.Shoot();
        }

        // A tactical reload keeps the rounds left in the weapon, so only the 3 fired are taken
        // from the reserve. Otherwise they are lost and a whole load of MaxAmmo is taken.
        weapon.isTactical_Reload = tactical;
        weapon.StartReload();
        World.RunSeconds(5);
        Assert.True(weapon.Current_Magazine!.IsFull);
        Assert.Equal(reserve - (tactical ? 3 : weapon.MaxAmmo), feed.ReserveOf(weapon));
        Assert.Empty(Operator.Pockets_Items);
        // The magazine gauges together must show the same reserve as the feed, but a tube-fed
        // weapon has no magazines and they add up to 0.
        int gauged =
            Magazine_Holder.SharedInstance.MagUIs.Sum(gauge => int.Parse(gauge.Node.Children[0].Get<Label>().Text, null));
        Assert.Equal(weapon.Ammotype == AmmoType.Tube ? 0 : feed.ReserveOf(weapon), gauged);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(0, true)]
    public void A_shotgun_says_it_is_out_of_shells_only_when_the_counter_is(int shells, bool saysSo)
    {
        Enter();
        PlayerShoot weapon = Buy("M870");
        Supplies.CurrentBoltActionNShotgunMags = shells;
        World.RunFrames(1);
        weapon.StartReload();
        World.RunSeconds(1);
        Assert.Equal(saysSo, World.AllActive<Notification>().Any(toast => toast.title.Text == "I GOT NO AMMO LEFT!"));
    }

    [Fact]
    public void A_tier_sets_its_health_bonus_however_it_was_come_by()
    {
        // Stored before entry, so the helmet's bonus comes from loading and not from a selection.
        World.Store.SetInt(Keys.HelmetChoice, 1);
        Enter();
        Assert.Equal((150, 150), (Supplies.PH.baseHealth, Supplies.PH.currentHealth));
        Supplies.Select_PlateCarrier(3);
        Assert.Equal((21, 6, 72), (Supplies.MaxMags, Supplies.Max_Grenades, Supplies.MaxRounds));
        // Going down from tier 3 to tier 1 must set that tier's own figures rather than add to the
        // earlier ones.
        Supplies.Select_PlateCarrier(1);
        Assert.Equal((200, 12, 3, 56), (Supplies.PH.baseHealth, Supplies.MaxMags, Supplies.Max_Grenades, Supplies.MaxRounds));

        // The money would cover two upgrades, but the second press changes nothing and costs
        // nothing, so one price is left.
        Wallet.Dollars = 2 * Supplies.Vest_Price;
        Supplies.Upgrade_Vest_Btn();
        Supplies.Upgrade_Vest_Btn();
        Assert.Equal(
            (250, 12, 80, Supplies.Vest_Price), (Supplies.PH.baseHealth, Supplies.MaxMags, Supplies.MaxRounds, Wallet.Dollars));

        // The failed level check makes the next selection refuse, so the stored choice stays at 1.
        // Without it the same selection goes through, as the night vision test relies on.
        Supplies.Check_Level(12);
        Supplies.Select_Head(2);
        Assert.Equal("Operator Level not met Kindly elevate your operator to: 12 please.", Pop_UP.SharedInstance.Message.Text);
        Assert.Equal(1, World.Store.GetInt(Keys.HelmetChoice));
    }

    [Fact]
    public void Night_vision_outlasts_a_new_wave_and_gives_the_light_back()
    {
        Enter(SceneNames.Arena);
        Supplies.Select_Head(2);
        Waves.Reset_Wave();
        Assert.Equal(Colour.Cyan, Waves.Global_Lighting.Colour);
        Supplies.NVG_toggle();
        // The light returns to that of the current wave, not of the one in which the goggles went
        // on. Each wave takes 3 off 255, so wave 2 gives 249.
        Assert.Equal(249 / 255f, Waves.Global_Lighting.Colour.R);
    }

    [Fact]
    public void The_stations_serve_every_fifth_step_and_a_full_bar_pays_out_without_a_sample()
    {
        Enter();
        (Wallet.Dollars, Wallet.Samples, Supplies.CurrentPrimaryMags) = (29, 101, 0);
        // One serving costs 20 dollars and adds two magazines. The 9 left cannot pay for another,
        // although the button stays down.
        Hold(The<Ammo_Supplies>(), 1);
        Assert.Equal((9, 2, 12, 64),
            (Wallet.Dollars, Supplies.CurrentPrimaryMags, Supplies.CurrentSecondaryMags, Supplies.CurrentBoltActionNShotgunMags));

        Samples_Dispenser station = The<Samples_Dispenser>();
        // Ten seconds take 100 of the 101 samples without a payout. The next second takes the last
        // one, and the weapon still drops with none left.
        Hold(station, 10);
        Assert.Equal((1, 0), (Wallet.Samples, WeaponsOnTheFloor()));
        Hold(station, 1);
        Assert.Equal((0, 1), (Wallet.Samples, WeaponsOnTheFloor()));

        void Hold(Station at, float seconds)
        {
            Operator.Node.Position = at.Node.Position;
            // Gives the station time to notice the operator before the button goes down.
            World.RunSeconds(0.2f);
            Buttons.Interact_buttonDown();
            World.RunSeconds(seconds);
            Buttons.Interact_buttonUp();
        }
    }

    [Fact]
    public void The_daily_reward_comes_once_a_day_and_an_empty_stock_does_not_spend_the_day()
    {
        var now = new DateTime(2030, 1, 1, 23, 59, 0);
        World.Calendar = () => now;
        Enter();
        DailyReward_Handler daily = The<DailyReward_Handler>();
        // Two weapons are left, so the stock is empty by the third day.
        daily.weapons.RemoveRange(2, daily.weapons.Count - 2);
        Assert.NotNull(daily.Reward()!.Get<PlayerShoot>().Chambered_Bullet);
        Assert.Null(daily.Reward());
        // Two minutes carry the clock past midnight: the date counts, not the hours since the last
        // reward.
        now = now.AddMinutes(2);
        Assert.NotNull(daily.Reward());
        now = now.AddDays(1);
        Assert.Null(daily.Reward());
        Assert.Equal((2, false), (WeaponsOnTheFloor(), DailyReward_Handler.IsClaimed));
    }

    private int WeaponsOnTheFloor() => World.Scenes.Active.Roots.Count(root => root.Find<PlayerShoot>() is not null);
}
