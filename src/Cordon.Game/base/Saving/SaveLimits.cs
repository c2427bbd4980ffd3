using System.Collections;

namespace Cordon.Game;

/// <summary>
/// How large a saved game may grow, held alike when it is written and when it is read. The limits are far beyond what a
/// player gathers, and a game at them still reaches the base in a few seconds. What goes past them is cut the same way on
/// both sides: what is worn is kept first, then the rig, the backpack, the pockets and the inventory, each from its first
/// item, and the parts of the items that are kept in the same order.
/// </summary>
public static class SaveLimits
{
    /// <summary>Items worn and carried, counting each stack once.</summary>
    public const int MostItems = 20_000;

    /// <summary>Entries in all the lists together.</summary>
    public const int MostEntries = 1_000_000;

    /// <summary>No record within the other two limits is as long as this, so a longer text is not read at all.</summary>
    public const int MostCharacters = 40_000_000;

    /// <summary>The places in the order in which they are kept.</summary>
    private static readonly string[] KeptFirst = ["Equipped_Items", "Chestrig", "Backpack", "Pockets", "Inventory"];

    /// <summary>Items in the rig, the backpack, the pockets and the inventory.</summary>
    public static int Carried(SaveData record) => record.Carried.Sum(group => group.Items.Count);

    public static int Items(SaveData record) =>
        record.Equipped_Items_Indexes.Count + record.Carried.Sum(group => Math.Max(group.Items.Count, group.Counts.Count));

    public static int Entries(SaveData record) =>
        typeof(SaveData).GetProperties().Sum(list => (list.GetValue(record) as ICollection)?.Count ?? 0);

    public static bool Hold(SaveData record) => Items(record) <= MostItems && Entries(record) <= MostEntries;

    /// <summary>A copy of the record that keeps, of what is beyond the limits, only what comes first.</summary>
    public static SaveData Trim(SaveData record)
    {
        var kept = new SaveData();
        int itemsLeft = MostItems;
        Dictionary<string, int> keptPerPlace = [];
        int KeepItems(string tag, List<int> from, List<int> into)
        {
            int count = Math.Min(from.Count, itemsLeft);
            into.AddRange(from.Take(count));
            itemsLeft -= count;
            keptPerPlace[tag] = count;
            return count;
        }

        KeepItems(KeptFirst[0], record.Equipped_Items_Indexes, kept.Equipped_Items_Indexes);
        foreach ((CarriedGroup from, CarriedGroup into) in CarriedByRank(record).Zip(CarriedByRank(kept)))
        {
            int count = KeepItems(from.Tag, from.Items, into.Items);
            into.Counts.AddRange(from.Counts.Take(count));
        }

        int entriesLeft = MostEntries - Entries(kept);
        foreach ((TaskGroup from, TaskGroup into) in
            ((TaskGroup, TaskGroup)[])[(record.Completed, kept.Completed), (record.Claimed, kept.Claimed), (record.Active, kept.Active)])
        {
            foreach ((int trader, int task) in from.Traders.Zip(from.Tasks).Take(Math.Max(0, entriesLeft / 2)))
            {
                into.Add(trader, task);
                entriesLeft -= 2;
            }
        }

        // Only parts whose item is kept, all the parts of one item together and those of what is kept first coming first.
        PartGroup[] groups = [record.Attachments, record.Chambered, record.Magazines, record.Rounds];
        PartGroup[] keptGroups = [kept.Attachments, kept.Chambered, kept.Magazines, kept.Rounds];
        var parts = groups.SelectMany((group, kind) => group.Items.Zip(group.Tags, group.Positions)
                .Select(part => (Kind: kind, Item: part.First, Host: new Host(part.Second, part.Third))))
            .Where(part => part.Host.Position >= 0 && part.Host.Position < keptPerPlace.GetValueOrDefault(part.Host.Tag))
            .OrderBy(part => Array.IndexOf(KeptFirst, part.Host.Tag))
            .ThenBy(part => part.Host.Position)
            .Take(Math.Max(0, entriesLeft / 3));
        foreach ((int kind, int item, Host host) in parts)
        {
            keptGroups[kind].Add(item, host);
        }

        return kept;
    }

    private static IEnumerable<CarriedGroup> CarriedByRank(SaveData record) =>
        record.Carried.OrderBy(group => Array.IndexOf(KeptFirst, group.Tag));
}
