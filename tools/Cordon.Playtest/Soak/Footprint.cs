namespace Cordon.Playtest;

/// <summary>
/// The size of the game each time it is back in the base, and each time it arrives in the wave mode: a game that grows shows it
/// in either. Items, with their tiles, and toasts are left out.
/// </summary>
internal sealed class Footprint
{
    /// <summary>Pools and caches fill during the first raids, so the last third is held to the middle one.</summary>
    private const int Thirds = 3;

    private const float MostNodeGrowth = 1.03f, MostMemoryGrowth = 1.1f;

    private readonly List<(int Nodes, float Megabytes)> inBase = [], inWaves = [];

    public void Measure(World world)
    {
        List<_Item> items = ItemAudit.AllItems;
        HashSet<Node?> leftOut =
        [
            OPERATOR_Manager.sharedinstance.Notifications_Holder,
            .. items.Select(item => item.Node), .. items.Select(item => item.UI),
        ];
        int Count(Node node) => leftOut.Contains(node) ? 0 : 1 + node.Children.Sum(Count);
        (int Nodes, float Megabytes) size = (world.Roots.Sum(Count), GC.GetTotalMemory(forceFullCollection: true) / 1e6f);
        bool isInWaves = Monkey.IsInWaves;
        (isInWaves ? inWaves : inBase).Add(size);
        string when = isInWaves ? $"On wave visit {inWaves.Count}" : $"After {inBase.Count - 1} raids";
        Console.WriteLine($"{when}: {size.Nodes} nodes, {items.Count} items, "
            + $"{size.Megabytes:0.0} MB managed, {Environment.WorkingSet / 1e6:0} MB in all");
    }

    public void Judge()
    {
        if (inBase.Count / Thirds == 0)
        {
            throw new PlaytestException("too few raids to tell whether the game grows");
        }

        if (inWaves.Count == 0)
        {
            throw new PlaytestException("the game never went to the wave mode, so its growth there is not known");
        }

        Judge(inBase, "from raid to raid");
        if (inWaves.Count >= Thirds)
        {
            Judge(inWaves, "from one wave visit to the next");
        }
    }

    private static void Judge(List<(int Nodes, float Megabytes)> sizes, string how)
    {
        int third = sizes.Count / Thirds;
        var (middle, last) = (sizes[^(2 * third)..^third], sizes[^third..]);
        if (last.Min(size => size.Nodes) > middle.Min(size => size.Nodes) * MostNodeGrowth
            || last.Min(size => size.Megabytes) > middle.Min(size => size.Megabytes) * MostMemoryGrowth)
        {
            throw new PlaytestException($"the game grows {how}");
        }
    }
}
