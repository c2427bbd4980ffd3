/*
 * Registers the words that read and change what the operator carries and wears. Probes find a
 * storage by ItemsIn or a slot by SlotOf and turn the items into counts or text. Setups build an
 * item with Make, put it in place and then call ItemsMoved. IsTileOf tells whether a node is the
 * tile of a given kind of item.
 */
namespace Cordon.Playtest;

/// <summary>What the operator carries and wears. A PLACE is Inventory, ChestRig, Backpack or Pockets.</summary>
internal sealed class ItemWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        // PLACE is consumed by ItemsIn before the item's name is read. The result adds up units:
        // two stacks of 30 give 60, where stacks gives 2.
        words.Probes.Add("carried PLACE ITEM", (_, given) => Count(ItemsIn(given), given.Text()));
        words.Probes.Add("stacks PLACE", (_, given) => ItemsIn(given).Count);
        words.Probes.Add("dragged", (_, _) => Operator.grabbed_Item?._name);
        words.Probes.Add("loose ITEM", (_, given) => Count(ItemAudit.AllItems.Where(item => item.IsLoose), given.Text()));
        // An empty slot reads "none" here, but null in mounted.
        words.Probes.Add("worn SLOT", (_, given) => Operator.WornIn(SlotOf(given.Text()))?._name ?? "none");
        words.Probes.Add("mounted SLOT", (_, given) => Operator.WornIn(SlotOf(given.Text()))?.attached_Attachments.Count);
        words.Probes.Add("order PLACE", (_, given) => string.Join(", ", ItemsIn(given).Select(Caption)));
        words.Probes.Add("belongings", (_, _) =>
            string.Join(", ", Operator.WornItems.Concat(Operator.CarriedItems).Select(Contents)));
        words.Probes.Add("pace", (_, _) => Operator.weightMultiplier);
        words.Probes.Add("drawn SPRITE", (_, given) =>
        {
            // Read once before the query, since each call of Text consumes a word and the lambda
            // runs for each view.
            string sprite = given.Text();
            return Operator.Node.AllInTree<SpriteView>().Count(view => view.IsLive && view.Sprite?.Name == sprite);
        });
        words.Probes.Add("load", (_, _) => Operator.current_carry_weight);
        words.Probes.Add("item-faults", (_, _) => string.Join("; ", ItemAudit.Faults().DefaultIfEmpty("none")));
        words.Setups.Add("give PLACE ITEM [COUNT]", (_, given) =>
        {
            // PLACE has to be read before Make, which consumes ITEM and COUNT.
            CarriedPlace place = given.Choice<CarriedPlace>();
            Make(given).MoveInto(place);
            Operator.ItemsMoved();
        });
        words.Setups.Add("wear SLOT ITEM", (_, given) =>
        {
            int slot = SlotOf(given.Text());
            Make(given).Wear(slot);
            Operator.ItemsMoved();
        });
        words.Setups.Add("own-nothing", (_, _) =>
        {
            // The list is a copy made before the first Discard, so the loop does not run over
            // collections that change under it.
            Operator.CarriedItems.Concat(Operator.WornItems).ToList().ForEach(item => item.Discard());
            Operator.ItemsMoved();
        });
        words.Setups.Add("drop ITEM [COUNT]", (_, given) => Make(given).RemovefromAnything());
    }

    /// <summary>For scripts that must work with whatever the dice gave. A kind is one of these words, or a category.</summary>
    public static bool IsTileOf(Node node, string kind) =>
        node.Widget is ItemTile && _Item.OfTile(node) is { } item && kind switch
        {
            "any" => true,
            "firearm" => item.Node.Find<PlayerShoot>() is { isMelee: false },
            "rounds" => item.Node.Find<Bullet>() is not null,
            "magazine" => item.Node.Find<Magazine>() is { bullets.Count: > 0 },
            "empty-magazine" => item.Node.Find<Magazine>() is { bullets.Count: 0 },
            _ => item.category == kind,
        };

    /// <summary>
    /// A place with no storage, such as a backpack that is not worn, gives an empty list, so its
    /// counts read 0.
    /// </summary>
    private static List<_Item> ItemsIn(Words given) => Operator.StorageOf(given.Choice<CarriedPlace>())?.Items ?? [];

    private static int Count(IEnumerable<_Item> items, string name) =>
        items.Where(item => item._name == name).Sum(item => item.stack_count);

    /// <summary>
    /// The count is part of the caption only while its label is switched on.
    /// </summary>
    private static string Caption(_Item item) =>
        item._StackCount is { Node.IsOn: true } count ? $"{item._name} {count.Text}" : item._name;

    private static string Contents(_Item item) => $"{Caption(item)} ({item.Node.AllInTree<Bullet>().Count} rounds)";

    public static int SlotOf(string name)
    {
        // The space after the name makes the match a whole word: "chest" would find "Chest 1" but
        // not "Chestplate 1". Case is ignored, and the index counts from 0.
        int index = Operator.Slots.FindIndex(slot => slot.Name.StartsWith($"{name} ", StringComparison.OrdinalIgnoreCase));
        return index >= 0 ? index : throw new PlaytestException($"there is no slot '{name}'");
    }

    private static _Item Make(Words given)
    {
        _Item item = new ItemTemplates(GameContent.Default)[given.Text()].CopySwitchedOff().Get<_Item>();
        // COUNT is 1 if left out, and a fraction is cut off.
        item.FillStack((int)given.Number(1));
        return item;
    }
}
