namespace Cordon.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(long ticks, bool atEndOfFrame = false, Routine? routine = null)
    {
        Ticks = ticks;
        AtEndOfFrame = atEndOfFrame;
        Routine = routine;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until everything else in this frame has run.</summary>
    public static Wait EndOfFrame => new(0, atEndOfFrame: true);

    internal long Ticks { get; }
    internal bool AtEndOfFrame { get; }
    internal Routine? Routine { get; }

    /// <summary>Until the first later frame by which this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new(Clock.ToTicks(seconds));

    public static Wait For(Routine routine) => new(0, routine: routine);
}
