using System.Diagnostics;
using System.Text.Json;

namespace Cordon.Playtest;

/// <summary>
/// Times the way from PLAY to the base with saved games of growing size, each of a worn rig and bag and an inventory of
/// loaded magazines or another item, and tells what of each came back.
/// </summary>
internal sealed class SaveBench(Playthrough play, int roundsEach, string carried = SaveBench.Magazine)
{
    public const string Magazine = "9x19 G17 Mag";
    private const string Round = "9x19", Rig = "Canvas Rig", Bag = "Daypack", Pistol = "G17";

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>One line a size, then a JSON line of them all.</summary>
    public IEnumerable<string> Run(IEnumerable<int> sizes)
    {
        ScriptRunner.RunLine(play, "setup setting FirstTime True");
        EnterBase();
        List<object> rows = [];
        yield return $"{"items",8} {"entries",9} {"characters",11} {"seconds",8}  came back";
        foreach (int items in sizes)
        {
            SaveData record = Record(items);
            string text = SaveText.Write(record);
            int entries = SaveLimits.Entries(record);
            Save_Load.sharedinstance.IsSuspended = true;
            play.World.Store.SetString(Keys.SaveData, text);
            play.Restart();
            long start = Stopwatch.GetTimestamp();
            EnterBase();
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            string back = CameBack();
            rows.Add(new { items, entries, characters = text.Length, seconds = Math.Round(seconds, 2), back });
            yield return $"{items,8} {entries,9} {text.Length,11} {seconds,8:0.00}  {back}";
        }

        yield return JsonSerializer.Serialize(rows);
    }

    private void EnterBase()
    {
        ScriptRunner.RunLine(play, "tap Play");
        ScriptRunner.RunLine(play, "until loaded within 600");
        ScriptRunner.RunLine(play, "until reachable Tabs/Operator within 600");
        ScriptRunner.RunLine(play, "until visible Loading/Cover = false within 600");
    }

    private static string CameBack()
    {
        int Count(IEnumerable<_Item> items) => items.Count();
        string worn = string.Join("+", Operator.WornItems.Select(item => item._name));
        string toasts = string.Join("; ", Operator.Notifications_Holder.AllInTree<Notification>()
            .Select(toast => $"{toast.title.Text}: {toast.description.Text}"));
        return $"worn {worn}, rig {Count(Operator.StorageOf(CarriedPlace.ChestRig)?.Items ?? [])}, "
            + $"bag {Count(Operator.StorageOf(CarriedPlace.Backpack)?.Items ?? [])}, "
            + $"inventory {Operator.Inventory_Objects.Count}, "
            + $"rounds {Operator.Inventory_Objects.Sum(item => item.Node.Find<Magazine>()?.bullets.Count ?? 0)}"
            + (toasts.Length > 0 ? $" [{toasts}]" : "");
    }

    /// <summary>
    /// A rig of three full magazines, a bag of one more and a pistol, and the rest in the inventory: loaded magazines, or
    /// another item. The
    /// items are counted as the limits count them, an entry for each slot among them.
    /// </summary>
    private SaveData Record(int items)
    {
        Save_Load saves = Save_Load.sharedinstance;
        (int magazine, int round) = (saves.Get_Item_Index(Magazine), saves.Get_Item_Index(Round));
        var record = new SaveData();
        record.Equipped_Items_Indexes.AddRange(Operator.Slots.Select(_ => Save_Load.NothingIndex));
        record.Equipped_Items_Indexes[Slot.ChestRig] = saves.Get_Item_Index(Rig);
        record.Equipped_Items_Indexes[Slot.Backpack] = saves.Get_Item_Index(Bag);
        void Carry(List<int> list, List<int> counts, string tag, int item, int rounds)
        {
            list.Add(item);
            counts.Add(0);
            if (item != magazine)
            {
                return;
            }

            record.Magazine_Items_Indexes.Add(magazine);
            record.Magazine_WhereAttachedTo_Indexes.Add(tag);
            record.Magazine_AttachedTo_indexes.Add(list.Count - 1);
            for (int i = 0; i < rounds; i++)
            {
                record.MagBullet_Items_Indexes.Add(round);
                record.MagBullet_WhereAttachedTo_Indexes.Add(tag);
                record.MagBullet_AttachedTo_indexes.Add(list.Count - 1);
            }
        }

        for (int i = 0; i < 3; i++)
        {
            Carry(record.Chest_Rig_Items_Indexes, record.Chest_Rig_ItemStacks_Indexes, "Chestrig", magazine, 17);
        }

        Carry(record.Backpack_Rig_Item_Indexes, record.Backpack_Rig_ItemStacks_Indexes, "Backpack", magazine, 17);
        Carry(record.Backpack_Rig_Item_Indexes, record.Backpack_Rig_ItemStacks_Indexes, "Backpack", saves.Get_Item_Index(Pistol), 0);
        for (int i = SaveLimits.Items(record); i < items; i++)
        {
            Carry(record.Inventory_Items_Indexes, record.Inventory_ItemStacks_Indexes, "Inventory", saves.Get_Item_Index(carried),
                roundsEach);
        }

        return record;
    }
}
