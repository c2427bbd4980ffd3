namespace Cordon.Game;

/// <summary>Keeps its node across scene changes.</summary>
public sealed class DoNOT_Destroy : Component
{
    protected override void OnCreate() => Node.SurviveSceneChanges();
}

/// <summary>Keeps its node across scene changes, once per identifier: a later copy switches itself off.</summary>
public sealed class NoDestroy : Component
{
    private static readonly Dictionary<string, Node> _instances = [];

    public required string ID;

    protected override void OnCreate()
    {
        if (_instances.TryAdd(ID, Node))
        {
            Node.SurviveSceneChanges();
        }
        else if (_instances[ID] != Node)
        {
            Node.IsOn = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_instances.GetValueOrDefault(ID) == Node)
        {
            _instances.Remove(ID);
        }
    }
}
