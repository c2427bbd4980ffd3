namespace Cordon.Tests;

/// <summary>A copy of the shipped content with one text replaced in one file, and what the check says of it.</summary>
public static class SpoiltContent
{
    public static IReadOnlyList<string> Check(string file, string sound, string spoilt)
    {
        using var folder = new TemporaryFolder();
        ContentFolder shipped = ContentFolder.Default;
        foreach (string path in Directory.EnumerateFiles(shipped.Root, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(shipped.Root, path).Replace('\\', '/');
            string text = File.ReadAllText(path).ReplaceLineEndings("\n");
            Assert.True(name != file || text.Contains(sound), $"{file} no longer holds {sound}");
            folder.Write(name, name == file ? text.Replace(sound, spoilt) : text);
        }

        return ContentCheck.Run(new GameContent(new ContentFolder(folder.Root)));
    }
}
