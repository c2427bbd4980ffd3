/*
 * Exercises the economy between raids: paying, traders' stock, tasks, crafting and exclusive
 * offers. The constructor calls Start, and a test that needs stored values to be read calls it
 * again after they are written. Items are handed out with Give, and outcomes are read from the
 * Operator's inventory lists and from the interface that mirrors them.
 */
namespace Cordon.Tests;

public sealed class TradeTests : EconomyTest
{
    public TradeTests() => Start();

    /// <summary>
    /// A bandage costs 60: the stack of 30 goes, the stack of 50 drops to 20, and the last stays at
    /// 20. A count of 0 is charged as one. Two cost 120, more than the 100 in the inventory, so no
    /// stack is touched.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { 20, 20 })]
    [InlineData(1, true, new[] { 20, 20 })]
    [InlineData(2, false, new[] { 30, 50, 20 })]
    public void Payment_empties_the_first_stacks_or_touches_none(int bandages, bool paid, int[] left)
    {
        Array.ForEach([30, 50, 20], amount => Give("Cash", amount));
        // Cash in the pockets does not count towards a payment, or two bandages would be
        // affordable.
        Give("Cash", 500, CarriedPlace.Pockets);

        Assert.Equal(paid, Hub.Purchase(Template("Bandage"), bandages));
        Assert.Equal(left, Operator.Inventory_Objects.Select(cash => cash.stack_count));
        Assert.Equal(left.Length, Operator.Inventory_UI.Children.Count);
        Assert.Equal($"$ {left.Sum()}", Hub.cash_text!.Text);
    }

    /// <summary>
    /// Reputation is cut to a whole tier, so 1.99 opens tier 1 and 4.5 opens tier 4. The Skull
    /// trader shows goods up to tier 5 even at zero.
    /// </summary>
    [Theory]
    [InlineData(TraderIndex.Trisec, 1.99f, 1)]
    [InlineData(TraderIndex.Trisec, 2, 2)]
    [InlineData(TraderIndex.Maintenance, 4.5f, 4)]
    [InlineData(TraderIndex.Skull, 0, 5)]
    public void Reputation_opens_a_traders_own_goods_tier_by_tier(int position, float reputation, int topTier)
    {
        Store.SetFloat(Keys.TraderReputation(TraderIndex.Names[position]), reputation);
        Start();
        // Another trader's goods are shown first, so the second call also has to hide the tiles
        // that do not belong to the trader under test.
        Operator.Traders[TraderIndex.Scientist].DisplayItems();
        Operator.Traders[position].DisplayItems();

        Assert.Equal(
            Names(Operator.Item_Library.Where(item => item.Trader.Contains(TraderIndex.Names[position]) && item.Tier <= topTier)),
            Operator.Item_UI_Library.Where(tile => tile.IsOn).Select(tile => tile.Name));
    }

    [Fact]
    public void A_task_ticks_what_is_held_unlocks_the_next_and_pays_once()
    {
        Trader doctor = Operator.Traders[TraderIndex.Scientist];
        var task = doctor.Tasks[0];
        Operator.Traders.ForEach(trader => trader.Tasks[0].Activate());
        Assert.False(Operator.Task_Indicator!.Node.IsOn);
        _Item first = Give(task.Item_Requirement[0]._name);
        _Item second = Give(task.Item_Requirement[1]._name, place: CarriedPlace.Pockets);
        Operator.Check_ActiveTasks();
        // The second item lies in the pockets, where it does not count as held.
        Assert.Equal([true, false], task.Requirement_isCompleted);

        // A tick outlasts the item that earned it: the first item is gone when the second is moved
        // in, yet the task completes. The repeated check must add no further toast.
        first.Discard();
        second.MoveInto(CarriedPlace.Inventory);
        Operator.Check_ActiveTasks();
        Operator.Check_ActiveTasks();
        Assert.Equal(3, Toasts.Count);
        Assert.True(doctor.Tasks[1].IsAvailable && doctor.Indicator.Node.IsOn && Operator.Task_Indicator.Node.IsOn);

        task.button.Clicked.Invoke();
        task.button.Clicked.Invoke();
        Assert.Equal([second._name, .. Names(task.Rewards)], Names(Operator.Inventory_Objects));
        Assert.Equal((2, 500), (doctor.reputation, Hub.current_overall_currency));
        Assert.DoesNotContain(task, Operator.Active_Tasks);
    }

    [Fact]
    public void A_craft_counts_down_unseen_and_can_be_claimed_once()
    {
        Recipe recipe = Operator.Recipes.Find(recipe => recipe is { tier: 1, Result: [{ stack_count: > 1 }] })!;
        recipe.craftingDuration = 1.5f;
        recipe.Requirements.ForEach(item => Give(item._name));
        Operator.CheckWorkshop_Tier();
        // The materials are there but the tools are not, so the craft must not start.
        recipe.StartCraft();
        Assert.False(recipe.isCrafting);

        List<_Item> tools = [.. Operator.Crafting_Requirements.Select(tool => Give(tool._name))];
        Operator.CheckWorkshop_Tier();
        recipe.Craft_btn.Clicked.Invoke();
        // Losing a tool hides the recipe while its timer runs on. After 1 of 1.5 seconds the
        // remaining half second reads as zero.
        tools[0].Discard();
        Operator.CheckWorkshop_Tier();
        World.RunSeconds(1);
        Assert.Equal((false, "00:00:00"), (recipe.Node.IsOn, recipe.Timer_Text.Text));
        World.RunSeconds(0.6f);
        Assert.Equal("Done!", recipe.Timer_Text.Text);

        recipe.Craft_btn.Clicked.Invoke();
        recipe.Craft_btn.Clicked.Invoke();
        _Item made = Assert.Single(Operator.Inventory_Objects, item => item._name == recipe.Result[0]._name);
        // A stack is the item itself plus its Units, so a result of n has n - 1 of them.
        Assert.Equal(recipe.Result[0].stack_count - 1, made.Units.Count());
    }

    [Fact]
    public void An_offer_is_granted_once_and_saved()
    {
        // A stackable offer is chosen so that the stack size is checked as well as the name.
        Operator.GetRandomExclusiveOffer(Operator.Exclusive_Items_Offers.FindIndex(offer => offer.stackable));
        _Item offer = Operator.currentExclusive_Item!;
        (string, int) expected = (offer._name, offer.stack_count);
        Operator.RewardRandomExclusiveOffer();
        Operator.RewardRandomExclusiveOffer();
        // Starting again loads the saved game, so the comparison shows what was stored and not
        // just what was in memory.
        Start();

        Assert.Equal([expected], Operator.Inventory_Objects.Select(item => (item._name, item.stack_count)));
    }
}
