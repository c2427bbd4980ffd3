using System.Diagnostics;

namespace Cordon.Desktop;

/// <summary>Holds the game to 60 frames a second of real time, on any display.</summary>
public sealed class FramePacer
{
    // A machine that falls further behind than this slows the game down instead of skipping more pictures.
    private const int MostFramesPerPicture = 4;

    private readonly Stopwatch watch = new();
    private double nextDue;
    private long pictures;

    public double PicturesPerSecond => pictures / watch.Elapsed.TotalSeconds;

    /// <summary>How many frames to run before the next picture; at least one.</summary>
    public int TakeDueFrames()
    {
        watch.Start();
        pictures++;
        int due = 1 + (int)Math.Max(0, (watch.Elapsed.TotalSeconds - nextDue) * Clock.FramesPerSecond);
        nextDue += (double)due / Clock.FramesPerSecond;
        return Math.Min(due, MostFramesPerPicture);
    }

    /// <summary>Whether the next frame is due already.</summary>
    public bool IsBehind => watch.Elapsed.TotalSeconds >= nextDue;

    public void WaitForNextFrame() => Thread.Sleep((int)Math.Max(0, (nextDue - watch.Elapsed.TotalSeconds) * 1000));
}
