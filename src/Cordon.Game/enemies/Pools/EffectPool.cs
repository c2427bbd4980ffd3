namespace Cordon.Game;

/// <summary>Effect objects made once, as children of the pool. One goes back by being switched off.</summary>
public abstract class EffectPool : Component
{
    public List<Node> pooledObjects = [];

    /// <summary>Each copy is of one of these, drawn at random.</summary>
    public IReadOnlyList<Template> objectsToPool = [];

    public int amountToPool;

    /// <summary>The template of a pool that has only one.</summary>
    public Template objectToPool { get => objectsToPool[0]; set => objectsToPool = [value]; }

    /// <summary>Its objects may be destroyed while in use, and a request that finds one gone refills the pool.</summary>
    protected virtual bool Repairs => false;

    /// <summary>The first object that is not in use; null when all are. The caller places it and switches it on.</summary>
    public Node? GetPooledObject()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (pooledObjects[i] is { Exists: true, IsActive: false } free)
            {
                return free;
            }

            if (Repairs && !pooledObjects[i].Exists)
            {
                ResetPool();
            }
        }

        return null;
    }

    /// <summary>Takes an object and switches it on at a place.</summary>
    public Node? Show(Vector2 position, float rotation = 0)
    {
        Node? shown = GetPooledObject();
        shown?.Place(position, rotation);
        shown?.IsOn = true;
        return shown;
    }

    /// <summary>Fills the pool afresh. The old objects stay as they are.</summary>
    public void ResetPool() => pooledObjects = [.. Enumerable.Range(0, amountToPool).Select(_ => MakeCopy())];

    protected virtual Node MakeCopy() => World.Dice.Pick(objectsToPool).CopySwitchedOff(Node);

    protected override void OnStart() => ResetPool();
}

/// <summary>A pool of which there is one in the game.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1000", Justification = "Reached through the named pools.")]
public abstract class EffectPool<TSelf> : EffectPool where TSelf : EffectPool<TSelf>
{
    public static TSelf SharedInstance => Published.Get<TSelf>();

    protected override void OnCreate() => Published.Set((TSelf)this);
}

public abstract class RepairingPool<TSelf> : EffectPool<TSelf> where TSelf : EffectPool<TSelf>
{
    protected override bool Repairs => true;
}
