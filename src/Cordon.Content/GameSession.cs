using System.Diagnostics;

namespace Cordon.Content;

/// <summary>One run of the game on a data folder, from taking the folder's lock to the last save.</summary>
public sealed class GameSession : IDisposable
{
    private readonly DataFolder folder;
    private readonly LogFile log;

    /// <param name="dataFolder">Null for the user's own.</param>
    public GameSession(string? dataFolder, GameOptions options)
    {
        folder = new DataFolder(dataFolder);
        log = new LogFile(folder);
        try
        {
            // Before the title, so that a mistake is shown at once and not as a crash on the way into play.
            long start = Stopwatch.GetTimestamp();
            if (ContentCheck.RunBeforePlay(options.Content) is { Count: > 0 } faults)
            {
                throw new ContentException(string.Join('\n', faults));
            }

            Log.Info($"Checked the content in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.00} s.");

            World = CordonGame.Start(options with { Store = SettingsStore.Open(folder) });
        }
        catch (Exception fault)
        {
            Log.Error($"The game cannot start: {(fault is ContentException ? fault.Message : fault)}");
            Release();
            throw;
        }
    }

    public World World { get; }

    public void Dispose()
    {
        try
        {
            World.Application.Quit();
            World.Store.Flush();
            World.Dispose();
        }
        finally
        {
            Release();
        }
    }

    private void Release()
    {
        log.Dispose();
        folder.Dispose();
    }
}
