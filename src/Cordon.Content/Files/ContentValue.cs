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

    /// <summary>The line of the deepest key or list item of a path such as <c>placed[2].x</c> that is written.</summary>
    public SourceLine Locate(string path)
    {
        ContentValue found = this;
        foreach (var step in path.Split('.'))
        {
            var parts = step.Split('[');
            if (parts[0].Length > 0)
            {
                if (found is not MapValue map || !map.Entries.TryGetValue(parts[0], out var inner))
                    break;
                found = inner;
            }
            foreach (var index in parts.Skip(1).Select(part => int.TryParse(part.TrimEnd(']'), out var i) ? i : -1))
            {
                if (found is not ListValue list || index < 0 || index >= list.Items.Count)
                    return found.Source;
                found = list.Items[index];
            }
        }
        return found.Source;
    }
}
