namespace Cordon.Game;

/// <summary>Makes a record of the tasks and of everything the operator owns.</summary>
internal sealed class SaveWriter(Save_Load saves, OPERATOR_Manager manager)
{
    private readonly SaveData record = new();

    public SaveData Write()
    {
        for (int trader = 0; trader < manager.Traders.Count; trader++)
        {
            WriteTasks(trader);
        }

        for (int slot = 0; slot < manager.Slots.Count; slot++)
        {
            WriteSlot(slot);
        }

        foreach (CarriedGroup group in record.Carried)
        {
            WriteCarried(group);
        }

        return record;
    }

    private void WriteTasks(int position)
    {
        Trader trader = manager.Traders[position];
        foreach (Task task in trader.Tasks_Completed)
        {
            record.Completed.Add(position, trader.Tasks.IndexOf(task));
            if (task.status_isClaimed)
            {
                record.Claimed.Add(position, trader.Tasks.IndexOf(task));
            }
        }

        foreach (Task task in manager.Active_Tasks.Where(task => task.status_isActive && task.trader == trader))
        {
            record.Active.Add(position, trader.Tasks.IndexOf(task));
        }
    }

    // What an operator wears is forfeit from the moment he goes down, so that quitting cannot rescue it.
    private void WriteSlot(int slot)
    {
        _Item? worn = manager.isdead ? null : manager.WornIn(slot);
        record.Equipped_Items_Indexes.Add(worn is null ? Save_Load.NothingIndex : worn.Item_Library_Index);
        if (worn is not null)
        {
            WriteParts(worn, Host.Slot(slot));
        }
    }

    private void WriteCarried(CarriedGroup group)
    {
        List<_Item> items = ItemsIn(group.Place);
        for (int position = 0; position < items.Count; position++)
        {
            _Item item = items[position];
            group.Items.Add(item.Item_Library_Index);
            group.Counts.Add(item.stackable ? item.stack_count : 0);
            WriteParts(item, new Host(group.Tag, position));

            // The record has no place for what lies in a bag that is not worn, so that joins the end of this list.
            items.AddRange(item.Node.Find<Bag>()?._Items ?? []);
        }
    }

    private List<_Item> ItemsIn(CarriedPlace place)
    {
        bool forfeit = manager.isdead && place is (CarriedPlace.ChestRig or CarriedPlace.Backpack);
        List<_Item> items = forfeit ? [] : [.. manager.StorageOf(place)?.Items ?? []];

        // An item in use has left its place but has had no effect yet.
        if (place == CarriedPlace.Pockets && manager.current_Item_being_used is { } inHand && !IsListed(inHand))
        {
            items.Add(inHand);
        }

        // A card's weapon is not saved, but what the operator has put into it is his own, and so is what he let fall at home.
        if (place == CarriedPlace.Inventory)
        {
            items.AddRange(manager.ItemsInCardWeapons);
            items.AddRange(manager.LyingAtHome);
        }

        return items;
    }

    private bool IsListed(_Item item) =>
        Enum.GetValues<CarriedPlace>().Any(place => manager.StorageOf(place)?.Items.Contains(item) == true);

    private void WriteParts(_Item item, Host host)
    {
        foreach (Attachment attachment in item.attached_Attachments)
        {
            record.Attachments.Add(attachment.item.Item_Library_Index, host);
        }

        PlayerShoot? weapon = item.Node.Find<PlayerShoot>();
        if (weapon?.Chambered_Bullet is { } chambered)
        {
            record.Chambered.Add(saves.Get_Item_Index(chambered.bullet_name), host);
        }

        if ((weapon?.Current_Magazine ?? item.Node.Find<Magazine>()) is { } magazine)
        {
            record.Magazines.Add(magazine.Item.Item_Library_Index, host);
            magazine.bullets.ForEach(round => record.Rounds.Add(saves.Get_Item_Index(round.bullet_name), host));
        }
    }
}
