namespace Cordon.Game;

// Noise draws the infected: the activity bar sets the enemy cap, and a zone fills up to it when it starts.
public sealed partial class OPERATOR_Manager
{
    private const int EnemiesPerActivityMark = 10;
    private const float ActivityLostPerSecond = 0.01f;

    /// <summary>The bar's colour from each whole-number mark on.</summary>
    private static readonly Colour[] ActivityColours =
        [Colour.Green, Colour.Yellow, new(1, 0.3f, 0), Colour.Red, new(0.5f, 0, 1)];

    public Slider ACTIVITY_BAR = null!;

    /// <summary>Starts below the first mark's cap, so that a first raid is a gentle one.</summary>
    public int Max_Enemy_Count = 6;

    public int Enemy_Count;
    public List<Node> Enemies = [];

    /// <summary>The points of the current zone.</summary>
    public List<Node> Enemy_Spawn_Locations = [];

    public List<Node> Props_Spawn_Locations = [];
    public List<Node> Furniture_Spawn_Locations = [];
    public List<Node> Doors_Location = [];
    public List<Node> Loose_Loot_Spawn_Locations = [];

    /// <summary>What <see cref="Load_Zone"/> draws from.</summary>
    public List<Template> Props = [];

    public List<Template> Furnitures = [];
    public List<Template> Doors = [];

    public void Activity(float value)
    {
        ACTIVITY_BAR.Value += value;
        int mark = Math.Min((int)ACTIVITY_BAR.Value, ActivityColours.Length);
        if (mark >= 1)
        {
            Max_Enemy_Count = mark * EnemiesPerActivityMark;
            ACTIVITY_BAR.FillImage?.Colour = ActivityColours[mark - 1];
        }
    }

    /// <summary>Walks the pool once, placing one enemy a frame at one spawn point while the cap allows.</summary>
    public IEnumerator<Wait> StartSpawning()
    {
        if (Enemy_Spawn_Locations.Count == 0)
        {
            yield break;
        }

        PlayerInput.SharedInstance.GenerateSpawnIndex();
        Node point = Enemy_Spawn_Locations[PlayerInput.SharedInstance.SpawnIndex];
        ObjectPooler pool = ObjectPooler.SharedInstance;
        Enemy_Count = Enemies.Count;
        for (int i = 0; i < pool.pooledObjects.Count; i++)
        {
            if (Enemy_Count < Max_Enemy_Count && pool.GetPooledObject() is { } enemy)
            {
                PlaceEnemy(enemy, point.Position);
                Enemies.Add(enemy);
                Enemy_Count = Enemies.Count;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Switches a pooled enemy on at a point and hands its limbs to the ragdoll drive.</summary>
    public NoSelfCol PlaceEnemy(Node enemy, Vector2 position)
    {
        enemy.Position = position;
        enemy.IsOn = true;
        NoSelfCol ragdoll = NoSelfCol.Of(enemy);
        ragdoll.LayerChange();
        CAs.AddRange(ragdoll.CAs);
        return ragdoll;
    }

    public void Clean_Up_CAs()
    {
        Enemies.RemoveAll(enemy => !enemy.Exists);
        CAs.RemoveAll(limb => !limb.Exists);
    }

    /// <summary>Dresses the zone with a random prop, piece of furniture or door at each of its points.</summary>
    public void Load_Zone()
    {
        Dress(Props_Spawn_Locations, Props);
        Dress(Furniture_Spawn_Locations, Furnitures);
        Dress(Doors_Location, Doors);
    }

    private static void Dress(List<Node> points, List<Template> templates)
    {
        for (int i = 0; i < points.Count && templates.Count > 0; i++)
        {
            World.Dice.Pick(templates).Copy(points[i].Position);
        }
    }

    private IEnumerator<Wait> DecreaseActivityBar()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (ACTIVITY_BAR is { Value: > 0 })
            {
                ACTIVITY_BAR.Value -= ActivityLostPerSecond;
            }
        }
    }
}
