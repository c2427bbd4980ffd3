namespace Cordon.Playtest;

/// <summary>What the operator carries and wears. A PLACE is Inventory, ChestRig, Backpack or Pockets.</summary>
internal sealed class ItemWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("carried PLACE ITEM", (_, given) => Count(ItemsIn(given), given.Text()));
        words.Probes.Add("stacks PLACE", (_, given) => ItemsIn(given).Count);
        words.Probes.Add("loose ITEM", (_, given) => Count(ItemAudit.AllItems.Where(item => item.IsLoose), given.Text()));
        words.Probes.Add("worn SLOT", (_, given) => Operator.WornIn(SlotOf(given.Text()))?._name ?? "none");
        words.Probes.Add("mounted SLOT", (_, given) => Operator.WornIn(SlotOf(given.Text()))?.attached_Attachments.Count);
        words.Probes.Add("load", (_, _) => Operator.current_carry_weight);
        words.Probes.Add("item-faults", (_, _) => string.Join("; ", ItemAudit.Faults().DefaultIfEmpty("none")));
        words.Setups.Add("give PLACE ITEM [COUNT]", (_, given) =>
        {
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
        words.Setups.Add("drop ITEM [COUNT]", (_, given) => Make(given).RemovefromAnything());
    }

    private static List<_Item> ItemsIn(Words given) => Operator.StorageOf(given.Choice<CarriedPlace>())?.Items ?? [];

    private static int Count(IEnumerable<_Item> items, string name) => items.Where(item => item._name == name).Sum(item => item.stack_count);

    private static int SlotOf(string name) =>
        Operator.Slots.FindIndex(slot => slot.Name.StartsWith($"{name} ", StringComparison.OrdinalIgnoreCase)) is >= 0 and var index
            ? index
            : throw new PlaytestException($"there is no slot '{name}'");

    private static _Item Make(Words given)
    {
        _Item item = new ItemTemplates(GameContent.Default)[given.Text()].CopySwitchedOff().Get<_Item>();
        item.FillStack((int)given.Number(1));
        return item;
    }
}
