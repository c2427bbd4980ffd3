namespace Cordon.Engine;

/// <summary>Game time: 60 frames and 50 physics steps a second, counted in whole ticks so that the two never drift.</summary>
public sealed class Clock
{
    public const int FramesPerSecond = 60;
    public const int StepsPerSecond = 50;
    public const float FrameTime = 1f / FramesPerSecond;
    public const float StepTime = 1f / StepsPerSecond;

    private const int TicksPerSecond = 300;
    private const int TicksPerFrame = TicksPerSecond / FramesPerSecond;
    private const int TicksPerStep = TicksPerSecond / StepsPerSecond;

    public long Frame { get; private set; }
    public long Step { get; private set; }
    public bool InStep { get; internal set; }

    /// <summary>Seconds since the world began; inside a step, the time of that step.</summary>
    public float Time => (float)((double)Ticks / TicksPerSecond);

    /// <summary>How far this frame lies past the last step, as a fraction of a step.</summary>
    public float StepBlend => (float)(Frame * TicksPerFrame - Step * TicksPerStep) / TicksPerStep;

    internal long Ticks => InStep ? Step * TicksPerStep : Frame * TicksPerFrame;

    /// <summary>Whether the next frame takes a step: after one that does not, nothing posed now is read by a step.</summary>
    public bool StepsNextFrame => (Step + 1) * TicksPerStep <= (Frame + 1) * TicksPerFrame;

    internal static long ToTicks(float seconds) => (long)Math.Round(Math.Clamp(seconds, 0, 1e9) * TicksPerSecond);

    internal void NextFrame() => Frame++;

    internal bool TakeStep()
    {
        if ((Step + 1) * TicksPerStep > Frame * TicksPerFrame)
        {
            return false;
        }

        Step++;
        return true;
    }
}
