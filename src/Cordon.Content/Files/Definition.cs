namespace Cordon.Content;

/// <summary>A content record that knows where it was written, so that later checks can point at the place.</summary>
public abstract record Definition
{
    /// <summary>The key it stands under, or its file's name. Only an element of a list states its own <c>name</c>.</summary>
    public string Name { get; init; } = "";

    public SourceLine Source => Written?.Source ?? new SourceLine("(code)", 0);

    internal MapValue? Written { get; set; }

    /// <summary>
    /// An error at the line of <paramref name="key"/>, which may be a dotted path. A value that is inherited is blamed on
    /// the entry that writes it, so that a slip in a base is one fault however many entries inherit it.
    /// </summary>
    public ContentException Fault(string key, string message)
    {
        foreach (var (owner, own) in Written?.Lineage ?? [])
        {
            if (own.Find(key) is { } written)
                return written.Fault(ContentValue.Join(owner, key), message);
        }
        return (Written?.Locate(key) ?? Source).Fault(ContentValue.Join(Name, key), message);
    }
}
