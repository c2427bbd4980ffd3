/*
 * Carries out a stay in the base as a queue of errands, one a turn, by taps and drags on the
 * game's own screens. PlanVisit refills the queue whenever the scene changes, and PlayBase closes
 * what is open, takes the next errand and runs it. Once the queue is empty, each further turn
 * tries to deploy until a new scene loads. Errands find items through the operator's state and
 * pass widgets that may be null to Tap and Drag, which then do nothing. An errand leaves the queue
 * before it runs, so one cut short by a scene change or a restart is not repeated.
 */
namespace Cordon.Playtest;

// A visit to the base: some errands, then gearing up, then off.
internal sealed partial class Monkey
{
    private const int MostTriesToLeave = 30;

    /// <summary>Above this many stacks he sells all the more.</summary>
    private const int Clutter = 25;

    /// <summary>
    /// Filled by PlanVisit and emptied from the front by PlayBase, so the order of enqueuing is the
    /// order of the visit.
    /// </summary>
    private readonly Queue<Action> errands = [];
    private int triesToLeave;

    /// <summary>
    /// Runs on arrival in any scene, not just the base, so it must touch no widget here: the
    /// errands are queued as delegates and look at the game when their turn comes.
    /// </summary>
    private void PlanVisit()
    {
        errands.Clear();
        triesToLeave = 0;
        errands.Enqueue(AtRest);
        errands.Enqueue(() => Tap(dice.Chance(0.5f) ? "Offer/Accept" : "Offer/Refuse"));
        for (int left = dice.Between(1, 5); left > 0; left--)
        {
            // The weights add up to 13 without leaving and 13.4 with it, so leaving comes up in
            // about 3% of draws. A weight of 0 keeps it from being drawn at all, which the
            // one-game mode depends on.
            errands.Enqueue(() => OneOf(
                (3, Trade), (3, SeeToTasks), (3, Craft), (1, MountParts), (1, DealCards), (1, TakeOffers),
                (1, () => Browse(dice.Pick(Enum.GetValues<Tab>()))), (StaysInOneGame ? 0 : 0.4f, LeaveTheGame)));
        }

        errands.Enqueue(TakeOffers);
        // Gearing up comes after the random errands, so that it works with whatever they bought,
        // crafted or sold.
        errands.Enqueue(GearUp);
        if (dice.Chance(0.4f))
        {
            errands.Enqueue(Craft);
        }
    }

    private void PlayBase()
    {
        GetOut();
        // GetOut lets frames pass, so loading may have begun since the turn was chosen. Returning
        // before the dequeue keeps the errand for a later turn.
        if (Operator.Loading)
        {
            return;
        }

        Action errand = errands.TryDequeue(out Action? next) ? next : Deploy;
        journal.Note(errand.Method.Name);
        errand();
    }

    private void Open(Tab tab)
    {
        GetOut();
        journal.Note($"to the {tab} tab");
        Tap($"Tabs/{tab}");
    }

    private void Browse(Tab tab)
    {
        Open(tab);
        MakeMischief();
        MakeMischief();
    }

    private void TakeOffers()
    {
        play.Seconds(1);
        // The free gear is tried when the exclusive offer could not be tapped and nothing carried
        // fits a worn gun. The wait follows a tap that landed.
        if (Tap("Exclusive/Accept") || (!Operator.CarriedItems.Any(IsAmmunition) && Tap("FreeGear/Accept")))
        {
            play.Seconds(dice.Between(2, 12));
        }
    }

    private void Trade()
    {
        Open(Tab.Traders);
        Tap($"Store/{dice.Pick(TraderIndex.Names)}");
        // Every stack above Clutter adds one more sale: with 30 stacks, 5 are added to the random
        // count.
        for (int left = dice.Between(1, 3) + Math.Max(0, Operator.Inventory_Objects.Count - Clutter); left > 0; left--)
        {
            // The choice is made afresh on each pass, since the sale before it may have removed a
            // tile. Useful items stay out of it except for a 20% chance each, and currency stays
            // out entirely.
            Node? own = Any(Operator.Inventory_Objects
                .Where(item => !item.currency && (!IsUseful(item) || dice.Chance(0.2f))))?.UI;
            OneOf((1, () => Tap(own, times: 2)), (1, () => Drag(own, Any(new Target("Store/Goods").Shown(World)))));
        }

        for (int left = dice.Between(1, 5); left > 0; left--)
        {
            // Indices are kept rather than tiles because the same index leads to the item in
            // Item_Library and to its tile in Item_UI_Library.
            List<int> onSale = [.. Operator.Item_UI_Library.Index().Where(tile => tile.Item.IsActive).Select(tile => tile.Index)];
            // Half of the useful goods are passed over at random. If none is left, he buys
            // anything on sale.
            List<int> wanted = onSale.FindAll(i => IsUseful(Operator.Item_Library[i]) && dice.Chance(0.5f));
            Buy(Any((wanted.Count > 0 ? wanted : onSale).Select(i => Operator.Item_UI_Library[i])));
        }
    }

    /// <summary>
    /// Useful means ammunition for a worn gun, or a requirement of a tier 0 recipe that is not yet
    /// met, matched by _name.
    /// </summary>
    private static bool IsUseful(_Item item) => IsAmmunition(item) || Operator.Recipes.Exists(recipe =>
        recipe is { tier: 0, isRequirementMet: false } && recipe.Requirements.Exists(needed => needed._name == item._name));

    /// <summary>A magazine or a round for a weapon that is worn.</summary>
    private static bool IsAmmunition(_Item item) => Ledger.Guns.Any(gun => !gun.isMelee
        && ((item.Node.Find<Magazine>() is { } magazine && gun.Fits(magazine))
            || (item.Node.Find<Bullet>() is { } round && gun.Fits(round))));

    private void Buy(Node? goods)
    {
        if (Tap(goods) && dice.Chance(0.5f))
        {
            Tap("Quantity");
        }

        // The drag into the inventory list is made whether or not the tap landed, and Drag checks
        // for itself that both ends can be reached.
        Drag(goods, Operator.Inventory_UI.FindAbove<ScrollList>()!.Node);
    }

    private void SeeToTasks()
    {
        Open(Tab.Tasks);
        Tap($"TasksPage/{dice.Pick(TraderIndex.Names)}");
        PressAll(Operator.Traders.SelectMany(trader => trader.Tasks).Select(task => task.button));
    }

    private void Craft()
    {
        Open(Tab.Workshop);
        if (!UI_Animation_Handler.sharedinstance.isCrafting_Active)
        {
            Tap("Section");
        }

        PressAll(Operator.Recipes.Select(recipe => recipe.Craft_btn));
    }

    /// <summary>
    /// The list is fixed before the first tap, because tapping runs frames that can change which
    /// buttons are interactable.
    /// </summary>
    private void PressAll(IEnumerable<Button> buttons) =>
        buttons.Where(button => button.Interactable).ToList().ForEach(button => Tap(button.Node, times: dice.Between(1, 3)));

    private void MountParts()
    {
        Open(dice.Chance(0.5f) ? Tab.Workshop : Tab.Operator);
        _Item? weapon = Any(Operator.WornItems.Concat(Operator.CarriedItems).Where(item => item.IsWeapon));
        Drag(Any(Operator.CarriedItems.Where(item => item.attachment is not null))?.UI, weapon?.UI);
        MakeMischief();
    }

    private void DealCards()
    {
        Open(Tab.Loadout);
        Tap(dice.Chance(0.5f) ? "Weapon Cards" : "Outfit Cards");
        Node? card = Any(World.AllActive<Image>().Where(image => image.IsShown && image.Node.Name.EndsWith(')')))?.Node;
        Drag(card, Any(new Target("Owned/Cards").Shown(World)));
        // Takes the text between the last bracket and the closing one, so "Card (Primary)" gives
        // "Primary". It is compared with the slot names without their spaces or case, and a card
        // that matches no slot goes to one of the two weapon slots.
        string word = card?.Name[(card.Name.LastIndexOf('(') + 1)..^1] ?? "";
        Drag(card, Operator.Slots.Find(slot => slot.Name.Replace(" ", "").Contains(word, StringComparison.OrdinalIgnoreCase))
            ?? Operator.Slots[dice.Between(Slot.Primary, Slot.Secondary + 1)]);
    }

    private void GearUp()
    {
        Open(Tab.Operator);
        // This comes before the search for empty slots, so that a weapon slot it may free is
        // filled in the same errand.
        if (!Operator.CarriedItems.Any(IsAmmunition))
        {
            Tap(Operator.WornIn(dice.Between(Slot.Primary, Slot.Secondary + 1))?.UI, times: 2);
        }

        // The filter runs lazily, so each slot is checked when its turn comes, after the drags
        // before it. An item with an empty category is left out because every name contains the
        // empty string.
        foreach (Node slot in Operator.Slots.Where((_, index) => Operator.WornIn(index) is null))
        {
            _Item? gear = Any(Operator.CarriedItems.Where(item => item.category.Length > 0 && slot.Name.Contains(item.category)));
            Drag(gear?.UI, slot);
        }

        // Copied first, since tapping the loot may change the backpack's own list. Without a
        // backpack there is nothing to go through.
        foreach (_Item loot in Operator._backpack?._Items.Take(8).ToList() ?? [])
        {
            Tap(loot.UI, times: 2);
        }

        Node atHand = (Operator._chestrig is null ? Operator.Pockets_UI : Operator.ChestRig_UI).FindAbove<ScrollList>()!.Node;
        List<_Item> ammunition = [.. Operator.CarriedItems.Where(IsAmmunition)];
        foreach (Magazine magazine in ammunition.Select(item => item.Node.Find<Magazine>()).OfType<Magazine>().Take(4).ToList())
        {
            // A magazine still in the inventory is moved to hand first, then given one fitting
            // round unless it is full. Passing null skips that drag, so a magazine already at hand
            // stays there.
            Drag(magazine.Item.OrNull()?.IsIn(CarriedPlace.Inventory) == true ? magazine.Item.UI : null, atHand);
            Drag(Any(Operator.CarriedItems.Where(item => item.Node.Find<Bullet>() is { } round && magazine.Accepts(round)))?.UI,
                magazine.IsFull ? null : magazine.Item.UI);
        }

        Drag(Any(Operator.Inventory_Objects.Where(IsAmmunition))?.UI, atHand);
        Drag(Any(Operator.Inventory_Objects.Where(item => item.isUsable))?.UI, atHand);
    }

    private void Deploy()
    {
        // Thirty attempts are allowed and the 31st throws. The count goes back to zero on a scene
        // change, so reaching the limit means that no attempt led out of this scene.
        if (++triesToLeave > MostTriesToLeave)
        {
            throw new PlaytestException("no card of the deploy screen leads anywhere");
        }

        Open(Tab.Deploy);
        Node cards = new Target("DeployPage/Zones").Node(World).Get<ScrollList>().Content!.Node;
        // MayPress leaves out cards that would end the game when he must stay in one.
        Tap(Any(cards.Children.Where(MayPress)), times: dice.Between(1, 3));
        Tap("Question/Yes");
    }

    private void LeaveTheGame()
    {
        GetOut();
        play.Hold(Key.Escape);
        if (dice.Chance(0.7f))
        {
            Tap("Settings/Menu");
            Tap("Question/Yes");
        }
        else if (SpotOf(new Target("Settings/Exit").Node(World)) is { } exit)
        {
            // The exit button is held for two seconds. If the game quits, the next turn restarts
            // it.
            play.Tap(exit, seconds: 2);
        }
    }
}
