namespace Cordon.Playtest;

/// <summary>
/// The size of the game each time it is back in the base, and each time it arrives in the wave mode: a game that grows shows it
/// in either. Items, with their tiles, and toasts are left out.
/// </summary>
internal sealed class Footprint
{
    /// <summary>
    /// Pools and caches fill during the first raids, so the last third is held to the middle one; visits to the wave mode are
    /// held to those of the same stretch of play.
    /// </summary>
    private const int Thirds = 3;

    private const float MostNodeGrowth = 1.03f, MostMemoryGrowth = 1.1f;

    /// <summary>
    /// The memory counts the items too, and the wave mode lends a thousand, more or fewer on each visit. A game that is kept
    /// alive after it ends costs several times this.
    /// </summary>
    private const float MemorySlackMegabytes = 3;

    private readonly List<(int Nodes, float Megabytes)> inBase = [];

    /// <summary>Each with the number of the raids before it, so that it falls in the same third as they do.</summary>
    private readonly List<(int Raids, (int Nodes, float Megabytes) Size)> inWaves = [];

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
        if (isInWaves)
        {
            inWaves.Add((inBase.Count, size));
        }
        else
        {
            inBase.Add(size);
        }

        string when = isInWaves ? $"On wave visit {inWaves.Count}" : $"After {inBase.Count - 1} raids";
        Console.WriteLine($"{when}: {size.Nodes} nodes, {items.Count} items, "
            + $"{size.Megabytes:0.0} MB managed, {Environment.WorkingSet / 1e6:0} MB in all");
    }

    public void Judge()
    {
        int third = inBase.Count / Thirds;
        if (third == 0)
        {
            throw new PlaytestException("too few raids to tell whether the game grows");
        }

        if (inWaves.Count == 0)
        {
            throw new PlaytestException("the game never went to the wave mode, so its growth there is not known");
        }

        (int middle, int last) = (inBase.Count - 2 * third, inBase.Count - third);
        Judge(inBase[middle..last], inBase[last..], "from raid to raid");
        var (wavesInMiddle, wavesLast) = (WavesBetween(middle, last), WavesBetween(last, inBase.Count + 1));
        if (wavesInMiddle.Count > 0 && wavesLast.Count > 0)
        {
            Judge(wavesInMiddle, wavesLast, "from one wave visit to the next");
        }
    }

    private static void Judge(List<(int Nodes, float Megabytes)> middle, List<(int Nodes, float Megabytes)> last, string how)
    {
        if (last.Min(size => size.Nodes) > middle.Min(size => size.Nodes) * MostNodeGrowth
            || last.Min(size => size.Megabytes) > middle.Min(size => size.Megabytes) * MostMemoryGrowth + MemorySlackMegabytes)
        {
            throw new PlaytestException($"the game grows {how}");
        }
    }

    private List<(int Nodes, float Megabytes)> WavesBetween(int fromRaids, int toRaids) =>
        [.. inWaves.Where(visit => visit.Raids > fromRaids && visit.Raids <= toRaids).Select(visit => visit.Size)];
}
