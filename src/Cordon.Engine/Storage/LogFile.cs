using System.Text;

namespace Cordon.Engine;

/// <summary>
/// Writes the log into the data folder until disposed. A full file becomes the one older file that is kept, and a long line is
/// cut, so that one huge line cannot push out all that came before it.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int MostLineLength = 4000;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly string olderPath;
    private readonly int maxBytes;

    public LogFile(DataFolder folder, int maxBytes = 512 * 1024)
    {
        path = folder.PathOf("cordon.log");
        olderPath = folder.PathOf("cordon.old.log");
        this.maxBytes = maxBytes;
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogLevel level, string line)
    {
        if (line.Length > MostLineLength)
            line = $"{line[..MostLineLength]}... ({line.Length - MostLineLength} more characters)";
        var bytes = Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {level}: {line}\n");
        var entry = bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes));
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } current && current.Length + entry.Length > maxBytes)
                    File.Move(path, olderPath, overwrite: true);
                File.AppendAllBytes(path, entry);
            }
            catch (Exception e) when (DataFolder.IsFileFault(e))
            {
                // There is nowhere left to report this, and play must go on.
            }
        }
    }
}
