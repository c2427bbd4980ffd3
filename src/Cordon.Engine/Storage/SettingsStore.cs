using System.Diagnostics.CodeAnalysis;

namespace Cordon.Engine;

/// <summary>
/// Everything kept between runs. Sets touch memory only; the host calls <see cref="Tick"/> each frame and <see cref="Flush"/>
/// at exit. A get answers with its fallback when the key is absent or holds another kind of value.
/// </summary>
public sealed class SettingsStore
{
    private const float FlushDelaySeconds = 3;

    // A write's outcome is collected after a fixed game time, so that a run does not depend on the speed of the disk.
    private const float WritingSeconds = 0.25f;

    private readonly Dictionary<string, Setting> values = [];
    private readonly Dictionary<string, Setting> snapshot = [];
    private readonly Queue<string> notices = [];
    private readonly HashSet<string> refusedKeys = [];
    private readonly SettingsFile? file;
    private bool changed;
    private bool failing;
    private float secondsUnsaved;
    private Task<bool>? writing;
    private float secondsWriting;
    private Action? afterThisWrite, afterNextWrite;

    /// <summary>A store that lives in memory only.</summary>
    public SettingsStore()
    {
    }

    private SettingsStore(SettingsFile file)
    {
        this.file = file;
        values = file.Load(out var notice);
        if (notice is null)
            return;
        notices.Enqueue(notice);
        changed = true;
    }

    public static SettingsStore Open(DataFolder folder) => new(new SettingsFile(folder));

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value.IsInt ? (int)value.Number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.TryGetValue(key, out var value) && value.Text is null ? (float)value.Number : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    /// <summary>The value in the form it has in the file, whatever its kind: for keeping one that is damaged.</summary>
    public string? GetText(string key) => values.TryGetValue(key, out var value) ? value.Text ?? SettingsJson.Format(value) : null;

    public void SetInt(string key, int value) => Set(key, new Setting(value));

    /// <summary>A value that is not finite is refused, and the key keeps what it had.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
            Set(key, new Setting(value));
        else if (refusedKeys.Add(key))
            Log.Warning($"Refused to store {value} as {key}");
    }

    public void SetString(string key, string value) => Set(key, new Setting(0, value));

    public void Delete(string key) => changed |= values.Remove(key);

    /// <summary>
    /// Writes any changes and waits for the disk. On failure the old file stands and <see cref="Tick"/> tries again.
    /// </summary>
    public bool Flush()
    {
        FinishWriting();
        BeginFlush();
        FinishWriting();
        return !changed;
    }

    /// <summary>Writes any changes on another thread, behind a write that is under way: syncing a disk takes frames.</summary>
    /// <param name="saved">Called once they are on disk. Of several that wait for one write, only the last is.</param>
    public void BeginFlush(Action? saved = null)
    {
        if (!changed)
            return;
        afterNextWrite = saved ?? afterNextWrite;
        if (writing is not null)
        {
            secondsUnsaved = FlushDelaySeconds;
            return;
        }

        (changed, secondsUnsaved, secondsWriting) = (false, 0, 0);
        (afterThisWrite, afterNextWrite) = (afterNextWrite, null);
        snapshot.Clear();
        foreach (var (key, value) in values)
            snapshot[key] = value;

        // On a thread of its own, as the pool's may all be making sounds or pictures.
        writing = Task.Factory.StartNew(() => file?.Save(snapshot) ?? true, TaskCreationOptions.LongRunning);
    }

    /// <summary>Counts from the first unsaved change, so that constant changes cannot put the flush off.</summary>
    public void Tick(float seconds)
    {
        secondsWriting += seconds;
        if (secondsWriting >= WritingSeconds)
            FinishWriting();
        if (!changed)
            return;
        secondsUnsaved += seconds;
        if (secondsUnsaved >= FlushDelaySeconds)
            BeginFlush();
    }

    /// <summary>Keeps a damaged record in a new file beside the settings. On false, do not overwrite the original.</summary>
    public bool KeepAside(string name, string text) => file?.KeepAside(name, text) ?? true;

    /// <summary>Hands over the next thing the player must be told, once.</summary>
    public bool TryTakeNotice([MaybeNullWhen(false)] out string notice) => notices.TryDequeue(out notice);

    private void FinishWriting()
    {
        if (writing is not { } write)
            return;
        writing = null;
        var saved = write.GetAwaiter().GetResult();
        if (saved)
            afterThisWrite?.Invoke();
        else if (!failing)
            notices.Enqueue("Your progress could not be saved. The disk may be full or the data folder read-only.");
        failing = !saved;
        changed |= failing;
    }

    private void Set(string key, Setting value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = value;
        changed = true;
    }
}
