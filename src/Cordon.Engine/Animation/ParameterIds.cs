namespace Cordon.Engine;

/// <summary>
/// A number for every parameter name that a controller or a game has used, the same in every state machine, so that a
/// transition or a blend finds its value at an index instead of by its name. The names are few and all come from content.
/// </summary>
internal static class ParameterIds
{
    private static readonly Dictionary<string, int> Ids = [];
    private static readonly Lock Gate = new();

    public static int Count { get; private set; }

    public static int Of(string name)
    {
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                Ids[name] = id = Count++;
            }

            return id;
        }
    }

    /// <summary>-1 for none.</summary>
    public static int OfOptional(string? name) => name is null ? -1 : Of(name);

    /// <summary>The number of a name already in use, or -1.</summary>
    public static int Find(string name)
    {
        lock (Gate)
        {
            return Ids.GetValueOrDefault(name, -1);
        }
    }
}
