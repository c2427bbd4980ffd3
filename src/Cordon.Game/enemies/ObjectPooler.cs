namespace Cordon.Game;

/// <summary>The enemies of a zone, made in advance. None comes back: a corpse stays switched on.</summary>
public sealed class ObjectPooler : Component
{
    public List<Node> pooledObjects = [];
    public List<Template> objectsToPool = [];
    public List<Node> objectsToPurge = [];
    public int amountToPool;

    public static ObjectPooler SharedInstance => Published.Get<ObjectPooler>();

    public Node? GetPooledObject() => pooledObjects.Find(static enemy => enemy is { IsActive: false, Exists: true });

    public void movetoPurge()
    {
        objectsToPurge.AddRange(pooledObjects);
        pooledObjects.Clear();
    }

    public void Reset_Pool()
    {
        movetoPurge();
        Fill();
    }

    /// <summary>Destroys every enemy, old and new. <see cref="Reset_Pool"/> makes the pool usable again.</summary>
    public void Purge()
    {
        foreach (Node enemy in objectsToPurge)
        {
            Log.Info("PURGE!");
            enemy.Destroy();
        }

        pooledObjects.ForEach(enemy => enemy.Destroy());
        objectsToPurge.Clear();
    }

    protected override void OnCreate()
    {
        Published.Set(this);
        Fill();
    }

    private void Fill()
    {
        for (int i = 0; i < amountToPool; i++)
        {
            pooledObjects.Add(World.Dice.Pick(objectsToPool).CopySwitchedOff());
        }
    }
}
