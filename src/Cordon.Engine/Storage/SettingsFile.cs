using System.Text;

namespace Cordon.Engine;

/// <summary>The settings on disk. The file or its backup is always whole, and one found damaged is never overwritten.</summary>
internal sealed class SettingsFile(DataFolder folder)
{
    private const string MainName = "settings.json";
    private const string BackupName = "settings.backup.json";
    private const string TemporaryName = "settings.tmp";

    // Damaged files that still lie under their own names.
    private readonly List<string> damaged = [];

    /// <param name="notice">What to tell the player when the main file could not be used.</param>
    public Dictionary<string, Setting> Load(out string? notice)
    {
        notice = null;
        if (Read(MainName) is { } values)
            return values;

        var backup = Read(BackupName);
        if (backup is not null)
            notice = "Your saved data could not be read. The backup was loaded.";
        else if (damaged.Count > 0)
            notice = "Your saved data could not be read and there is no backup. Starting afresh.";
        Attempt("keep the damaged settings", MoveDamagedAside);
        return backup ?? [];
    }

    public bool Save(Dictionary<string, Setting> values) => Attempt("save the settings", () =>
    {
        MoveDamagedAside();
        var (main, temporary) = (folder.PathOf(MainName), folder.PathOf(TemporaryName));
        DataFolder.WriteSynced(temporary, SettingsJson.Serialise(values));
        if (File.Exists(main))
            File.Replace(temporary, main, folder.PathOf(BackupName));
        else
            File.Move(temporary, main);
    });

    public bool KeepAside(string name, string text) =>
        Attempt($"keep the damaged {name}", () => DataFolder.WriteSynced(folder.AsidePath(name), Encoding.UTF8.GetBytes(text)));

    private Dictionary<string, Setting>? Read(string name)
    {
        if (!File.Exists(folder.PathOf(name)))
            return null;
        Dictionary<string, Setting>? values = null;
        Attempt($"read {name}", () => values = SettingsJson.Parse(File.ReadAllBytes(folder.PathOf(name))));
        if (values is null)
            damaged.Add(name);
        return values;
    }

    private void MoveDamagedAside()
    {
        while (damaged is [var name, ..])
        {
            if (File.Exists(folder.PathOf(name)))
            {
                var aside = folder.AsidePath(name);
                File.Move(folder.PathOf(name), aside);
                Log.Warning($"{name} could not be read and is kept as {aside}");
            }
            damaged.RemoveAt(0);
        }
    }

    private static bool Attempt(string purpose, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (DataFolder.IsFileFault(e))
        {
            Log.Warning($"Could not {purpose}: {e.Message}");
            return false;
        }
    }
}
