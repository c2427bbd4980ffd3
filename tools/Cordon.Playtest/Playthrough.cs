using Cordon.Desktop;
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>The real game on a manual clock, from the title screen on, headless or in a window.</summary>
public sealed partial class Playthrough : IDisposable
{
    private readonly PlayOptions options;
    private readonly string dataFolder;
    private readonly GameWindow? window;
    private readonly FramePacer pacer = new();
    private readonly Frame unshown = new();
    private readonly List<string> log = [];
    private GameSession? session;
    private SoundDevice? sound;
    private DateTime startedAt = new(2030, 6, 1, 12, 0, 0);
    private int framesDue;

    private Playthrough(PlayOptions options, GameWindow? window)
    {
        this.options = options;
        this.window = window;
        dataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("cordon-").FullName;
        Log.Written += Record;
    }

    /// <summary>Raised when the game has been started on a new world, before its first frame.</summary>
    public event Action? Restarted;

    public event Action? FrameEnded;

    public World World => session!.World;
    public bool RefusesBlankShots => options.RefusesBlankShots;
    public bool KeepsOutput => options.OutputFolder is not null;

    /// <summary>Readings that a script has noted, by probe. They outlast restarts.</summary>
    public Dictionary<string, string> Notes { get; } = [];

    /// <summary>Every line logged so far.</summary>
    public IReadOnlyList<string> Logged
    {
        get
        {
            lock (log)
            {
                return [.. log];
            }
        }
    }

    public static void Run(PlayOptions options, Action<Playthrough> body)
    {
        using GameWindow? window = options.InWindow ? GameWindow.Open(options.WindowSize) : null;
        bool PlayAll()
        {
            using var play = new Playthrough(options, window);
            play.Restart();
            body(play);
            return false;
        }

        if (window is null)
        {
            PlayAll();
        }
        else
        {
            window.Loop(PlayAll);
        }
    }

    /// <summary>Quits as a player would and starts again on the same data folder, this much later.</summary>
    public void Restart(TimeSpan later = default)
    {
        startedAt = (session?.World.Calendar() ?? startedAt) + later;
        sound?.Dispose();
        session?.Dispose();
        session = null;
        session = new GameSession(dataFolder, new GameOptions { Seed = options.Seed });
        sound = window is null ? null : new SoundDevice(World, AudioBuilder.ClipsMadeAhead(GameContent.Default));
        World.Calendar = () => startedAt.AddSeconds(World.Clock.Time);
        Restarted?.Invoke();
        Frames(1);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame();
            if (window is not null && --framesDue <= 0)
            {
                window.Show(World);
                if (!pacer.IsBehind)
                {
                    window.ShowNow();
                }

                pacer.WaitForNextFrame();
                framesDue = pacer.TakeDueFrames();
            }

            FrameEnded?.Invoke();
        }
    }

    /// <summary>Draws the world at once and unpaced: in the window, or without one as far as the draw list.</summary>
    public void Draw()
    {
        if (window is null)
        {
            World.System<GraphicsSystem>().Compose(unshown);
        }
        else
        {
            window.Show(World);
        }
    }

    /// <summary>How many times the last frame shown in the window called on the device to draw; none headless.</summary>
    public int? DrawCalls => window?.DrawCalls;

    /// <summary>The window's size in pixels; none headless.</summary>
    public (int Width, int Height)? WindowSize => window is null ? null : options.WindowSize ?? GameWindow.StartSize;

    /// <summary>Paints and shows a frame composed by the caller, as the window shows the world's.</summary>
    public void Show(Frame composed) => window!.Show(composed);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Plays on until something holds; false if it still does not after this many game seconds.</summary>
    public bool Until(Func<bool> holds, float seconds)
    {
        for (float left = seconds * Clock.FramesPerSecond; !holds(); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            Frames(1);
        }

        return true;
    }

    public void ForgetLog()
    {
        lock (log)
        {
            log.Clear();
        }
    }

    public SKBitmap Picture() =>
        window?.Capture(World) ?? SoftwarePainter.Paint(World, options.WindowSize?.Height ?? GameWindow.StartSize.Height);

    public string OutputPath(string name) => Path.Combine(Directory.CreateDirectory(options.OutputFolder!).FullName, name);

    public void Dispose()
    {
        Log.Written -= Record;
        sound?.Dispose();
        session?.Dispose();
        if (options.DataFolder is null)
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private void Record(LogLevel level, string line)
    {
        lock (log)
        {
            log.Add($"{level}: {line}");
        }
    }
}
