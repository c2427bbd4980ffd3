/*
 * Replaces each entry of a table by itself laid over everything it inherits. Flatten resolves the
 * names in written order, and Resolve recurses into the parent first, so an entry may stand before
 * its base. Finished entries are kept in resolved, while chain holds those still waiting for a
 * parent, which is how ParentName detects a cycle.
 */
namespace Cordon.Content;

/// <summary>Works out <c>inherits</c> among the entries of one table.</summary>
internal sealed class Inheritance(MapValue table)
{
    private const string InheritsKey = "inherits";
    private const char AbstractMark = '^';

    private readonly Dictionary<string, MapValue> resolved = [];
    private readonly List<string> chain = [];

    /// <summary>The table without its abstract entries, each remaining one complete.</summary>
    public MapValue Flatten()
    {
        var flat = new MapValue(table.Source, []);
        foreach (var name in table.Entries.Keys)
        {
            // Abstract entries are resolved as well, so a bad link in one is reported even when
            // nothing inherits it.
            var entry = Resolve(name);
            if (!name.StartsWith(AbstractMark))
                flat.Add(name, entry);
        }
        return flat;
    }

    private MapValue Resolve(string name)
    {
        if (resolved.TryGetValue(name, out var done))
            return done;

        var own = MapValue.From(table.Entries[name], name);
        var entry = own with { Lineage = [(name, own)] };
        if (own.Entries.TryGetValue(InheritsKey, out var link))
        {
            // Added before the parent is looked up, so an entry that inherits itself is caught as
            // "a > a".
            chain.Add(name);
            var parent = Resolve(ParentName(link, ContentValue.Join(name, InheritsKey)));
            // If c inherits b and b inherits a, the lineage of c is c, b, a.
            entry = own.Over(parent) with { Lineage = [(name, own), .. parent.Lineage] };
            // Over returned a new map, so this leaves the entry as written untouched.
            entry.Entries.Remove(InheritsKey);
            chain.Remove(name);
        }
        return resolved[name] = entry;
    }

    private string ParentName(ContentValue link, string path)
    {
        if (link is not TextValue { Text: var parent })
            throw link.Source.Fault(path, "expected the name of one entry");
        if (!table.Entries.ContainsKey(parent))
            throw link.Source.Fault(path, $"there is no entry '{parent}'");
        if (chain.Contains(parent))
            throw link.Source.Fault(path, $"inherits in a cycle: {string.Join(" > ", chain)} > {parent}");
        return parent;
    }
}
