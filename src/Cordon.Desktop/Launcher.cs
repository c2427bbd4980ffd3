using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Cordon.Desktop;

/// <summary>Runs the game for a player, and turns each reason that it cannot into one line and an exit code.</summary>
internal static class Launcher
{
    public static int Play(string? dataFolder)
    {
        // The drawing and the first scene are made ready while the window opens.
        ArtWorkers.Start();
        var options = new GameOptions { Seed = Random.Shared.Next(), SurvivesFaults = true, ProbeAddress = null };
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"The game has crashed: {crash.ExceptionObject}");
        Task<GameSession> starting = Task.Run(() => new GameSession(dataFolder, options));
        Task<MusicLibrary> music = Task.Run(() => options.Content.Music);
        try
        {
            using var window = GameWindow.Open();
            if (Started(starting, out ContentException? mistake) is not { } session)
            {
                // Shown in the window, since a player who started the game from a desktop never sees the console.
                Console.Error.WriteLine(mistake!.Message);
                using World fault = FaultScreen.Start(mistake.Message.Split('\n'), LogPath(dataFolder));
                Play(window, fault);
                return 1;
            }

            using (session)
            {
                // Written while the session's log is still open: the last-chance handler comes after it has closed.
                try
                {
                    music.GetAwaiter().GetResult();
                    using var sound = new SoundDevice(session.World, AudioBuilder.ClipsMadeAhead(options.Content));
                    Play(window, session.World);
                    return 0;
                }
                catch (Exception fault) when (IsPlain(fault))
                {
                    Log.Error($"The game has stopped: {fault.Message}");
                    throw;
                }
                catch (Exception fault)
                {
                    Log.Error($"The game has crashed: {fault}");
                    throw;
                }
            }
        }
        catch (WindowException fault)
        {
            // The log lives in the data folder, which the session is still taking.
            using (GameSession? session = Started(starting))
            {
                Log.Error($"The game cannot start: {fault.Message}");
            }

            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        catch (Exception fault) when (IsPlain(fault))
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    private static bool IsPlain(Exception fault) => fault is WindowException or ContentException or DataFolderInUseException;

    private static string LogPath(string? dataFolder) => Path.Combine(Path.GetFullPath(dataFolder ?? DataFolder.DefaultRoot), "cordon.log");

    /// <summary>The session, or null with the mistake in its content that kept it from starting.</summary>
    private static GameSession? Started(Task<GameSession> starting, out ContentException? mistake)
    {
        try
        {
            mistake = null;
            return starting.GetAwaiter().GetResult();
        }
        catch (ContentException fault)
        {
            mistake = fault;
            return null;
        }
    }

    /// <summary>The session, unless it could not be had; then it has said why itself.</summary>
    private static GameSession? Started(Task<GameSession> starting)
    {
        try
        {
            return starting.GetAwaiter().GetResult();
        }
        catch (Exception fault) when (IsPlain(fault))
        {
            return null;
        }
    }

    private static void Play(GameWindow window, World world)
    {
        using var input = new WindowInput(window, world.Input);
        var pacer = new FramePacer();
        bool shown = false;

        // A request to end from outside is honoured between frames, so that the game is saved.
        bool interrupted = false;
        void Interrupt(PosixSignalContext signal) => (signal.Cancel, interrupted) = (!interrupted, true);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        world.Application.LinkRequested += OpenLink;
        window.Loop(() =>
        {
            for (int due = pacer.TakeDueFrames(); due > 0 && !world.Application.HasQuit; due--)
            {
                world.RunFrame();
            }

            window.Show(world);
            if (!pacer.IsBehind)
            {
                // With time to spare a frame is seen at once; only a machine that is behind shows it with the next.
                window.ShowNow();
            }

            if (!shown)
            {
                shown = true;
                Log.Info($"First frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s.");
            }

            pacer.WaitForNextFrame();
            return !world.Application.HasQuit && !interrupted;
        });
        Log.Info($"Showed {pacer.PicturesPerSecond:0.0} frames a second.");
    }

    private static void OpenLink(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? link) || link.Scheme is not ("https" or "http"))
        {
            Log.Warning($"{address} is not a web address.");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception fault)
        {
            Log.Warning($"No browser could open {address}: {fault.Message}");
        }
    }
}
