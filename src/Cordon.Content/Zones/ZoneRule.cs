using System.Globalization;

namespace Cordon.Content;

/// <summary>
/// Every marker stands between the end walls; the infected appear out of sight of wherever the operator arrives, and before
/// the way out; and the way out lies ahead of every arrival.
/// </summary>
internal sealed class ZoneRule : IContentRule
{
    public bool NeedsWorld => false;

    /// <summary>Farther than the operator sees on the widest screen, so that none appears before his eyes.</summary>
    public const float LeastSpawnDistance = 70;

    public IEnumerable<string> Check(GameContent content) =>
        RenamedLists(content).Concat(content.Zones.All.SelectMany(zone => Faults(content, zone))).Select(fault => fault.Message);

    /// <summary>
    /// A loot list that no container names, while containers name one that is not there, is most likely that list with its
    /// name mistyped: it is the one line to mend, rather than every container that names the list.
    /// </summary>
    private static IEnumerable<ContentException> RenamedLists(GameContent content)
    {
        string[] named = [.. content.Zones.All.SelectMany(zone => zone.Containers).Select(spot => spot.Category).Distinct()];
        string[] missing = [.. named.Where(name => !content.Loot.ContainsKey(name))];
        return missing.Length == 0 ? [] : content.Loot.Values.Where(list => !named.Contains(list.Name)).Select(list =>
            list.Fault("", $"no container names this list, and containers name {string.Join(", ", missing)}, which is not here"));
    }

    // The spawns are judged against the arrivals and the way out, so they wait until those are sound.
    private static IEnumerable<ContentException> Faults(GameContent content, ZoneDefinition zone) =>
        OutsideTheWalls(zone).Concat(WayOut(zone)).Concat(Names(content, zone)).ToList() is { Count: > 0 } placing
            ? placing
            : Spawns(zone);

    /// <summary>What the zone names exists, since a raid that finds it missing could not be entered.</summary>
    private static IEnumerable<ContentException> Names(GameContent content, ZoneDefinition zone)
    {
        Table<EnemyDefinition> kinds = content.Enemies.Kinds;
        IEnumerable<(string Key, string Name, bool Known)> named =
        [
            .. zone.Infected.Select((kind, i) => ($"infected[{i}]", kind, kinds.ContainsKey(kind))),
            .. zone.Placed.Select((enemy, i) => ($"placed[{i}].kind", enemy.Kind, kinds.ContainsKey(enemy.Kind))),
        ];
        foreach ((string key, string name, _) in named.Where(entry => !entry.Known))
            yield return zone.Fault(key, $"there is no kind of infected '{name}' in enemies/kinds.yaml");
        bool renamed = RenamedLists(content).Any();
        for (var i = 0; i < zone.Containers.Length && !renamed; i++)
        {
            if (!content.Loot.ContainsKey(zone.Containers[i].Category))
                yield return zone.Fault($"containers[{i}].category", $"there is no loot list '{zone.Containers[i].Category}' in loot.yaml");
        }
    }

    private static IEnumerable<ContentException> OutsideTheWalls(ZoneDefinition zone) =>
        from marker in Markers(zone)
        where marker.X is < 0 || marker.X > zone.Length
        select zone.Fault(marker.Key, Say($"{marker.X} lies outside the zone; its walls stand at 0 and {zone.Length} (length)"));

    private static IEnumerable<ContentException> WayOut(ZoneDefinition zone)
    {
        if (zone.Extraction is not { X: var x })
            yield break;

        // Between the walls the operator reaches it, since its area is wider than he is.
        float begins = x - ExtractionArea.Size.X / 2;
        float lastArrival = zone.OperatorSpawns.DefaultIfEmpty(float.NegativeInfinity).Max();
        if (begins <= lastArrival)
            yield return zone.Fault("extraction.x",
                Say($"{x} is not past every arrival: its area begins at {begins}, and operatorSpawns reach {lastArrival}"));
    }

    private static IEnumerable<ContentException> Spawns(ZoneDefinition zone)
    {
        float least = zone.OperatorSpawns.Select(arrival => arrival + LeastSpawnDistance).DefaultIfEmpty(0).Max();
        float most = zone.Extraction?.X ?? zone.Length;
        string end = zone.Extraction is null ? "the far wall" : "the extraction";
        for (var i = 0; i < zone.EnemySpawns.Length; i++)
        {
            if (zone.EnemySpawns[i] is var x && (x < least || x > most) && x >= 0 && x <= zone.Length)
            {
                string expected = Say($"from {least} ({LeastSpawnDistance} past every operatorSpawns) to {most} ({end})");
                yield return zone.Fault($"enemySpawns[{i}]", Say($"{x} is out of place; expected {expected}"));
            }
        }
    }

    /// <summary>Each place on the floor that the zone names, with the key that names it.</summary>
    private static IEnumerable<(string Key, float X)> Markers(ZoneDefinition zone)
    {
        (string Key, float[] Xs)[] lists =
        [
            ("operatorSpawns", zone.OperatorSpawns), ("enemySpawns", zone.EnemySpawns), ("looseLoot", zone.LooseLoot),
            ("placed", [.. zone.Placed.Select(enemy => enemy.X)]), ("containers", [.. zone.Containers.Select(spot => spot.X)]),
            ("objectives", [.. zone.Objectives.Select(spot => spot.X)]),
            ("hangingProps", [.. zone.HangingProps.Select(prop => prop.At.X)]),
        ];
        foreach ((string key, float[] xs) in lists)
        {
            string field = key switch { "placed" or "containers" or "objectives" => ".x", "hangingProps" => ".at", _ => "" };
            for (var i = 0; i < xs.Length; i++)
                yield return ($"{key}[{i}]{field}", xs[i]);
        }

        (string Key, float? X)[] single =
        [
            ("extraction.x", zone.Extraction?.X), ("ammoStation.x", zone.AmmoStation?.X),
            ("sampleStation.x", zone.SampleStation?.X), ("guard", zone.Guard), ("gate", zone.Gate),
        ];
        foreach ((string key, float? x) in single)
        {
            if (x is { } at)
                yield return (key, at);
        }
    }

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
