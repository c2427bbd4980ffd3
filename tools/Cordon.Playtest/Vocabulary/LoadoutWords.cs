/*
 * Registers probes that read the loadout cards, the cash, the placing of tiles and the current
 * exclusive offer. They change nothing.
 */
namespace Cordon.Playtest;

/// <summary>Probes for the loadout cards, the packing table and the offers.</summary>
internal sealed class LoadoutWords : IVocabulary
{
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        // A card of another type than CardFace reads null.
        words.Probes.Add("card SLOT", (_, given) => (Operator.CardIn(ItemWords.SlotOf(given.Text())) as CardFace)?.Item.Name);
        words.Probes.Add("credit", (_, _) => Operator.Cash);
        words.Probes.Add("cell TILE", (_, given) => CellOf(given.Text()));
        words.Probes.Add("exclusive", (_, _) => Operator.currentExclusive_Item?._name);
    }

    /// <summary>
    /// Gives the panel's name and the cell, as in "Stash 2,0", or null if no such tile exists or it
    /// has no placement.
    /// </summary>
    private static string? CellOf(string tile) =>
        World.Current.AllActive<DraggableItem>().Find(item => item.Node.Name == tile)?.placement is { } place
            ? $"{place.inventory.Node.FindAbove<TitledPanel>()!.Node.Name} {place.x},{place.y}"
            : null;
}
