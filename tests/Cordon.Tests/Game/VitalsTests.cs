/*
 * Steps the operator's vitals by calling OPERATOR_Tick directly, so that the number of ticks is
 * exact. A test sets Zone, which is true in a raid, and the reserves, then ticks and reads health,
 * energy and the labels. Using an item also takes real clip time, so those tests run the world for
 * some seconds before they tick or look at the outcome.
 */
namespace Cordon.Tests;

public sealed class VitalsTests : EconomyTest
{
    public VitalsTests() => Start();

    /// <summary>
    /// At base a tick adds 0.15 health and 0.05 energy. In a raid empty reserves cost 1 health and
    /// energy stays at 0, while heavy bleeding costs 0.5 health and 0.25 energy.
    /// </summary>
    [Theory]
    [InlineData(false, 50, false, "+0.15", 50.05f)]
    [InlineData(true, 0, false, "-1.00", 0)]
    [InlineData(true, 50, true, "-0.50", 49.75f)]
    public void A_tick_follows_the_surroundings(
        bool inRaid, float reserves, bool bleeding, string healthChange, float energyAfter)
    {
        (Operator.Zone, Operator.Energy, Operator.Hydration, Operator.afflicted_HeavyBleed) =
            (inRaid, reserves, reserves, bleeding);
        Operator.OPERATOR_Tick();
        Assert.Equal(healthChange, Operator.Health_Text_tick!.Text);
        Assert.Equal(energyAfter, Operator.Energy, 3);
    }

    [Fact]
    public void A_low_reserve_shows_red_until_it_fills_up_again()
    {
        (Operator.Zone, Operator.Energy, Operator.Hydration) = (true, 5, 5);
        Operator.OPERATOR_Tick();
        Assert.Equal((Colour.Red, Colour.Red), (Operator.Energy_Text!.Colour, Operator.Hydration_Text!.Colour));

        (Operator.Zone, Operator.Energy, Operator.Hydration) = (false, 50, 50);
        Operator.OPERATOR_Tick();
        Assert.Equal((Colour.Green, Colour.Green), (Operator.Energy_Text.Colour, Operator.Hydration_Text.Colour));
    }

    [Fact]
    public void A_bite_lands_on_the_next_tick_and_kills_only_in_a_raid_and_only_once()
    {
        Operator.Damage(500);
        // Damage is only noted here; the tick below applies it and stops at 0 instead of going to
        // -400.
        Assert.Equal(100, Operator.Health);
        Operator.OPERATOR_Tick();
        Assert.Equal((0, false), (Operator.Health, Operator.isdead));

        Operator.Zone = true;
        // Health is still 0 on entering the raid, so the first tick kills and the second must not
        // announce it again.
        Operator.OPERATOR_Tick();
        Operator.OPERATOR_Tick();
        Assert.Single(Toasts, "Extraction Failed");
    }

    [Fact]
    public void Every_consumable_is_used_up_by_its_clip_and_acts_for_exactly_its_ticks()
    {
        Operator.Zone = true;
        foreach (_Item template in Saves.Item_Library.Where(item => item.isUsable))
        {
            (Operator.Health, Operator.Energy, Operator.Hydration) = (1, 50, 50);
            _Item item = Give(template._name);
            Operator.UseItem(item.Usable_Type, item);
            World.RunSeconds(8);
            Assert.True(item.Not_Pickable && !Operator.Inventory_Objects.Contains(item), item._name);

            // Runs one tick more than the longest effect lasts, so an effect that goes on too long
            // would show in the health or in the list of buffs.
            for (int i = 0; i <= item.buff_debuff_duration.Max(); i++)
            {
                Operator.OPERATOR_Tick();
            }

            // Only these two kinds restore health. With reserves at 50 and no bleeding a raid tick
            // leaves health alone, so the sum can be compared exactly, up to the cap of 100.
            float healed =
                item.Effects.Where(effect => effect.Kind is "bandage" or "clot").Sum(effect => effect.Amount * effect.Ticks);
            Assert.Equal(MathF.Min(1 + healed, 100), Operator.Health, 2);
            Assert.Empty(Operator.buff_debuff_name);
        }
    }

    [Fact]
    public void Drawing_a_weapon_abandons_a_use_and_leaves_the_item_on_the_ground()
    {
        Give("G17").Wear(Slot.Primary);
        _Item bandage = Give("Bandage");
        Operator.UseItem(bandage.Usable_Type, bandage);
        Assert.Null(Operator.currentWeapon);

        World.RunSeconds(0.3f);
        Operator.equip_Primary();
        // Long enough for the clip to have finished, so an item that was not abandoned would be
        // used up by now.
        World.RunSeconds(6);
        Assert.Equal((true, false), (bandage.Node.IsActive, bandage.Not_Pickable));
        Assert.Empty(Operator.buff_debuff_name);
    }
}
