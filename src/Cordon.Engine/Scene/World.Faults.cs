namespace Cordon.Engine;

public sealed partial class World
{
    private readonly HashSet<string> loggedFaults = [];

    /// <summary>
    /// Whether play goes on after an exception in a hook. Off in tests and playtests, so that a fault fails the run.
    /// </summary>
    public bool SurvivesFaults { get; init; }

    /// <summary>
    /// Calls game code on behalf of a node. Take the state as an argument of a static lambda to avoid allocating.
    /// </summary>
    public void Guard<T>(Node node, T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception fault) when (Survives(fault, node))
        {
            // Logged by the filter.
        }
    }

    internal bool Survives(Exception fault, Node node)
    {
        if (loggedFaults.Add($"{fault.GetType()} {fault.StackTrace}"))
        {
            Log.Error($"Fault in {node.Path}: {fault}");
        }

        return SurvivesFaults;
    }
}
