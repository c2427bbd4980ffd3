/*
 * Counts the items of the running world and checks that the lists which hold them agree. Faults
 * takes the items found in the node tree, has Places yield one entry for each claim that a slot,
 * storage, container, weapon or stack makes to an item, and groups the claims by item. FaultsOf
 * then compares an item's single claim with its node, tile, flags and count. Totals reads the same
 * tree but leaves out what Lent yields.
 */
namespace Cordon.Content;

/// <summary>What exists: units by item name, the rounds among them, and money.</summary>
public sealed record ItemTotals(IReadOnlyDictionary<string, int> Units, int Rounds, long Money)
{
    /// <summary>
    /// Sorted by name, so equal counts give equal text in whatever order Units was filled. The
    /// record's own equality compares Units by reference.
    /// </summary>
    public override string ToString() =>
        $"{Money} in cash, {string.Join(", ", Units.OrderBy(unit => unit.Key).Select(unit => $"{unit.Value} x {unit.Key}"))}";
}

/// <summary>Checks, between two frames, that every item of a running game is in exactly one place, with its tile there.</summary>
public static class ItemAudit
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public static List<_Item> AllItems => [.. World.Current.Roots.SelectMany(root => root.AllInTree<_Item>())];

    /// <summary>The weapons of cards, with their tubes. They come and go, and are nobody's property.</summary>
    public static IEnumerable<_Item> Lent =>
        Operator.CardWeapons.SelectMany(weapon => (_Item?[])[weapon.Item, weapon.BuiltInTube?.Item]).OfType<_Item>();

    public static ItemTotals Totals()
    {
        // Each unit of a stack is an item of its own, so three bandages in one stack count as 3
        // without reading stack_count. Cash is one item whose stack_count is the amount.
        ILookup<bool, _Item> byCurrency = AllItems.Except(Lent).ToLookup(item => item.currency);
        return new ItemTotals(
            byCurrency[false].CountBy(item => item._name).ToDictionary(),
            byCurrency[false].Count(item => item.Node.Find<Bullet>() is not null),
            byCurrency[true].Sum(cash => (long)cash.stack_count));
    }

    /// <summary>One line for each breach.</summary>
    public static List<string> Faults()
    {
        List<_Item> items = AllItems;
        // A lookup answers with an empty group for an item that nothing lists, so FaultsOf reports
        // it as being in 0 places. The second part of the result finds the opposite: a listed item
        // that has left the tree.
        ILookup<_Item, Place> places = Places(items).ToLookup(place => place.Item);
        return
        [
            .. items.SelectMany(item => FaultsOf(item, [.. places[item]]).Select(fault => $"{item.Node.Path} {fault}")),
            .. places.Where(listed => !items.Contains(listed.Key))
                .Select(listed => $"{listed.Key._name} is gone but still listed"),
        ];
    }

    private static IEnumerable<string> FaultsOf(_Item item, List<Place> places)
    {
        if (item == Operator.current_Item_being_used)
        {
            yield break;
        }

        // The pattern fits exactly one place. None and several are both breaches, and the checks
        // below need the one place to compare with, so they are skipped.
        if (places is not [var place])
        {
            yield return $"is in {places.Count} places: {string.Join(", ", places.Select(each => each.Name))}";
            yield break;
        }

        // A place with no holder, such as an equipment slot, demands nothing of the item's parent.
        if (place.Holder is not null && !item.Node.Parent!.IsWithin(place.Holder))
        {
            yield return $"is listed in {place.Name}";
        }

        // A dragged item's tile is on its way, so it is not checked. Where there is no tile, or it
        // has no parent, the item's own node stands in; a place that allows for no tile therefore
        // lists that node.
        if (item.DraggedFrom is null && !place.TileParents.Contains(item.UI?.Parent ?? item.Node))
        {
            yield return $"is in {place.Name} but its tile is at {item.UI?.Path}";
        }

        if (item.Node.IsOn != place.IsShown)
        {
            yield return $"is in {place.Name} but switched {(place.IsShown ? "off" : "on")}";
        }

        if (item.equipped != place.IsEquipped)
        {
            yield return $"is in {place.Name} with equipped {item.equipped}";
        }

        // A stack of 5 is the item itself and 4 more in Units. Cash has no such units to compare,
        // but must keep to the same limits from 1 to Max_Stack_count.
        bool isMiscounted = !item.currency && item.stack_count != 1 + item.Units.Count();
        if (isMiscounted || item.stack_count < 1 || item.stack_count > item.Max_Stack_count)
        {
            yield return $"counts {item.stack_count}";
        }

        if (item.Node.Find<Magazine>() is { } magazine && magazine.bullets.Count > magazine.Capacity)
        {
            yield return $"holds {magazine.CountText}";
        }
    }

    /// <summary>
    /// The sources are joined without removing duplicates: an item that two of them yield must keep
    /// both places to be reported.
    /// </summary>
    private static IEnumerable<Place> Places(List<_Item> items) =>
        OnTheOperator().Concat(LentByCards()).Concat(InTheWorld(items)).Concat(items.SelectMany(Inside));

    private static IEnumerable<Place> OnTheOperator()
    {
        foreach (CarriedPlace place in Enum.GetValues<CarriedPlace>())
        {
            // A carried place without a storage at present adds nothing, so the storage's value is
            // read only where there is one.
            Storage? storage = Operator.StorageOf(place);
            foreach (_Item item in storage?.Items ?? [])
            {
                yield return new Place(item, $"{place}", storage!.Value.Holder, [storage.Value.Panel]);
            }
        }

        foreach ((int index, Node slot) in Operator.Slots.Index())
        {
            if (Operator.WornIn(index) is { } item)
            {
                yield return new Place(item, slot.Name, null, [slot], IsShown: item.IsWeapon, IsEquipped: true);
            }
        }
    }

    private static IEnumerable<Place> LentByCards() => Operator.CardWeapons
        .Select(weapon => new Place(weapon.Item, "a card", null, [weapon.Node], IsShown: true, IsEquipped: true));

    private static IEnumerable<Place> InTheWorld(List<_Item> items)
    {
        foreach (_Item item in items.Where(item => item.Node.Parent is null))
        {
            // A magazine that a reload has not let fall yet is still hidden.
            bool isFalling = Operator.currentWeapon?.spentMagazine == item.Node;
            // A floating tile may hang from whatever canvas parent it has now. For the rest, the
            // item's own node is expected, which means no tile with a parent.
            bool floats = Operator.current_Items_UIs.Contains(item) && item.UI!.Parent!.FindAbove<Canvas>() is not null;
            yield return new Place(item, "the world", null, [floats ? item.UI!.Parent : item.Node], IsShown: !isFalling);
        }

        // Only unequipped weapons with a parent are stock. An equipped one belongs to a slot and
        // one without a parent to the world, and would be listed twice here.
        IEnumerable<_Item> waveWeapons = items.Where(item => item.Node.Find<Show_UI>() is not null);
        foreach (_Item item in waveWeapons.Where(item => item is { equipped: false, Node.Parent: not null }))
        {
            yield return new Place(item, "the wave mode's stock", null, [item.Node]);
        }

        // Contents either have no tile or have it in the vicinity panel, so both parents are
        // accepted.
        foreach (Item_Container container in World.Current.AllActive<Item_Container>())
        {
            foreach (_Item item in container.items)
            {
                yield return new Place(item, "a container", container.Node, [item.Node, Operator.VicinityItems_UI]);
            }
        }
    }

    private static IEnumerable<Place> Inside(_Item holder)
    {
        Node node = holder.Node;
        PlayerShoot? weapon = node.Find<PlayerShoot>();
        // The operator's own rig and backpack are left to OnTheOperator, as listing their contents
        // here too would give each item a second place.
        Bag? closedBag = node.Find<Bag>() is { } bag && bag != Operator._chestrig && bag != Operator._backpack ? bag : null;
        IEnumerable<_Item?> hidden =
        [
            .. holder.Units, .. closedBag?._Items ?? [], .. node.Find<Magazine>()?.bullets.Select(round => round.Item) ?? [],
            weapon?.Chambered_Bullet?.Item,
        ];
        // These use the defaults of Place: switched off, not equipped and without a tile.
        foreach (_Item item in hidden.OfType<_Item>())
        {
            yield return new Place(item, holder._name, node, [item.Node]);
        }

        if (weapon?.Current_Magazine?.Item is { } seated)
        {
            yield return new Place(seated, holder._name, node, [seated.Node], IsEquipped: weapon.MagazineVisual is not null);
        }

        foreach (Attachment part in holder.attached_Attachments)
        {
            // While a weapon is in the workshop, its parts' tiles are expected under the tagged
            // icon holder and not on the weapon's own tile.
            Node tiles = Operator.WorkshopWeapon == holder ? World.Current.Tagged(Tags.IconHolder) : holder.Attachment_UI_Holder;
            yield return new Place(part.item, holder._name, node, [tiles], IsShown: true);
        }
    }

    /// <summary>
    /// One claim to an item and what must then be true of it. The tile may hang from any one of
    /// TileParents.
    /// </summary>
    private sealed record Place(
        _Item Item, string Name, Node? Holder, Node?[] TileParents, bool IsShown = false, bool IsEquipped = false);
}
