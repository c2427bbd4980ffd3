namespace Cordon.Engine;

/// <summary>A named value that an on-screen control writes and the rules read.</summary>
public sealed class VirtualAxis(string name)
{
    public string Name { get; } = name;
    public float Value { get; set; }
}

/// <summary>The axes of the controls that are on screen now.</summary>
public sealed class VirtualAxes
{
    private readonly Dictionary<string, VirtualAxis> byName = [];

    /// <summary>The value of an axis; 0 for a name that is not registered.</summary>
    public float this[string name] => byName.GetValueOrDefault(name)?.Value ?? 0;

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>Makes an axis at 0. It takes the place of an earlier one of the same name.</summary>
    public VirtualAxis Register(string name) => byName[name] = new VirtualAxis(name);

    /// <summary>Forgets an axis, unless a later one has taken its name.</summary>
    public void Unregister(VirtualAxis axis)
    {
        if (byName.GetValueOrDefault(axis.Name) == axis)
        {
            byName.Remove(axis.Name);
        }
    }
}
