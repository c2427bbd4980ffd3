using System.Runtime.InteropServices;

namespace Cordon.Engine;

public sealed class DataFolderInUseException(string path, Exception cause)
    : Exception($"Another copy of the game is already running on the data folder {path}.", cause);

/// <summary>Where settings and the log live. It stays locked until disposed, or until the process ends in any way.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream? guard;

    /// <exception cref="DataFolderInUseException">Another copy holds the folder.</exception>
    public DataFolder(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
        var lockFile = PathOf("lock");
        try
        {
            Directory.CreateDirectory(Root);
            guard = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (File.Exists(lockFile))
        {
            throw new DataFolderInUseException(Root, e);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            // A folder that cannot be written is still playable; the store tells the player when it fails to save.
            Log.Warning($"The data folder cannot be locked: {e.Message}");
        }
    }

    public static string DefaultRoot => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Cordon");

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    public void Dispose() => guard?.Dispose();

    internal static bool IsFileFault(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>A path for a damaged file that overwrites no earlier one.</summary>
    internal string AsidePath(string name)
    {
        for (var number = 1; ; number++)
        {
            var path = PathOf($"{Path.GetFileNameWithoutExtension(name)}.damaged-{number}{Path.GetExtension(name)}");
            if (!Path.Exists(path))
                return path;
        }
    }

    /// <summary>Returns only when the folder's list of names is on the disk, so that a rename in it outlasts a power cut.</summary>
    internal void Sync()
    {
        // Windows keeps a journal of names, and gives no way to sync a folder.
        if (OperatingSystem.IsWindows())
            return;
        var descriptor = Open(Root, ReadOnly);
        if (descriptor < 0)
            throw new IOException($"The data folder cannot be opened to be synced: error {Marshal.GetLastPInvokeError()}");
        try
        {
            // Some file systems cannot sync a folder, and make every rename lasting at once.
            if (FileSync(descriptor) != 0 && Marshal.GetLastPInvokeError() is var error && error != CannotSyncThis)
                throw new IOException($"The data folder cannot be synced: error {error}");
        }
        finally
        {
            // Nothing was written through it, so nothing is lost if closing fails.
            _ = Close(descriptor);
        }
    }

    /// <summary>Returns only when the bytes are on the disk. A file that could not be written whole is not left behind.</summary>
    internal static void WriteSynced(string path, ReadOnlySpan<byte> bytes)
    {
        // Unbuffered, so that a refusal comes from the write itself and closing has nothing left to try.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            // A full disk takes the name and then refuses the bytes: an empty copy would pass for a whole one.
            stream.Dispose();
            TryDelete(path);
            throw;
        }
    }

    private const int ReadOnly = 0, CannotSyncThis = 22;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            // What is left is at worst an empty file beside the whole ones.
        }
    }
}
