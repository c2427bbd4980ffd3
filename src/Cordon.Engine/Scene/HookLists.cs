/*
 * Keeps one list of components for each repeating hook, so that a component is called only for
 * hooks its type overrides. Component.SyncLife enlists a component as it comes alive; Run then
 * starts newcomers, calls the hook on the live ones and drops the idle. A bit in
 * Component.ListedHooks must stay set exactly while the matching list holds the component, or it
 * would be entered twice or not at all.
 */
using System.Reflection;

namespace Cordon.Engine;

/// <summary>
/// Each value is both a list index and a bit position, and each name with "On" before it must be a
/// Component method, since Overrides looks it up by that name.
/// </summary>
internal enum Hook { Step, Frame, Animate, Pose, Solve, LateFrame }

/// <summary>For each repeating hook, the live components that override it, in the order they came alive.</summary>
internal sealed class HookLists(World world)
{
    private static readonly Hook[] All = Enum.GetValues<Hook>();
    private static readonly Dictionary<Type, int> OverridesByType = [];

    private readonly List<Component>[] lists = [.. All.Select(_ => new List<Component>())];
    private readonly Queue<Component> unstarted = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Enqueue(component);
        }

        // A component switched off and on between runs may still be listed. With overrides 3
        // (Step, Frame) and listed 2 (Frame), only 1 (Step) is missing and added.
        int missing = Overrides(component.GetType()) & ~component.ListedHooks;
        component.ListedHooks |= missing;
        foreach (Hook hook in All)
        {
            if ((missing & Bit(hook)) != 0)
            {
                lists[(int)hook].Add(component);
            }
        }
    }

    public void StartNewcomers()
    {
        // OnStart may bring more components alive; they join this queue and start in the same
        // loop. One that is off when its turn comes is skipped, and Enlist queues it again later.
        while (unstarted.TryDequeue(out Component? component))
        {
            component.Begin();
        }
    }

    public void Run(Hook hook)
    {
        StartNewcomers();
        List<Component> list = lists[(int)hook];
        bool anyIdle = false;
        // The count is taken first, so components enlisted by a hook during this pass wait for the
        // next.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            Component component = list[i];
            if (component is { IsLive: true, HasStarted: true })
            {
                // Guarded here rather than through a delegate for each call: a crowd makes thousands of them a frame.
                try
                {
                    Call(component, hook);
                }
                catch (Exception fault) when (world.Survives(fault, component.Node))
                {
                    // Logged by the filter.
                }
            }

            // Read after the call, since a hook may switch off its own component.
            anyIdle |= !component.IsLive;
        }

        if (anyIdle)
        {
            DropIdle(list, hook);
        }
    }

    private static void Call(Component component, Hook hook)
    {
        switch (hook)
        {
            case Hook.Step:
                component.OnStep();
                break;
            case Hook.Frame:
                component.OnFrame();
                break;
            case Hook.Animate:
                component.OnAnimate();
                break;
            case Hook.Pose:
                component.OnPose();
                break;
            case Hook.Solve:
                component.OnSolve();
                break;
            default:
                component.OnLateFrame();
                break;
        }
    }

    /// <summary>
    /// Closes gaps in place and keeps the order: in A, B, C with B idle, C moves from 2 to 1 and
    /// one entry is cut from the end. Clearing the bit lets Enlist add B again.
    /// </summary>
    private static void DropIdle(List<Component> list, Hook hook)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsLive)
            {
                list[i].ListedHooks &= ~Bit(hook);
            }
            else if (kept++ != i)
            {
                list[kept - 1] = list[i];
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static int Bit(Hook hook) => 1 << (int)hook;

    private static int Overrides(Type type)
    {
        if (!OverridesByType.TryGetValue(type, out int mask))
        {
            foreach (Hook hook in All)
            {
                // The lookup finds the most derived version, so an override inherited from a class
                // between counts too.
                MethodInfo method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
                mask |= method.DeclaringType == typeof(Component) ? 0 : Bit(hook);
            }

            OverridesByType[type] = mask;
        }

        return mask;
    }
}
