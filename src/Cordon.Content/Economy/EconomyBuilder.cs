/*
 * Fills in the economy of survivors that are already built. Build first makes the save library and
 * takes the currency from it, then gives the manager its catalogue and gifts, and last builds the
 * screens. One LotTemplates serves the gifts, the tasks and the crafting, so that stacks and
 * loaded guns are made alike in all three.
 */
namespace Cordon.Content;

/// <summary>Gives a game its saving, its free gear, its traders and the screens on which they are met.</summary>
public static class EconomyBuilder
{
    public static void Build(Survivors survivors)
    {
        (OPERATOR_Manager manager, Shell shell) = (survivors.Manager, survivors.Shell);
        EconomyLibrary economy = survivors.Content.Economy;
        var lots = new LotTemplates(survivors.Content, survivors.Items);
        Save_Load saves = survivors.Services.Add(new Save_Load());
        SaveLibraryDefinition library = economy.SaveLibrary;
        // Keeps the order of the content file, because a saved game refers to an item by its place
        // in this list. The currency on the next line is read from it by index, so this must be
        // filled first.
        saves.Item_Library = [.. library.Items.Select(name => survivors.Items.Prototype(name, library, "items"))];
        manager.Currency = saves.Item_Library[Save_Load.CashIndex];
        // A separate list from the one above, sorted by kind; a position in it says nothing about
        // a saved item.
        manager.Item_Library = [.. Catalogue(survivors.Content).Select(item => survivors.Items.Prototype(item.Name))];
        shell.Hub.cash_text = shell.TopBar.Cash;
        AddGifts(manager, economy.Gifts, lots);
        CardPieces.Install(shell);
        TasksScreen.Build(survivors, lots);
        RaidTaskList.Build(shell);
        TradersScreen.Build(survivors);
        CraftingSection.Build(survivors, lots);
        ExtractionPanel.Build(shell);
    }

    /// <summary>What is sold, wide tiles first; and every round, since an ejected one is made from its entry.</summary>
    private static IEnumerable<ItemDefinition> Catalogue(GameContent content) => content.Items.Values
        .Where(item => item.Traders.Count > 0 || item.Round is not null)
        .OrderBy(item => item switch
        {
            { Firearm: not null } => 0,
            { Blade: not null } => 1,
            { Round: not null } => 2,
            { Magazine: not null } => 3,
            { Use: not null } => 4,
            { Container: not null } => 5,
            { Attachment: not null } => 6,
            _ => 7,
        });

    private static void AddGifts(OPERATOR_Manager manager, GiftsDefinition gifts, LotTemplates lots)
    {
        // Tiers are numbered from 1, but the index starts at 0.
        foreach ((int index, IReadOnlyList<Lot> tier) in gifts.FreeGear.Index())
        {
            (List<_Item> items, List<int> counts) = manager.FreeGear(index + 1);
            // The template counts 1 and the real number goes into the parallel list: a lot of 30
            // rounds gives one template and a count of 30. Both lists must grow together, in the
            // same order.
            items.AddRange(tier.Select(lot => lots.Prototype(lot with { Count = 1 })));
            counts.AddRange(tier.Select(lot => lot.Count));
        }

        // Offers have no list of counts, so each template carries its whole stack.
        manager.Exclusive_Items_Offers = [.. gifts.Offers.Select(lots.Prototype)];
    }
}
