namespace Cordon.Engine;

/// <summary>A call due later, once or repeatedly. It goes on while its node is off and ends with its component.</summary>
public sealed class TimedCall
{
    private readonly Component owner;
    private readonly Action action;
    private readonly long intervalTicks;
    private long dueTick;
    private bool over;

    internal TimedCall(Component owner, Action action, long dueTick, long intervalTicks)
    {
        this.owner = owner;
        this.action = action;
        this.dueTick = dueTick;
        this.intervalTicks = intervalTicks;
    }

    public bool IsPending => !over && owner.Exists;

    public void Cancel() => over = true;

    internal void RunIfDue(World world)
    {
        if (world.Clock.Ticks < dueTick || !IsPending)
        {
            return;
        }

        over = intervalTicks == 0;
        dueTick += intervalTicks;
        world.Guard(owner.Node, action, static call => call());
    }
}
