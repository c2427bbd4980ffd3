/*
 * Checks the progress of the wave mode: stored waves, kills, levels, timed boosts, and the wall
 * between this mode and the saved game; a last test covers the online probe. Values that should be
 * picked up on entry go into World.Store before Enter, and progress is mostly read back from the
 * same store. Tests that need enemies enter the Arena, the others stay in the default staging
 * scene.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

public sealed class WaveTests : WaveTest
{
    /// <summary>
    /// A visit starts one wave after the stored one, or at 1 when nothing is stored. Wave w has 2w
    /// + 3 enemies and a brightness of 255 - 3w, so wave 4 gives 11 and 243. At wave 151 the
    /// brightness would be negative and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 5, 252, null)]
    [InlineData(3, 4, 11, 243, "hazmat")]
    [InlineData(7, 8, 19, 231, "riot")]
    [InlineData(15, 16, 35, 207, "brute")]
    [InlineData(150, 151, 305, 0, null)]
    public void A_visit_goes_on_after_the_stored_wave(int? stored, int wave, int enemies, int brightness, string? special)
    {
        if (stored is { } last)
        {
            World.Store.SetInt(Keys.Wave, last);
        }

        Enter(SceneNames.Arena);
        Assert.Equal((wave, wave, enemies), (Waves.Wave_number, World.Store.GetInt(Keys.Wave), EnemyManager.zedCount));
        Assert.Equal(brightness / 255f, Waves.Global_Lighting.Colour.R);
        Assert.Equal(special, Waves.Newcomer?.Prototype.Name);
        Assert.True(special is null || ObjectPooler.SharedInstance.pooledObjects.Exists(enemy => enemy.Name == special));
    }

    [Fact]
    public void Stored_numbers_are_taken_within_the_reach_of_play()
    {
        (string Key, int Value)[] stored =
        [
            (Keys.Wave, int.MaxValue), (Keys.Dollars, int.MaxValue), (Keys.Samples, -7), (Keys.OperatorLevel, -1), ("MP5_Level", -3),
            (Keys.ExtraEnemiesPerWave, 0),
        ];
        foreach ((string key, int value) in stored)
        {
            World.Store.SetInt(key, value);
        }

        World.Store.SetFloat(Keys.OperatorExp, 0);
        World.Store.SetFloat("MP5_Exp", 0);
        string trader = TraderIndex.Names[0];
        World.Store.SetFloat(Keys.TraderReputation(trader), 3e38f);

        Enter();
        // The stored wave is cut to 100,000 before the visit adds one, so the largest int does not
        // overflow.
        Assert.Contains(World.Roots.SelectMany(root => root.AllInTree<Label>()), label => label.Text == "Wave 100001");
        // Has to come before Buy, which overwrites the wallet.
        Assert.Equal((StoredRanges.MostDollars, 0, 0), (Wallet.Dollars, Wallet.Samples, Level.SharedInstance.level));
        Assert.Equal(StoredRanges.MostReputation, Operator.Traders.Single(one => one._name == trader).reputation);
        Assert.Equal(0, Buy("MP5").Node.Get<Attachments>().lvl);
    }

    [Fact]
    public void Kills_count_once_and_free_the_cap_as_the_skip_does()
    {
        Enter(SceneNames.Arena);
        (Waves.Allowed_enemy_num, Waves.Allowed_Corpse_num) = (3, 1);
        Waves.Reset_Wave();
        World.RunSeconds(2);
        List<NoSelfCol> first = World.AllActive<NoSelfCol>();
        Assert.Equal(3, first.Count);

        first[0].DropDead();
        first[1].DropDead();
        // Reports the same enemy a second time, which must not count again. Wave 2 starts with 7
        // enemies, and two deaths leave 5.
        Waves.KillZombie(first[1].Node.Parent!);
        Assert.Equal((2, 5), (Waves.num_Total_Kills, EnemyManager.zedCount));
        // Only one corpse is allowed, so the older one is cleared away when the second falls.
        Assert.Equal((false, true), (first[0].Node.IsActive, first[1].Node.IsActive));
        World.RunSeconds(2);
        // The two deaths made room under the cap of three living enemies, and new ones have filled
        // it.
        Assert.Equal(3, World.AllActive<NoSelfCol>().Count(enemy => !enemy.dead));
    }

    [Fact]
    public void A_level_up_stores_the_emptied_bar_and_slows_later_gains()
    {
        Enter();
        Level.SharedInstance.Level_up_handler(250);
        Assert.Equal("Operator Level: 0 EXP: 250/1000", Level.SharedInstance.level_text.Text);
        // Far more than the bar holds, yet it gives one level and the surplus is dropped.
        Level.SharedInstance.Level_up_handler(5000);
        Assert.Equal((1, 0f), (World.Store.GetInt(Keys.OperatorLevel), World.Store.GetFloat(Keys.OperatorExp)));
        Level.SharedInstance.Level_up_handler(100);
        // At level 1 a gain counts for nine tenths: 100 of 1000 adds 0.09 instead of 0.1.
        Assert.Equal(0.09f, World.Store.GetFloat(Keys.OperatorExp), 4);
    }

    [Fact]
    public void Each_weapon_keeps_its_own_level_and_parts()
    {
        Enter();
        Buy("MP5");
        Player_Buffs_Rewards_Handler.SharedInstance.XPweap(90);
        // The boost doubles weapon experience, so 500 fills the bar of 1000 and raises the level.
        // The next 100 count as 200, and nine tenths of that give 0.18.
        Dollars_Handler.CollectExp(500);
        Dollars_Handler.CollectExp(100);
        Press("Holo Sight");
        Press("Red Dot Sight");
        Buy("AKM");
        Dollars_Handler.CollectExp(100);
        // The AKM is still at level 0, so it gets the full 0.2; the MP5's level does not slow it.
        Assert.Equal(0.2f, World.Store.GetFloat("AKM_Exp"), 4);

        Attachments again = Buy("MP5").Node.Get<Attachments>();
        Assert.Equal(1, again.lvl);
        Assert.Equal(0.18f, again.EXP_bar.Fill, 4);
        // The second sight took the place of the first, and the newly bought weapon comes with it
        // fitted.
        Assert.Equal("Red Dot Sight", Assert.Single(Operator.currentWeapon!.Item.attached_Attachments).item._name);
        Assert.Empty(ItemAudit.Faults());
    }

    [Fact]
    public void A_boost_counts_down_to_inactive()
    {
        Enter();
        Label label = World.AllActive<CashMultiplier_Cooldown>().Single().Node.Get<Label>();
        Player_Buffs_Rewards_Handler.SharedInstance.CashMult(2);
        World.RunSeconds(1.5f);
        // Half a second is left and the label still shows a whole one.
        Assert.Equal("00:01", label.Text);
        World.RunSeconds(0.6f);
        Assert.Equal(("Inactive", false), (label.Text, Player_Buffs_Rewards_Handler.SharedInstance.x2Cash));
    }

    [Fact]
    public void Of_the_four_boosts_only_weapon_experience_changes_what_a_kill_pays()
    {
        Enter(SceneNames.Arena);
        Buy("G17");
        Player_Buffs_Rewards_Handler boosts = Player_Buffs_Rewards_Handler.SharedInstance;
        (float Operator, float Weapon, int Cash) plain = Kill();
        boosts.XPOp(9);
        boosts.XPweap(9);
        boosts.CashMult(9);
        (float Operator, float Weapon, int Cash) total = Kill();
        // Kill returns running totals, so an unchanged reward makes the second total twice the
        // first. A doubled one adds two shares to the first, which makes three.
        Assert.Equal(2 * plain.Operator, total.Operator, 4);
        Assert.Equal(3 * plain.Weapon, total.Weapon, 4);
        Assert.Equal(2 * plain.Cash, total.Cash);

        (float, float, int) Kill()
        {
            World.AllActive<NoSelfCol>().First(enemy => !enemy.dead).DropDead();
            return (World.Store.GetFloat(Keys.OperatorExp), World.Store.GetFloat("G17_Exp"), World.AllActive<Cash_Drop>().Count);
        }
    }

    [Fact]
    public void Nothing_done_in_the_mode_reaches_the_saved_game()
    {
        World.Store.SetString(Keys.FirstTime, "True");
        Deploy(zone: SceneNames.Base);
        Armoury.Issue("MP5", Slot.Primary, spares: 2);
        Enter();
        // Taken after entering, so the comparison covers what is done inside the mode and on the
        // way back.
        string saved = World.Store.GetString(Keys.SaveData);
        Buy("AKM");
        Operator.ItemsMoved();
        World.Scenes.Open(SceneNames.FirstBase);
        World.RunSeconds(6);
        Assert.Equal(saved, World.Store.GetString(Keys.SaveData));
        // The weapon and spares issued at base are back, and the AKM bought in the mode is gone.
        Assert.Equal(("MP5", 2), (Operator.Primary!.Item._name, Operator.Pockets_Items.Count));
        Assert.Single(World.AllActive<OPERATOR_Manager>());
        Assert.Null(Published.Find<Player_Health>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_probe_takes_any_answer_as_online_and_silence_as_offline(bool answers)
    {
        using var page = new LoopbackPage(answers);
        // The silent page has to be waited out, so it gets a tenth of a second, while the
        // answering one gets ample time and does not fail on a slow machine.
        Assert.Equal(answers, new WebProbe(page.Address, answers ? 30 : 0.1f).Error is null);
    }
}
