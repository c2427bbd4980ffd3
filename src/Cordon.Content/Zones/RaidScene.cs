/*
 * Builds a raid zone's scene when the director asks for it: scenery and spawn points, enemies,
 * loot, the way out, and a guard and hanging props where the zone has them. RegisterAll hands the
 * director a function for each zone, and each call makes a new RaidScene, so nothing carries over
 * from one build to the next. The Zone component made in the constructor is what the steps share:
 * they fill its lists of places, and its Began event later starts the operator manager's own
 * loading.
 */
namespace Cordon.Content;

/// <summary>Builds the scene of a zone that is entered, searched and left through its extraction area.</summary>
public sealed class RaidScene
{
    /// <summary>The highest cap that noise can bring about.</summary>
    private const int PooledEnemies = 50;

    private RaidScene(Scene scene, GameContent content, ZoneDefinition definition)
    {
        Scene = scene;
        Content = content;
        Definition = definition;
        Scenery = new Scenery(content, definition);
        Zone = scene.Add("Zone").Add(new Zone());
    }

    public Scene Scene { get; }
    public GameContent Content { get; }
    public ZoneDefinition Definition { get; }
    public Scenery Scenery { get; }
    public Zone Zone { get; }

    /// <summary>Registers a scene, under the zone's name, for every zone that has an extraction area.</summary>
    public static void RegisterAll(SceneDirector scenes, GameContent content)
    {
        foreach (ZoneDefinition zone in content.Zones.All.Where(zone => zone.Extraction is not null))
        {
            scenes.Register(zone.Name, scene => new RaidScene(scene, content, zone).Build());
        }
    }

    private void Build()
    {
        Scene.Add(Scenery.Build(Content, Definition));
        Scene.Add(OperatorSight.CameraWiring());
        AddPoints();
        AddDressing();
        AddEnemies();
        RaidLoot.AddTo(this);
        // RegisterAll leaves out zones without an extraction area, so this one is not null.
        Scene.Add(ExtractionArea.Build(Scenery, Definition.Extraction!));
        if (Definition.Guard is { } post)
        {
            Scene.Add(new Guard(Content).Build(post));
        }

        HangingProps.AddAll(Scene, Scenery, Definition);
        Scene.Add(AudioBuilder.Ambience(Content.Sounds, Definition));
    }

    private void AddPoints()
    {
        if (Definition.OperatorSpawns.Length == 0)
        {
            throw Definition.Fault("operatorSpawns", "a raid needs at least one");
        }

        // Spawns and loose loot are given as distances along the floor, while doors, props and
        // furniture bring points with a height of their own.
        Zone.OPERATOR_Spawn_Locations = Points("Arrival", Definition.OperatorSpawns.Select(OnFloor));
        Zone.Enemy_Spawn_Locations = Points("Enemy spawn", Definition.EnemySpawns.Select(OnFloor));
        Zone.Loose_Loot_Spawn_Locations = Points("Loose loot", Definition.LooseLoot.Select(OnFloor));
        Zone.Doors_Location = Points("Door", Definition.Doors.Points);
        Zone.Props_Spawn_Locations = Points("Prop", Definition.Props.Points);
        Zone.Furniture_Spawn_Locations = Points("Furniture", Definition.Furniture.Points);
    }

    private void AddDressing() => Zone.Began += () =>
    {
        // Fetched when the zone begins and not while the scene is being built. Load_Zone comes
        // last, so the manager already holds this zone's pictures when it runs.
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        manager.Doors = Pictures(Definition.Doors);
        manager.Props = Pictures(Definition.Props);
        manager.Furnitures = Pictures(Definition.Furniture);
        manager.Load_Zone();
    };

    private void AddEnemies()
    {
        // A zone that names no infected gets an empty pool of size 0.
        Scene.Add("Enemy pool").Add(new ObjectPooler
        {
            objectsToPool = [.. Definition.Infected.Select(kind => EnemyTemplate(kind, Definition, "infected"))],
            amountToPool = Definition.Infected.Length > 0 ? PooledEnemies : 0,
        });
        int cap = OPERATOR_Manager.sharedinstance.Max_Enemy_Count;
        // Enemies that do not lurk are built whatever their FromCap says. A lurking one with
        // FromCap 20 is left out at a cap of 15 and built at a cap of 20.
        foreach (PlacedEnemy placed in Definition.Placed.Where(placed => placed.Lurks == Lurking.No || cap >= placed.FromCap))
        {
            Node enemy = EnemyTemplate(placed.Kind, placed, "kind").Build();
            enemy.LocalPosition = OnFloor(placed.X);
            // Set before the enemy joins the scene, so that a lurking one enters it already
            // switched off.
            enemy.IsOn = placed.Lurks == Lurking.No;
            // Lurking enemies are listed as well, though they are still off.
            Zone.pre_placed_CAs.AddRange(Scene.Add(enemy).AllInTree<CopyAnim>());
            if (!enemy.IsOn)
            {
                // The Lurker sits on the zone's node, because on the enemy's own node, which is
                // off, it would not get the frames in which it watches for the operator.
                Zone.Node.Add(new Lurker(enemy, placed));
            }
        }
    }

    private static Vector2 OnFloor(float x) => new(x, 0);

    private Template EnemyTemplate(string kind, Definition owner, string key) =>
        Content.Enemies.Template(Content.Enemies.Kinds.Find(kind, owner, key));

    private List<Node> Points(string name, IEnumerable<Vector2> places) => [.. places.Select(at => Zone.Node.AddChild(name, at))];

    /// <summary>
    /// Each template holds a function, so every node built from it is new, while the sprite is
    /// looked up once, here, and shared.
    /// </summary>
    private List<Template> Pictures(Dressing dressing) =>
    [
        .. dressing.Sprites.Select(Scenery.Behind).Select(sprite => new Template(
            () => new Node("Dressing").Add(new SpriteView { Sprite = sprite, Layer = DrawLayer.Ground }).Node)),
    ];
}
