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

    /// <param name="notice">What to tell the player when the main file could not be used, or not all of it.</param>
    public Dictionary<string, Setting> Load(out string? notice)
    {
        notice = null;
        if (Read(MainName, out var unread) is { } values)
        {
            notice = unread;
            return values;
        }

        var backup = Read(BackupName, out _);
        if (backup is not null)
            notice = "Your saved data could not be read. The backup was loaded.";
        else if (damaged.Contains(BackupName))
            notice = "Neither your saved data nor its backup could be read. Both are kept in the data folder. Starting afresh.";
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
        folder.Sync();
    });

    public bool KeepAside(string name, string text) =>
        Attempt($"keep the damaged {name}", () => DataFolder.WriteSynced(folder.AsidePath(name), Encoding.UTF8.GetBytes(text)));

    /// <param name="unread">
    /// What to tell the player when some values could not be used. The file is then copied aside as it was, as it will be replaced.
    /// </param>
    private Dictionary<string, Setting>? Read(string name, out string? unread)
    {
        unread = null;
        if (!File.Exists(folder.PathOf(name)))
            return null;
        byte[]? bytes = null;
        List<string> refused = [];
        Dictionary<string, Setting>? values = null;
        Attempt($"read {name}", () => values = SettingsJson.Parse(bytes = File.ReadAllBytes(folder.PathOf(name)), out refused));
        if (values is null)
        {
            damaged.Add(name);
            return null;
        }

        if (refused.Count > 0 && bytes is not null)
        {
            var aside = folder.AsidePath(name);
            var isKept = Attempt($"keep the unread values of {name}", () => DataFolder.WriteSynced(aside, bytes));
            Log.Warning($"{name}: could not use {string.Join(", ", refused)}" + (isKept ? $"; the file is kept as {aside}" : ""));
            unread = "Some of your settings could not be read and are back as they were at first."
                + (isKept ? " A copy is in the data folder." : "");
        }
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
