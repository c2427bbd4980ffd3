/*
 * Exercises a weapon's whole ammunition cycle: firing, chambering, slide lock, reloading and
 * single loading. Draw equips a weapon with real round items, HoldTrigger fires it for an exact
 * number of steps, and RoundsIn counts what remains in magazine and chamber together. Most checks
 * compare that count before and after an action, so a round that is duplicated or vanishes shows
 * up as a wrong sum.
 */
namespace Cordon.Tests;

public sealed class FirearmTests : EconomyTest
{
    public FirearmTests() => Start();

    /// <summary>
    /// The rows give steps held and rounds spent: 50 steps cost the G17 five rounds, while the
    /// M16A4 stops at a burst of three and the M870 fires once for the whole pull.
    /// </summary>
    [Theory]
    [InlineData("G17", 50, 5)]
    [InlineData("M16A4", 16, 3)]
    [InlineData("M870", 10, 1)]
    public void A_held_trigger_spends_real_rounds_at_the_pace_of_the_fire_mode(string name, int steps, int shots)
    {
        PlayerShoot weapon = Draw(name);
        int before = RoundsIn(weapon);
        HoldTrigger(weapon, steps);
        Assert.Equal(shots, before - RoundsIn(weapon));
        // Bullets still in the weapon's node tree must match the count, so a spent round has to
        // leave the tree and not just the tally.
        Assert.Equal(RoundsIn(weapon), weapon.Node.AllInTree<Bullet>().Count);
    }

    [Fact]
    public void A_shell_casts_nine_rays_and_each_makes_noise()
    {
        PlayerShoot weapon = Draw("M870");
        HoldTrigger(weapon, 1);
        // One shell adds damage * 0.001 nine times, once for each ray.
        Assert.Equal(9 * weapon.damage * 0.001f, Operator.ACTIVITY_BAR.Value, 4);
        Assert.True(Operator.hearing < 1);
    }

    [Fact]
    public void A_burst_leaves_the_last_round_and_a_wrong_round_blocks_the_weapon()
    {
        // Draw feeds the only round into the chamber, so the magazine is empty when the burst
        // starts.
        PlayerShoot weapon = Draw("M16A4", rounds: 1);
        HoldTrigger(weapon, 20);
        Assert.NotNull(weapon.Chambered_Bullet);

        // With the burst limit out of the way, only the mismatched caliber is left to hold the
        // round back.
        weapon.firemode = FireMode.Timed;
        weapon.caliber = "another";
        HoldTrigger(weapon, 50);
        Assert.NotNull(weapon.Chambered_Bullet);
    }

    [Fact]
    public void The_last_shot_locks_the_slide_and_a_reload_leaves_it_for_the_hand()
    {
        PlayerShoot weapon = Draw("G17", rounds: 1);
        // The spare has to be carried before StartReload, which picks from the magazines at hand.
        Loaded("G17", 5);
        HoldTrigger(weapon, 1);
        Assert.Equal((true, 1f), (weapon.IsBoltLockedBack, Operator.chamber_control.Value));

        weapon.StartReload();
        World.RunSeconds(2);
        // The reload inserts the magazine but chambers nothing. Chamber_Up then closes the slide
        // and moves one of the five rounds up, leaving 4 in the magazine and 5 in total.
        Assert.Null(weapon.Chambered_Bullet);
        Operator.Chamber_Up();
        Assert.Equal((false, 4, 5), (weapon.IsBoltLockedBack, weapon.Current_Magazine!.bullets.Count, RoundsIn(weapon)));
    }

    [Fact]
    public void A_shell_loaded_into_a_locked_open_gun_closes_it()
    {
        PlayerShoot weapon = Draw("B-M4", rounds: 1);
        Give("12ga", place: CarriedPlace.Pockets);
        HoldTrigger(weapon, 1);
        Assert.True(weapon.IsBoltLockedBack);
        weapon.SingleLoad();
        Assert.Equal((false, 0f, 1), (weapon.IsBoltLockedBack, Operator.chamber_control.Value, RoundsIn(weapon)));
    }

    [Fact]
    public void Each_pull_past_the_middle_throws_out_one_round_that_can_be_picked_up()
    {
        PlayerShoot weapon = Draw("HK416", rounds: 5);
        // Only crossing the middle upwards ejects. 0.6 throws out the first round, 1 and 0.7 stay
        // past the middle, 0.2 goes back, and 0.9 throws out the second, so 5 rounds become 3.
        foreach (float position in (float[])[0.6f, 1, 0.7f, 0.2f, 0.9f])
        {
            Operator.chamber_control.Value = position;
        }

        Operator.Chamber_Up();
        Assert.Equal((3, 2), (RoundsIn(weapon), World.AllActive<Bullet>().Count));
        Assert.NotNull(weapon.Chambered_Bullet);
    }

    /// <summary>
    /// The last magazine with any rounds wins, not the fullest: of 0, 12, 17 and 5 the swap takes
    /// index 3. If all are empty it takes index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 12, 17, 5 }, 3)]
    [InlineData(new[] { 9, 0 }, 0)]
    [InlineData(new[] { 0, 0 }, 0)]
    public void A_swap_takes_the_last_loaded_magazine_or_else_the_first(int[] loads, int taken)
    {
        PlayerShoot weapon = Draw("G17");
        Magazine[] carried = [.. loads.Select(rounds => Loaded("G17", rounds))];
        // Carried last and loaded, this magazine would win by order alone, so it proves that
        // magazines of another weapon are passed over.
        Loaded("M9_Berretta", 10);
        weapon.StartReload();
        Assert.Same(carried[taken], weapon.Current_Magazine);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_swap_cut_short_leaves_no_flag_stuck_and_the_old_magazine_within_reach(bool tactical)
    {
        PlayerShoot weapon = Draw("G17");
        Magazine old = weapon.Current_Magazine!;
        Loaded("G17", 5);
        weapon.isTactical_Reload = tactical;
        weapon.StartReload();
        // Moving the weapon away in the middle of the reload is what cuts the swap short.
        weapon.Item.MoveInto(CarriedPlace.Inventory);

        Assert.False(weapon.isReloading || weapon.currentlyReloading || old.Item.equipped || old.Node.IsWithin(weapon.Node));
        // A tactical reload keeps the old magazine in the pockets with its node off; otherwise it
        // is out of the pockets with its node active.
        Assert.Equal((tactical, !tactical), (Operator.Pockets_Items.Contains(old.Item), old.Node.IsActive));
    }

    /// <summary>
    /// Three shells go one to the chamber and two to the tube. The fourth call finds the stack used
    /// up and only raises the toast.
    /// </summary>
    [Fact]
    public void Single_loads_drain_a_stack_unit_by_unit_and_chamber_the_first()
    {
        PlayerShoot weapon = Draw("M870", rounds: 0);
        _Item shells = Give("12ga", 3, CarriedPlace.Pockets);
        weapon.SingleLoad();
        Assert.Equal((2, true), (shells.stack_count, weapon.Chambered_Bullet is not null));

        weapon.SingleLoad();
        weapon.SingleLoad();
        weapon.SingleLoad();
        Assert.Equal((3, 0), (RoundsIn(weapon), Operator.Pockets_Items.Count));
        Assert.Contains("I GOT NO AMMO LEFT!", Toasts);
    }

    [Fact]
    public void A_round_loaded_out_of_a_carried_magazine_leaves_that_magazine()
    {
        PlayerShoot weapon = Draw("M870", rounds: 0);
        // The caliber is changed to match the rounds in the carried magazine, the only source of
        // ammunition here.
        weapon.caliber = "9x19";
        Magazine carried = Loaded("G17", 4);
        weapon.SingleLoad();
        Assert.Equal((3, 1), (carried.bullets.Count, RoundsIn(weapon)));
    }

    private static FirearmStats Stats(string weapon) => GameContent.Default.Items[weapon].Firearm!;

    private static int RoundsIn(PlayerShoot weapon) =>
        (weapon.Current_Magazine?.bullets.Count ?? 0) + (weapon.Chambered_Bullet is null ? 0 : 1);

    /// <summary>
    /// Every round is a separate item created by Give. The count is capped at the capacity, so
    /// Draw's default of 30 simply means full for smaller magazines.
    /// </summary>
    private static Magazine Fill(Magazine magazine, string weapon, int rounds)
    {
        for (int i = 0; i < Math.Min(rounds, magazine.Capacity); i++)
        {
            magazine.Load(Give(Stats(weapon).Round).Node.Get<Bullet>());
        }

        return magazine;
    }

    private static Magazine Loaded(string weapon, int rounds) =>
        Fill(Give(Stats(weapon).Magazine, place: CarriedPlace.Pockets).Node.Get<Magazine>(), weapon, rounds);

    /// <summary>
    /// The order matters: a magazine must be in place before it is filled, and filled before Feed
    /// can chamber from it. The chambered round is one of the rounds asked for, not an extra.
    /// </summary>
    private PlayerShoot Draw(string name, int rounds = 30)
    {
        PlayerShoot weapon = Give(name).Node.Get<PlayerShoot>();
        if (weapon.Current_Magazine is null)
        {
            weapon.Insert(Loaded(name, 0));
        }

        Fill(weapon.Current_Magazine!, name, rounds);
        weapon.Feed();
        weapon.Item.Wear(Slot.Primary);
        World.RunFrames(2);
        return weapon;
    }

    /// <summary>
    /// Counts steps through a component rather than frames, so the shot counts do not depend on how
    /// many steps a frame holds. The loop ends when the finger disables itself.
    /// </summary>
    private void HoldTrigger(PlayerShoot weapon, int steps)
    {
        Node finger = World.Scenes.Active.Add("Finger");
        TriggerFinger held = finger.Add(new TriggerFinger(weapon, steps));
        while (held.Enabled)
        {
            World.RunFrame();
        }
    }

    private sealed class TriggerFinger(PlayerShoot weapon, int steps) : Component
    {
        protected override void OnStep()
        {
            weapon.OnShoot();
            // Decrements after the call, so steps = 1 calls OnShoot exactly once.
            Enabled = --steps > 0;
        }
    }
}
