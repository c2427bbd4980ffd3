namespace Cordon.Content;

/// <summary>Reads the files under one root. Paths are relative to it and use forward slashes.</summary>
public sealed class ContentFolder(string root)
{
    private const string Yaml = ".yaml";

    /// <summary>The content that ships beside the program.</summary>
    public static ContentFolder Default { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Root => root;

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
    public T Read<T>(string relativePath) =>
        (T)ContentBinder.Bind(typeof(T), Parse(relativePath), "", Path.GetFileNameWithoutExtension(relativePath))!;

    /// <summary>
    /// Reads the named entries of a YAML file, or of all in a folder. An entry may say <c>inherits: OTHER</c>, across files too:
    /// nested maps merge and lists replace. Names that start with <c>^</c> exist only to be inherited.
    /// </summary>
    public Table<T> ReadTable<T>(string fileOrFolder)
    {
        var all = new MapValue(new SourceLine(fileOrFolder, 1), []);
        foreach (var file in Path.HasExtension(fileOrFolder) ? [fileOrFolder] : Files(fileOrFolder, Yaml))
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

    private ContentValue Parse(string relativePath) => new YamlReader(relativePath, ReadText(relativePath)).Read();
}
