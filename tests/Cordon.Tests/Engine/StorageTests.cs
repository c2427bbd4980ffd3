/*
 * Checks that settings survive restarts, damaged files and failed writes, that a data folder has
 * one user at a time, and that the log stays within bounds. The tests work on real files in a
 * temporary folder made anew for each of them. They usually write through one SettingsStore and
 * read through another from Open, which stands for a restart because it has nothing but the files
 * to go by. Some plant broken files or obstacles between the two.
 */
using System.Text;

namespace Cordon.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();
    private readonly DataFolder folder;

    public StorageTests() => folder = new DataFolder(temporary.Root);

    private string MainFile => folder.PathOf("settings.json");

    public void Dispose()
    {
        // The folder keeps its claim on the directory until it is disposed, so it goes before the
        // directory itself.
        folder.Dispose();
        temporary.Dispose();
    }

    [Fact]
    public void Values_survive_a_restart_and_odd_ones_do_no_harm()
    {
        var store = Open();
        store.SetInt("int", int.MaxValue);
        store.SetFloat("float", 0.1f);
        // NaN is refused and leaves the earlier 0.1 in place.
        store.SetFloat("float", float.NaN);
        // This is one more than int.MaxValue, so it reads back as a float while GetInt gives the
        // fallback.
        store.SetFloat("huge", 2147483648f);
        store.SetString("text", "{\"é\":\n1}");
        store.SetString("half a pair", "\ud800");
        store.SetInt("gone", 1);
        store.Delete("gone");
        Assert.True(store.Flush());

        store = Open();
        Assert.Equal((int.MaxValue, 0.1f, 2147483648f), (store.GetInt("int"), store.GetFloat("float"), store.GetFloat("huge")));
        Assert.Equal("{\"é\":\n1}", store.GetString("text"));
        Assert.Equal((7, 7, 7f), (store.GetInt("huge", 7), store.GetInt("text", 7), store.GetFloat("text", 7)));
        Assert.Equal("none", store.GetString("int", "none"));
        Assert.False(store.Has("gone") || store.Has("INT") || store.TryTakeNotice(out _));
    }

    [Fact]
    public void Constant_changes_are_flushed_but_repeating_a_value_costs_nothing()
    {
        var store = Open();
        for (var second = 0; second < 3; second++)
        {
            // At the third check two seconds of ticks have passed and there is still no file;
            // after four seconds the last value is on disk.
            Assert.False(File.Exists(MainFile));
            store.SetInt("wave", second);
            store.Tick(1);
        }
        store.Tick(1);
        Assert.Equal(2, Open().GetInt("wave"));

        // With the file gone, a needless write would show by bringing it back. The first repeat
        // below runs before the measurement, the second inside it.
        File.Delete(MainFile);
        store.SetInt("wave", 2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        store.SetInt("wave", 2);
        store.Tick(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void A_damaged_file_is_kept_and_the_backup_is_used()
    {
        SaveWaves(1, 2);
        var whole = File.ReadAllBytes(MainFile);
        string[] wrongShapes = ["null", "[]", "7", "\"{}\"", "{}{}", "{\"a\":1,}"];
        // For each position the file is once cut off there and once given the byte 0xFF, which
        // UTF-8 does not allow. A file of n bytes gives 2n + 6 variants with the wrong shapes.
        var variants = Enumerable.Range(0, whole.Length)
            .SelectMany(at => new byte[][] { whole[..at], [.. whole[..at], 0xFF, .. whole[(at + 1)..]] })
            .Concat(wrongShapes.Select(Encoding.UTF8.GetBytes));

        foreach (var (index, bytes) in variants.Index())
        {
            File.WriteAllBytes(MainFile, bytes);
            var store = Open();
            Assert.Equal(1, store.GetInt("wave"));
            Assert.True(store.TryTakeNotice(out _));
            Assert.Equal(bytes, File.ReadAllBytes(folder.PathOf($"settings.damaged-{index + 1}.json")));
        }

        // Nothing was flushed after the recovery, as when the process is killed there.
        Assert.Equal(1, Open().GetInt("wave"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_falls_back_alone_and_the_file_is_kept()
    {
        SaveWaves(1, 2);
        // These follow JSON's grammar, so the rest of the file stays readable and wave is 3, not
        // the backup's 1. The number 1e99 is too large for a float, and the last string is half a
        // surrogate pair.
        string[] wrongKinds = ["true", "null", "[100]", "{\"x\":1}", "1e99", "\"\\ud800\""];
        foreach (var (index, wrong) in wrongKinds.Index())
        {
            // The second of two equal keys is refused as well.
            var text = $"{{\"wave\":3,\"volume\":{wrong},\"wave\":4,\"name\":\"kept\"}}";
            File.WriteAllText(MainFile, text);
            var store = Open();
            Assert.Equal((3, 100f, "kept"), (store.GetInt("wave"), store.GetFloat("volume", 100), store.GetString("name")));
            Assert.True(store.TryTakeNotice(out var notice));
            Assert.Contains("A copy is in the data folder", notice);
            Assert.Equal(text, File.ReadAllText(folder.PathOf($"settings.damaged-{index + 1}.json")));
        }
    }

    [Fact]
    public void With_the_backup_damaged_too_it_starts_afresh_and_overwrites_nothing()
    {
        temporary.Write("settings.json", "main");
        temporary.Write("settings.backup.json", "backup");
        // A temporary file cut off in the middle must neither be taken for settings nor stop the
        // later save.
        temporary.Write("settings.tmp", "{\"wave\": 12345678901234567890123456789");

        var store = Open();
        // KeepAside gets the same name twice and must keep both texts.
        Assert.True(store.TryTakeNotice(out var notice) && store.KeepAside("save.json", "one") && store.KeepAside("save.json", "two"));
        Assert.DoesNotContain("no backup", notice);
        SaveWaves(1, 2);

        Assert.Equal(2, Open().GetInt("wave"));
        var kept = Directory.GetFiles(folder.Root, "*damaged*").Select(File.ReadAllText);
        // Sorted, because the order in which a directory lists its files is not fixed.
        Assert.Equal(["backup", "main", "one", "two"], kept.Order());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_is_told_once_and_is_retried()
    {
        var store = SaveWaves(1);
        // A directory under the temporary file's name makes the write fail while the main file
        // stays readable.
        var obstacle = Directory.CreateDirectory(folder.PathOf("settings.tmp"));
        store.SetInt("wave", 2);

        Assert.False(store.Flush());
        Assert.True(store.TryTakeNotice(out _));
        Assert.False(store.Flush());
        Assert.False(store.TryTakeNotice(out _));
        Assert.Equal(1, Open().GetInt("wave"));

        obstacle.Delete();
        // There is no new change and no Flush here; the ticks alone must bring the retry.
        store.Tick(10);
        store.Tick(1);
        Assert.Equal(2, Open().GetInt("wave"));
    }

    [Fact]
    public void A_save_asked_for_during_a_write_follows_it_and_only_successes_are_confirmed()
    {
        var store = Open();
        List<int> confirmed = [];
        void Save(int wave)
        {
            store.SetInt("wave", wave);
            // The callback holds the wave of its own call, so the list tells which requests
            // succeeded. The third stays out because its write fails.
            store.BeginFlush(() => confirmed.Add(wave));
        }

        Save(1);
        Save(2);
        store.Tick(0.5f);
        store.Tick(0.5f);
        Assert.Equal(2, Open().GetInt("wave"));

        Directory.CreateDirectory(folder.PathOf("settings.tmp"));
        Save(3);
        Assert.False(store.Flush());
        Assert.Equal([1, 2], confirmed);
    }

    [Fact]
    public void A_folder_serves_one_copy_at_a_time()
    {
        Assert.Throws<DataFolderInUseException>(() => new DataFolder(temporary.Root));
        // The class's Dispose does this once more after the test, so a second call has to be
        // harmless.
        folder.Dispose();
        new DataFolder(temporary.Root).Dispose();
    }

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_newest_lines()
    {
        using (new LogFile(folder, maxBytes: 500))
        {
            for (var i = 0; i < 100; i++)
                Log.Info(i == 97 ? new string('x', 2000) : $"line {i}");
        }
        Log.Info("after closing");

        // The sum covers the whole folder, older log files included, and may reach twice maxBytes.
        Assert.InRange(Directory.GetFiles(folder.Root).Sum(path => new FileInfo(path).Length), 1, 1000);
        Assert.EndsWith("line 99\n", File.ReadAllText(folder.PathOf("cordon.log")));
    }

    [Fact]
    public void Huge_lines_are_cut_and_push_out_no_history()
    {
        using (new LogFile(folder))
        {
            Log.Info("the first line");
            Log.Info(new string('x', 1_000_000));
            Log.Info(new string('y', 1_000_000));
            Log.Info("the last line");
        }

        var log = File.ReadAllText(folder.PathOf("cordon.log"));
        Assert.Contains("the first line", log);
        Assert.EndsWith("the last line\n", log);
        // Of 1,000,000 characters 996,000 are dropped, which leaves 4000. Two such lines make
        // 8000, and the rest of the log must fit into the next 1000.
        Assert.Contains($"{new string('y', LogFile.MostLineLength)}... (996000 more characters)", log);
        Assert.InRange(log.Length, 8000, 9000);
    }

    private SettingsStore Open() => SettingsStore.Open(folder);

    /// <summary>
    /// Flushes after each value, so that the file before it becomes the backup: 1 and 2 leave 1 in
    /// the backup and 2 in the main file. The store is returned for further changes.
    /// </summary>
    private SettingsStore SaveWaves(params int[] waves)
    {
        var store = Open();
        foreach (var wave in waves)
        {
            store.SetInt("wave", wave);
            Assert.True(store.Flush());
        }
        return store;
    }
}
