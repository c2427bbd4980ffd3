namespace Cordon.Engine;

/// <summary>Keeps the world's routines and timed calls and runs them in the order they were started.</summary>
internal sealed class Scheduler(World world)
{
    private readonly List<Routine> routines = [];
    private readonly List<TimedCall> calls = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (routine.IsRunning)
        {
            routine.Resume(world);
            routines.Add(routine);
        }

        return routine;
    }

    public TimedCall Schedule(Component owner, Action action, float delay, long intervalTicks)
    {
        var call = new TimedCall(owner, action, world.Clock.Ticks + Clock.ToTicks(delay), intervalTicks);
        calls.Add(call);
        return call;
    }

    public void RunTimedCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            calls[i].RunIfDue(world);
        }

        calls.RemoveAll(static call => !call.IsPending);
    }

    public void ResumeRoutines(bool endOfFrame)
    {
        // Routines started during the pass are included, so an end-of-frame wait begun here still ends in this frame.
        for (int i = 0; i < routines.Count; i++)
        {
            Routine routine = routines[i];
            if (routine.IsDue(world.Clock, endOfFrame) && routine.IsRunning)
            {
                routine.Resume(world);
            }
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
