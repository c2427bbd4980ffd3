namespace Cordon.Game;

/// <summary>Where in the saved game an item stands: a place's tag and a position in that place.</summary>
internal readonly record struct Host(string Tag, int Position)
{
    public static Host Slot(int slot) => new("Equipped_Items", slot);
}

/// <summary>The items of a carried place, and their counts: 0 for what does not stack.</summary>
internal readonly record struct CarriedGroup(CarriedPlace Place, string Tag, List<int> Items, List<int> Counts);

/// <summary>Things that are on or in another item.</summary>
internal readonly record struct PartGroup(List<int> Items, List<string> Tags, List<int> Positions)
{
    /// <summary>Counts incomplete entries too.</summary>
    public int Length => Math.Max(Items.Count, Math.Max(Tags.Count, Positions.Count));

    public void Add(int item, Host host)
    {
        Items.Add(item);
        Tags.Add(host.Tag);
        Positions.Add(host.Position);
    }

    public ILookup<Host, int> ByHost() =>
        Items.Zip(Tags, Positions).ToLookup(entry => new Host(entry.Second, entry.Third), entry => entry.First);
}

/// <summary>Tasks, each as its trader's position and its own in that trader's list.</summary>
internal readonly record struct TaskGroup(List<int> Traders, List<int> Tasks)
{
    /// <summary>Counts incomplete entries too.</summary>
    public int Length => Math.Max(Traders.Count, Tasks.Count);

    public void Add(int trader, int task)
    {
        Traders.Add(trader);
        Tasks.Add(task);
    }

    /// <summary>The entries that name a task, each once.</summary>
    public IEnumerable<Task> Among(List<Trader> traders) =>
        Traders.Zip(Tasks, (trader, task) => traders.ElementAtOrDefault(trader)?.Tasks.ElementAtOrDefault(task))
            .OfType<Task>()
            .Distinct();
}
