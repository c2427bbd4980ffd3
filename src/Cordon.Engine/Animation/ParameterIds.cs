namespace Cordon.Engine;

/// <summary>
/// A number for every parameter name that a controller or a game has used, the same in every state machine, so that a
/// transition or a blend finds its value at an index instead of by its name. The names are few and all come from content.
/// </summary>
internal static class ParameterIds
{
    private static readonly Lock Gate = new();

    // Replaced whole when a name is added, so that looking one up needs no lock.
    private static volatile Dictionary<string, int> ids = [];

    public static int Count => ids.Count;

    public static int Of(string name) => ids.TryGetValue(name, out int id) ? id : Add(name);

    /// <summary>-1 for none.</summary>
    public static int OfOptional(string? name) => name is null ? -1 : Of(name);

    /// <summary>The number of a name already in use, or -1.</summary>
    public static int Find(string name) => ids.GetValueOrDefault(name, -1);

    private static int Add(string name)
    {
        lock (Gate)
        {
            if (!ids.TryGetValue(name, out int id))
            {
                id = ids.Count;
                ids = new Dictionary<string, int>(ids) { [name] = id };
            }

            return id;
        }
    }
}
