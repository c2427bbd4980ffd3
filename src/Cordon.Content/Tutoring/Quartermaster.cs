/*
 * Compares the supplies table with what the operator wears and has at hand and with what lies in
 * the camp, then moves or creates items so that a step can be done. StockCamp takes each supply in
 * turn: LayOut places it up to the step that takes it, and HandBack returns it after that if it
 * has gone missing. StockBase does the same for selling and buying. Items found are used before
 * new ones are made. Steps are compared by their index in the tutorial's table, so its order
 * decides what is issued and when.
 */
namespace Cordon.Content;

/// <summary>Sees that every step has what it needs, fetching what was left lying before issuing anything new.</summary>
internal sealed class Quartermaster(Survivors survivors)
{
    private const float AboveTheFloor = 1.5f;

    private readonly TutorialLibrary tutorial = survivors.Content.Tutorial;

    /// <summary>
    /// One round is enough, and a magazine sitting in a held weapon counts as well as a separate
    /// one.
    /// </summary>
    public bool HasLoadedMagazine => Magazines.Any(magazine => magazine.bullets.Count > 0);

    private OPERATOR_Manager Manager => survivors.Manager;
    private IEnumerable<_Item> Held => Manager.WornItems.Concat(Manager.ItemsAtHand);
    private IEnumerable<Magazine> Magazines => Held.Select(MagazineOf).OfType<Magazine>();

    /// <summary>Whether the operator has all that a step has him take.</summary>
    public bool HasTaken(int step) => tutorial.Supplies.Values.Where(supply => TakenIn(supply) == step).All(supply =>
        Has(supply) || Held.Any(item => item.Node.AllInTree<_Item>().Any(part => part._name == supply.Name)));

    /// <summary>Whether loot of a kind, cash or not, has yet to be put into the inventory.</summary>
    public bool CarriesLoot(bool cash) => Manager.ItemsAtHand.Any(item => item.currency == cash
        && tutorial.Supplies.TryGetValue(item._name, out SupplyDefinition? supply) && NeededUntil(supply) > TutorialStep.Extract);

    /// <summary>
    /// With a supply taken in step 3 and needed until step 7, steps 0 to 3 lay it out, 4 to 7 hand
    /// it back if it is missing, and from 8 on it is ignored.
    /// </summary>
    public void StockCamp(int step)
    {
        foreach (SupplyDefinition supply in tutorial.Supplies.Values.Where(supply => step <= NeededUntil(supply)))
        {
            if (step <= TakenIn(supply))
            {
                LayOut(supply);
            }
            else if (!Has(supply) || (step > TutorialStep.LoadMagazine && IsMagazine(supply) && !HasLoadedMagazine))
            {
                // Also reached with the magazine still present but no round in any: HandBack then
                // fills it.
                HandBack(supply, step);
            }
        }
    }

    /// <summary>Something to sell, or just enough cash for a purchase.</summary>
    public void StockBase(int step)
    {
        if (step == TutorialStep.Sell && !Manager.CarriedItems.Concat(Manager.WornItems).Any(item => !item.currency))
        {
            // Throws if no supply has the selling step as its last.
            Issue(Fetch(tutorial.Supplies.Values.First(supply => NeededUntil(supply) == step)));
        }
        else if (step == TutorialStep.Buy && Shortfall() > 0)
        {
            // Cash that is carried outside the inventory or lies loose is moved in as it is; new
            // cash is made only when there is none, and only for the shortfall.
            _Item? mislaid = Manager.CarriedItems.Except(Manager.Inventory_Objects).Concat(Camp.LooseItems)
                .FirstOrDefault(item => item.currency);
            Issue(mislaid ?? Manager.Receive(Manager.Currency, Shortfall()));
        }

        void Issue(_Item item)
        {
            item.MoveInto(CarriedPlace.Inventory);
            Announce(item);
        }
    }

    /// <summary>
    /// Tries the item as a magazine first, then as a weapon with one inserted. Null for anything
    /// else, which Magazines filters out.
    /// </summary>
    private static Magazine? MagazineOf(_Item item) =>
        item.Node.Find<Magazine>() ?? item.Node.Find<PlayerShoot>()?.Current_Magazine;

    private int TakenIn(SupplyDefinition supply) => tutorial.Steps.IndexOf(supply.TakenIn);
    private int NeededUntil(SupplyDefinition supply) => tutorial.Steps.IndexOf(supply.NeededUntil);
    private bool IsMagazine(SupplyDefinition supply) => survivors.Content.Items[supply.Name].Magazine is not null;
    /// <summary>
    /// Gives -1 for a category that has no slot, so callers test for zero or more before wearing
    /// the item.
    /// </summary>
    private int SlotOf(SupplyDefinition supply) =>
        Slot.Categories.ToList().IndexOf(survivors.Content.Items[supply.Name].Category);

    /// <summary>
    /// The goods are those of the first hint that names any. A price of 500 against 320 in hand
    /// gives 180; against 700 it gives -200, which StockBase treats as enough.
    /// </summary>
    private int Shortfall()
    {
        string goods = tutorial.Hints.Values.Select(hint => hint.At.Goods).OfType<string>().First();
        return survivors.Content.Items[goods].Price - survivors.Shell.Hub.current_overall_currency;
    }

    // A loaded magazine stands for both the magazine and the rounds.
    private bool Has(SupplyDefinition supply) =>
        (SlotOf(supply) >= 0 ? Manager.WornItems : Manager.ItemsAtHand).Any(item => item._name == supply.Name)
        || (survivors.Content.Items[supply.Name] is { Magazine: not null } or { Round: not null } && HasLoadedMagazine);

    /// <summary>
    /// Safe to repeat: an item of that name anywhere in the camp, even inside another item, stops a
    /// second one from being laid out. The camp must have a crate.
    /// </summary>
    private void LayOut(SupplyDefinition supply)
    {
        IEnumerable<_Item> inCamp = Held.Concat(Camp.LooseItems).Concat(Camp.Crate!.items);
        if (inCamp.SelectMany(item => item.Node.AllInTree<_Item>()).Any(item => item._name == supply.Name))
        {
            return;
        }

        _Item fresh = Fetch(supply);
        if (supply.X is { } x)
        {
            fresh.Drop(new Vector2(x, AboveTheFloor));
        }
        else
        {
            fresh.HideInside(Camp.Crate.Node);
            // The crate is searched through this list, so without the entry the next call would
            // not find the item there.
            Camp.Crate.items.Add(fresh);
        }
    }

    private void HandBack(SupplyDefinition supply, int step)
    {
        _Item item = Fetch(supply);
        if (SlotOf(supply) is >= 0 and var slot)
        {
            item.Wear(slot);
        }
        else
        {
            item.MoveInto(Manager._chestrig is null ? CarriedPlace.Pockets : CarriedPlace.ChestRig);
        }

        // Rounds are added only after the loading step, since a loaded magazine would complete
        // that step for the player. Anything without a magazine skips the loop.
        while (step > TutorialStep.LoadMagazine && item.Node.Find<Magazine>() is { IsFull: false } magazine)
        {
            magazine.Load(survivors.Items[magazine.caliber].CopySwitchedOff().Get<Bullet>());
        }

        Announce(item);
    }

    /// <summary>
    /// Looks at hand first, then on the floor, then in the crate; worn items are not searched. A
    /// found item keeps its count, and only a new one is filled to the supply's.
    /// </summary>
    private _Item Fetch(SupplyDefinition supply)
    {
        IEnumerable<_Item> about = Manager.ItemsAtHand.Concat(Camp.LooseItems).Concat(Camp.Crate?.items ?? []);
        if (about.FirstOrDefault(item => item._name == supply.Name) is { } found)
        {
            return found;
        }

        _Item fresh = survivors.Items[supply.Name].CopySwitchedOff().Get<_Item>();
        fresh.InitializeUI();
        fresh.FillStack(supply.Count);
        return fresh;
    }

    private void Announce(_Item item)
    {
        Manager.RefreshBelongings();
        Manager.Notify("Quartermaster", "Here, you will need this:", item._name, ToastColours.Info, 3);
    }
}
