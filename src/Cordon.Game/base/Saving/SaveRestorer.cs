/*
 * Restores worn items first, then the carried places, then the worn items that fitted no slot, and
 * last the tasks. Each item is a copy of its library template, its parts fitted by the tag and
 * position it was saved under. A bad entry does not stop the load: it is skipped, moved or
 * corrected and Restore returns false, upon which Save_Load tries to keep a copy of the stored
 * text.
 */
namespace Cordon.Game;

/// <summary>Rebuilds items and task states from a record, trusting none of its entries.</summary>
internal sealed class SaveRestorer(SaveData record, List<_Item> library, OPERATOR_Manager manager)
{
    private readonly PartRestorer parts = new(record, library);
    private bool sound = true;

    /// <summary>False when an entry had to be left out or put somewhere else.</summary>
    public bool Restore()
    {
        List<_Item> misplaced = [];
        for (int slot = 0; slot < record.Equipped_Items_Indexes.Count; slot++)
        {
            int index = record.Equipped_Items_Indexes[slot];
            if (index != Save_Load.NothingIndex && Rebuild(index, Host.Slot(slot)) is { } item && !TryWear(item, slot))
            {
                misplaced.Add(item);
            }
        }

        foreach (CarriedGroup group in record.Carried)
        {
            RestoreCarried(group);
        }

        misplaced.ForEach(item => item.MoveInto(CarriedPlace.Inventory));
        RestoreTasks();
        return sound && misplaced.Count == 0 && parts.AllPlaced;
    }

    private bool TryWear(_Item item, int slot)
    {
        bool fits = slot < manager.Slots.Count && manager.Slots[slot].Name.Contains(item.category);
        if (fits)
        {
            item.Wear(slot);
        }

        return fits;
    }

    private void RestoreCarried(CarriedGroup group)
    {
        CarriedPlace place = manager.StorageOf(group.Place) is null ? CarriedPlace.Inventory : group.Place;
        // A place without storage is no fault while its list is empty; items saved for it go to
        // the inventory and make the record unsound.
        sound &= group.Items.Count == group.Counts.Count && (place == group.Place || group.Items.Count == 0);
        for (int position = 0; position < group.Items.Count; position++)
        {
            // The tag stays that of the saved place even when the item goes to the inventory,
            // since its parts were recorded under it.
            if (Rebuild(group.Items[position], new Host(group.Tag, position)) is { } item)
            {
                int count = group.Counts.ElementAtOrDefault(position);
                // With a maximum of 60, a count of 75 or -1 becomes 1. A missing count reads as 0,
                // which passes here but fails the length check above.
                bool plausible = count >= 0 && count <= item.Max_Stack_count;
                sound &= plausible;
                item.FillStack(plausible ? count : 1);
                item.MoveInto(place);
            }
        }
    }

    private _Item? Rebuild(int index, Host host)
    {
        // Negative and too large positions both give null, so the -1 that stands for an unreadable
        // number ends here.
        if (library.ElementAtOrDefault(index) is not { } template)
        {
            sound = false;
            return null;
        }

        _Item item = template.CopyHidden(manager.Node);
        parts.Fit(item, host);
        return item;
    }

    private void RestoreTasks()
    {
        List<Task> completed = [.. record.Completed.Among(manager.Traders)];
        List<Task> claimed = [.. record.Claimed.Among(manager.Traders)];
        List<Task> done = [.. completed.Union(claimed)];
        List<Task> active = [.. record.Active.Among(manager.Traders).Except(done)];
        // Length counts the raw entries, so a dropped or repeated one shows as a difference.
        // Completed {A} with claimed {A, B} gives two done against one completed: B is still
        // completed, but the record is unsound.
        sound &= completed.Count == record.Completed.Length && claimed.Count == record.Claimed.Length
            && done.Count == completed.Count && active.Count == record.Active.Length;
        foreach (Task task in done)
        {
            // Set beforehand, these keep the sound and the toast of a fresh completion away.
            task.status_isUnlocked = task.status_isCompleted = task.notified_completed = true;
            task.Complete();
        }

        claimed.ForEach(task => task.Claimed());
        foreach (Task task in active)
        {
            task.status_isUnlocked = true;
            task.Activate();
        }
    }
}
