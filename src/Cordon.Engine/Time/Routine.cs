/*
 * Drives an iterator of waits for Scheduler, which resumes it on starting and then whenever IsDue
 * and IsRunning both hold. Resume advances to the next wait and stores its terms for IsDue to
 * test.
 */
namespace Cordon.Engine;

/// <summary>A running resumable routine. It ends when its node is switched off or its component is destroyed.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int activation;
    private bool finished;
    private bool waitsForEndOfFrame;
    private Routine? awaited;
    private long waitingSinceFrame;
    private long dueTick;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        // IsRunning compares this, so a changed number ends the routine even if the node is
        // active.
        activation = owner.Node.Activation;
    }

    public bool IsRunning => !finished && owner.Exists && owner.Node.IsActive && owner.Node.Activation == activation;

    public void Stop() => finished = true;

    internal bool IsDue(Clock clock, bool endOfFrame)
    {
        if (waitsForEndOfFrame != endOfFrame)
        {
            return false;
        }

        // The frame test holds even a zero-tick wait until a later frame.
        return awaited is not null
            ? !awaited.IsRunning
            : endOfFrame || (clock.Frame > waitingSinceFrame && clock.Ticks >= dueTick);
    }

    internal void Resume(World world)
    {
        Wait wait = default;
        try
        {
            // A wait on a routine that has already ended is passed over at once.
            do
            {
                finished |= !steps.MoveNext();
                wait = steps.Current;
            }
            while (IsRunning && wait.Routine is { IsRunning: false });
        }
        catch (Exception fault) when (world.Survives(fault, owner.Node))
        {
            finished = true;
        }

        (waitsForEndOfFrame, awaited) = (wait.AtEndOfFrame, wait.Routine);
        waitingSinceFrame = world.Clock.Frame;
        // At frame 10, tick 50, a 30-tick wait falls due at tick 80, frame 16.
        dueTick = world.Clock.Ticks + wait.Ticks;
    }
}
