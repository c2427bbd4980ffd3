namespace Cordon.Content;

/// <summary>Whatever a task, a recipe or a gift names exists and can be had, and trading alone makes no money.</summary>
internal sealed class TradeRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        EconomyLibrary economy = content.Economy;
        IEnumerable<ContentException> faults =
        [
            .. content.Items.Values.SelectMany(Sale),
            .. economy.Tasks.SelectMany(task => Needs(content, task, "items", task.Items)),
            .. economy.Tasks.SelectMany(task => Lots(content, task, "rewards", task.Rewards)),
            .. economy.Workshop.Recipes.Values.SelectMany(recipe => Recipe(content, recipe)),
            .. Needs(content, economy.Workshop, "tools", economy.Workshop.Tools),
            .. Lots(content, economy.Gifts, "offers", economy.Gifts.Offers),
            .. FreeGear(content, economy.Gifts),
        ];
        return faults.Select(fault => fault.Message);
    }

    // Goods come empty and resell singly for at most their price, so only what follows could turn a profit.
    private static IEnumerable<ContentException> Sale(ItemDefinition item)
    {
        if (item.Traders.Except(TraderIndex.Names).FirstOrDefault() is { } stranger)
        {
            yield return item.Fault("traders", $"there is no trader '{stranger}'");
        }

        if (item.Traders.Count > 0 && item is { Currency: true } or { Magazine.Internal: true } or { Price: < 1 })
        {
            yield return item.Fault("traders", "cash, built-in magazines and things without a price cannot be sold");
        }
    }

    private static IEnumerable<ContentException> Recipe(GameContent content, RecipeDefinition recipe) =>
        recipe is { Tier: 0 or 1, Seconds: > 0, Needs.Count: > 0 }
            && recipe.Needs.Count + recipe.Yields.Count <= CraftingSection.MostTiles
            ? Needs(content, recipe, "needs", recipe.Needs).Concat(Lots(content, recipe, "yields", recipe.Yields))
            : [recipe.Fault("needs", $"wants a need, a time, tier 0 or 1 and at most {CraftingSection.MostTiles} items")];

    // Goods of a higher tier do not count: the task that needs them might be what opens that tier.
    private static IEnumerable<ContentException> Needs(
        GameContent content, Definition owner, string key, IEnumerable<string> names) =>
        from name in names
        let item = content.Items.Find(name, owner, key)
        where item is not { Traders.Count: > 0, Tier: 1 } && !IsFound(content, name)
        select owner.Fault(key, $"'{name}' is neither found in a zone nor sold from the start");

    // While a container names a loot list that is not there, what can be found is not known, and the zone rule names it.
    private static bool IsFound(GameContent content, string name) => content.Zones.All
        .SelectMany(zone => zone.Containers)
        .Any(container => content.Loot.GetValueOrDefault(container.Category) is not { } list || list.Finds.ContainsKey(name));

    private static IEnumerable<ContentException> Lots(GameContent content, Definition owner, string key, IEnumerable<Lot> lots) =>
        from lot in lots
        let item = content.Items.Find(lot.Item, owner, key)
        where lot.Count < 1 || lot.Count > item.MaxStack || (lot.Loaded && item is { Firearm: null, Magazine: null })
        select owner.Fault(key, $"'{lot.Item}' cannot come in that number, or loaded");

    private static IEnumerable<ContentException> FreeGear(GameContent content, GiftsDefinition gifts)
    {
        if (gifts.FreeGear.Count != OPERATOR_Manager.FreeGearTiers)
        {
            yield return gifts.Fault("freeGear", $"there must be {OPERATOR_Manager.FreeGearTiers} tiers");
        }

        foreach ((int index, IReadOnlyList<Lot> tier) in gifts.FreeGear.Index())
        {
            foreach (ContentException fault in Lots(content, gifts, "freeGear", tier))
            {
                yield return fault;
            }

            List<ItemDefinition> items = [.. tier.Select(lot => content.Items[lot.Item])];
            bool Has(string name) => items.Exists(item => item.Name == name);

            // A firearm that names what does not exist is the fault of its own entry.
            bool IsWhole(FirearmStats gun) => content.Items.ContainsKey(gun.Magazine) && content.Items.ContainsKey(gun.Round);
            if (items.Exists(item => item.Firearm is { } gun && !IsWhole(gun)))
            {
                continue;
            }

            if (!items.Exists(item => item.Firearm is { } gun
                && Has(gun.Round) && (Has(gun.Magazine) || gun.AmmoType == AmmoType.Tube))
                || !items.Exists(item => item.Category == Slot.Categories[Slot.ChestRig]))
            {
                yield return gifts.Fault("freeGear", $"tier {index + 1} needs a rig, and a firearm with its magazine and rounds");
            }
        }
    }
}
