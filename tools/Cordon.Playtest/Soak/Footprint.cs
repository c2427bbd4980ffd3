namespace Cordon.Playtest;

/// <summary>The size of the game each time it is back in the base. Items, with their tiles, and toasts are left out.</summary>
internal sealed class Footprint
{
    /// <summary>Pools and caches fill during the first raids, so the last third is held to the middle one.</summary>
    private const int Thirds = 3;

    private const float MostNodeGrowth = 1.03f, MostMemoryGrowth = 1.1f;

    private readonly List<(int Nodes, float Megabytes)> sizes = [];

    public void Measure(World world)
    {
        List<_Item> items = ItemAudit.AllItems;
        HashSet<Node?> leftOut =
        [
            OPERATOR_Manager.sharedinstance.Notifications_Holder,
            .. items.Select(item => item.Node), .. items.Select(item => item.UI),
        ];
        int Count(Node node) => leftOut.Contains(node) ? 0 : 1 + node.Children.Sum(Count);
        sizes.Add((world.Roots.Sum(Count), GC.GetTotalMemory(forceFullCollection: true) / 1e6f));
        Console.WriteLine($"After {sizes.Count - 1} raids: {sizes[^1].Nodes} nodes, {items.Count} items, "
            + $"{sizes[^1].Megabytes:0.0} MB managed, {Environment.WorkingSet / 1e6:0} MB in all");
    }

    public void Judge()
    {
        int third = sizes.Count / Thirds;
        if (third == 0)
        {
            throw new PlaytestException("too few raids to tell whether the game grows");
        }

        var (middle, last) = (sizes[^(2 * third)..^third], sizes[^third..]);
        if (last.Min(size => size.Nodes) > middle.Min(size => size.Nodes) * MostNodeGrowth
            || last.Min(size => size.Megabytes) > middle.Min(size => size.Megabytes) * MostMemoryGrowth)
        {
            throw new PlaytestException("the game grows from raid to raid");
        }
    }
}
