namespace Cordon.Content;

/// <summary>A value as written in a content file. Under a key, its source is the line of that key.</summary>
internal abstract record ContentValue(SourceLine Source)
{
    public static string Join(string path, string key) => path.Length == 0 || key.Length == 0 ? path + key : $"{path}.{key}";
}

internal sealed record EmptyValue(SourceLine Source) : ContentValue(Source);

internal sealed record TextValue(SourceLine Source, string Text) : ContentValue(Source);

internal sealed record ListValue(SourceLine Source, List<ContentValue> Items) : ContentValue(Source);

internal sealed record MapValue(SourceLine Source, OrderedDictionary<string, ContentValue> Entries) : ContentValue(Source)
{
    /// <summary>For an entry of a table: itself as written and then each entry it inherits from, nearest first.</summary>
    public IReadOnlyList<(string Name, MapValue Own)> Lineage { get; init; } = [];

    /// <summary>The value as a map; a key with nothing under it is an empty one.</summary>
    public static MapValue From(ContentValue value, string path) => value switch
    {
        MapValue map => map,
        EmptyValue => new MapValue(value.Source, []),
        _ => throw value.Source.Fault(path, "expected keys with values"),
    };

    public void Add(string key, ContentValue value)
    {
        if (!Entries.TryAdd(key, value))
            throw value.Source.Fault(key, $"duplicate key, first written at {Entries[key].Source}");
    }

    /// <summary>This map laid over another: nested maps merge and everything else replaces.</summary>
    public MapValue Over(MapValue parent)
    {
        var merged = new OrderedDictionary<string, ContentValue>(parent.Entries);
        foreach (var (key, value) in Entries)
            merged[key] = value is MapValue own && merged.GetValueOrDefault(key) is MapValue under ? own.Over(under) : value;
        return new MapValue(Source, merged);
    }

    /// <summary>
    /// The line of the deepest key or list item of a path such as <c>placed[2].x</c> that is written. A key may hold dots
    /// itself, as the name of an item can.
    /// </summary>
    public SourceLine Locate(string path) => Follow(path).Source;

    /// <summary>The line of a path, or null when not all of it is written here.</summary>
    public SourceLine? Find(string path) => Follow(path) is { Complete: true } found ? found.Source : null;

    private (SourceLine Source, bool Complete) Follow(string path)
    {
        ContentValue found = this;
        for (var rest = path; rest.Length > 0;)
        {
            if (rest[0] == '[')
            {
                var close = rest.IndexOf(']');
                if (found is not ListValue list || close < 0 || !int.TryParse(rest[1..close], out var index)
                    || index < 0 || index >= list.Items.Count)
                    return (found.Source, false);
                found = list.Items[index];
                rest = rest[(close + 1)..].TrimStart('.');
                continue;
            }
            if (found is not MapValue map || LongestKey(map, rest) is not { } key)
                return (found.Source, false);
            found = map.Entries[key];
            rest = rest[key.Length..].TrimStart('.');
        }
        return (found.Source, true);
    }

    private static string? LongestKey(MapValue map, string path) =>
        map.Entries.Keys.Where(key => path.StartsWith(key, StringComparison.Ordinal)
                && (path.Length == key.Length || path[key.Length] is '.' or '['))
            .MaxBy(key => key.Length);
}
