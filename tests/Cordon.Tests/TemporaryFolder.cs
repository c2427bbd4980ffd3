/*
 * Creates a uniquely named directory on construction, resolves names against it, and deletes it
 * with its contents on disposal.
 */
namespace Cordon.Tests;

/// <summary>An empty folder that is removed after the test.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("cordon-").FullName;

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Write(string name, string text)
    {
        // WriteAllText does not create folders, so a name such as "a/b.txt" needs "a" made first.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), text);
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
