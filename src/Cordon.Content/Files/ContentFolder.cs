namespace Cordon.Content;

/// <summary>Reads the files under one root. Paths are relative to it and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    private const string Yaml = ".yaml";

    private const string SourceTreeMark = "Cordon.slnx";

    /// <summary>
    /// The content of the source tree when the program was built inside one, so that an edit counts without a build;
    /// otherwise the copy that ships beside the program.
    /// </summary>
    public static ContentFolder Default { get; } = Locate();

    public string Root => root;

    /// <summary>True when this is the content folder of a source tree rather than a copy.</summary>
    public bool IsSourceTree { get; private init; }

    public string FullPath(string relativePath) => Path.Combine(root, relativePath);

    /// <summary>The files in a folder and below it, in ordinal order; none when there is no such folder.</summary>
    public IReadOnlyList<string> Files(string folder, string extension)
    {
        if (!Directory.Exists(FullPath(folder)))
            return [];
        return [.. Directory.EnumerateFiles(FullPath(folder), $"*.{extension.TrimStart('.')}", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    /// <summary>Reads a whole YAML file as one value.</summary>
    public T Read<T>(string relativePath)
    {
        // A fault names its key under the file's name, as one in a table does under its entry's.
        var name = Path.GetFileNameWithoutExtension(relativePath);
        return (T)ContentBinder.Bind(typeof(T), Parse(relativePath), name, name)!;
    }

    /// <summary>
    /// Reads the named entries of a YAML file, or of all in a folder. An entry may say <c>inherits: OTHER</c>, across files too:
    /// nested maps merge and lists replace. Names that start with <c>^</c> exist only to be inherited.
    /// </summary>
    /// <param name="places">Files or folders, read as one table: a name may be written only once in all of them.</param>
    public Table<T> ReadTable<T>(params string[] places)
    {
        var all = new MapValue(new SourceLine(places[0], 1), []);
        foreach (var file in places.SelectMany(place => Path.HasExtension(place) ? [place] : Files(place, Yaml)))
        {
            foreach (var (name, entry) in MapValue.From(Parse(file), "").Entries)
                all.Add(name, entry);
        }
        return (Table<T>)ContentBinder.Bind(typeof(Table<T>), all, "")!;
    }

    public string ReadText(string relativePath)
    {
        try
        {
            return File.ReadAllText(FullPath(relativePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{relativePath}: cannot be read: {e.Message}", e);
        }
    }

    private static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(folder.FullName, SourceTreeMark)) && Directory.Exists(content))
                return new ContentFolder(content) { IsSourceTree = true };
        }
        return new ContentFolder(Path.Combine(AppContext.BaseDirectory, "content"));
    }

    private ContentValue Parse(string relativePath) => new YamlReader(relativePath, ReadText(relativePath)).Read();
}
