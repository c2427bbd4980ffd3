/*
 * Supplies the scene director with builders for the two places of the wave mode, and puts the card
 * that leads there on the deploy screen. Offer must have run before either builder does, since it
 * sets the game that they work on. Both builders start with BuildPlace, which lays out what the
 * places have in common and, through the Mode property, creates the visit if there is none yet.
 * The arena then adds its enemy pool, the waves and a drone. Both scenes share one WaveMode until
 * Offer is called for another game.
 */
namespace Cordon.Content;

/// <summary>Builds the staging area and the arena. The first of them that a game enters begins the wave mode.</summary>
internal sealed class WaveScenes(string? probeAddress)
{
    /// <summary>From the operator to where enemies appear: out of sight, and scattered so that they come as a stream.</summary>
    private const float SpawnDistance = 46, SpawnScatter = 45;

    private const float WallGap = 4;
    private const float CorpseSeconds = 45;

    private Survivors game = null!;
    private WaveMode? visit;

    /// <summary>
    /// Made on first use, because the constructor of WaveMode saves the raid game and sheds the
    /// operator's gear, which must not happen just because the card is on offer. Offer sets the
    /// field back to null, so a new game gets a visit of its own.
    /// </summary>
    private WaveMode Mode => visit ??= new WaveMode(game, probeAddress ?? game.Content.Waves.Probe);

    public void Register(SceneDirector scenes)
    {
        scenes.Register(SceneNames.Staging, BuildStaging);
        scenes.Register(SceneNames.Arena, BuildArena);
    }

    /// <summary>Puts the mode on a new game's deploy screen.</summary>
    public void Offer(Survivors newGame)
    {
        (game, visit) = (newGame, null);
        // The card shows the arena's zone, but it deploys to the staging area, whose gate leads on
        // to the arena.
        game.Deploy.AddCard(game.Content.Zones[SceneNames.Arena], "Wave mode: no risk to your gear",
            () => game.Deploy.Deploy(SceneNames.Staging));
    }

    private ZoneDefinition BuildPlace(Scene scene, out AmbientLight light)
    {
        (WaveMode mode, ZoneDefinition zone) = (Mode, game.Content.Zones[scene.Name]);
        var scenery = new Scenery(game.Content, zone);
        light = scene.Add(Scenery.Build(game.Content, zone)).Get<AmbientLight>();
        scene.Add(OperatorSight.CameraWiring());
        scene.Add(AudioBuilder.Ambience(game.Content.Sounds, zone));
        HangingProps.AddAll(scene, scenery, zone);
        WaveStations.AddTo(scene, scenery, zone, mode);
        return zone;
    }

    private void BuildStaging(Scene scene)
    {
        ZoneDefinition zone = BuildPlace(scene, out AmbientLight light);
        WaveMode.Supplies.UseLight(light);
        Node arrival = scene.Add("Arrival", new Vector2(zone.OperatorSpawns[0], 0));
        arrival.Tag = Tags.PlayerSpawnpoint;
        arrival.Add(new Base_Manager { OPERATOR_Spawn_Locations = [arrival] }).ResetMags();

        // The sensor is 10 high and centred on its node, so a height of 5 makes it reach from the
        // floor at 0 up to 10. A zone definition may lack a gate, hence the fault here.
        Node gate = scene.Add("Gate", new Vector2(zone.Gate ?? throw zone.Fault("gate", "the staging area needs one"), 5));
        gate.Layer = Layers.Areas;
        gate.Add(new BoxShape { IsSensor = true, Size = new Vector2(4, 10) });
        gate.Add(new Load_Level { canvas = UI_Transitions.Find().Node.Get<Canvas>(), What_Level_to_Load = SceneNames.Arena });
    }

    private void BuildArena(Scene scene)
    {
        ZoneDefinition zone = BuildPlace(scene, out AmbientLight light);
        (WaveMode mode, OPERATOR_Manager manager) = (Mode, game.Manager);
        light.Intensity = 0.78f;
        // The operator is moved before AddDrone is called, which places the drone by his position.
        manager.Node.Position = new Vector2(zone.OperatorSpawns[0], 0);
        manager.ResetIKs();
        manager.start_simulation = true;
        scene.Add("Enemy pool").Add(
            new ObjectPooler { objectsToPool = Templates(mode.Rules.Infected, "infected"), amountToPool = mode.Rules.FirstWave });
        AddWaves(scene, zone, light);
        AddDrone(scene, manager.Node.Position.X);

        Node arrival = scene.Add("Arrival");
        // This runs once, in the arena's first frame and so after the builder has finished: the
        // node destroys itself and then the interface is shown, the screen faded and the magazines
        // reset.
        arrival.Add(new EachFrame(() =>
        {
            arrival.Destroy();
            mode.Screens.Activate_UI();
            UI_Transitions.Find().PlayFadeOUT();
            manager.Run(OPERATOR_Manager.DelayedMagReset());
            game.Shell.Hub.PlayNow(PanelClips.HideLoad);
        }));
    }

    private void AddWaves(Scene scene, ZoneDefinition zone, AmbientLight light)
    {
        WaveDefinition rules = Mode.Rules;
        Node node = scene.Add("Waves");
        Node entry = node.AddChild("Entry");
        // The entry moves to a newly drawn place in each frame, so enemies that appear in
        // different frames are scattered though they share one spawn point.
        entry.Add(new EachFrame(() => entry.Position = new Vector2(NextEntry(zone), 0)));
        EnemyManager waves = node.Add(new EnemyManager
        {
            spawnPoints = [entry, node.AddChild("Pit", new Vector2(0, -200))],
            Special_Infected = Templates(rules.Specials, "specials"),
            Allowed_enemy_num = rules.MostAtOnce,
            Allowed_Corpse_num = rules.Corpses,
            Global_Lighting = light,
        });
        // Handlers run in the order in which they were added, so the bounty is paid before the
        // routine that moves the body is started.
        waves.Killed += new WaveBounties(Mode, scene.Add("Drops")).Pay;
        waves.Killed += corpse => waves.Run(EnemyManager.MoveDeadBody(CorpseSeconds, corpse));
    }

    /// <summary>Toward the breach as a rule, and behind the operator by chance or when he stands too near it.</summary>
    private float NextEntry(ZoneDefinition zone)
    {
        Dice dice = World.Current.Dice;
        float x = game.Manager.Node.Position.X;
        // Gives a distance from 46 to 91.
        float distance = SpawnDistance + dice.Between(0, SpawnScatter);
        // The breach is the zone's rightmost enemy spawn. The zone needs at least one, as Max
        // throws on an empty list, and it must not lie left of WallGap, or Clamp throws.
        float breach = zone.EnemySpawns.Max();
        // Take a breach at 200. At x = 170 the nearest place ahead would be 216, past the breach,
        // so the enemy comes from behind, between 79 and 124. At x = 100 there is room ahead, and
        // the dice may still choose behind, because 100 - 46 = 54 is clear of the wall gap. At x =
        // 40 the dice are not asked, as 40 - 46 is beyond the wall.
        bool behind = x + SpawnDistance > breach || (x - SpawnDistance > WallGap && dice.Chance(Mode.Rules.FlankChance));
        // Scatter can overshoot either end: at x = 60 an enemy from behind at distance 91 would
        // land at -31 and is put at 4 instead.
        return Math.Clamp(behind ? x - distance : x + distance, WallGap, breach);
    }

    // Its lamp keeps a patch of floor visible however dark the waves get.
    private void AddDrone(Scene scene, float x)
    {
        Node drone = scene.Add("Drone", new Vector2(x + 12, 17));
        drone.Add(new AI_Test { stopDistance = 7 });
        Node hull = drone.AddChild("Hull");
        hull.Add(new SpriteView { Sprite = game.Content.Art["scenery/props/drone"], Layer = DrawLayer.Props });
        hull.Add(new Sway { Degrees = 4 });
        hull.AddChild("Pool", new Vector2(2, -13))
            .Add(new LightView { Tint = Colour.Parse("#ffe2b0"), Intensity = 0.45f, Radius = 17 });
    }

    /// <summary>
    /// The key names the list in the wave rules that the kinds come from, and goes along with each
    /// lookup.
    /// </summary>
    private List<Template> Templates(string[] kinds, string key) =>
        [.. kinds.Select(kind => game.Content.Enemies.Template(game.Content.Enemies.Kinds.Find(kind, Mode.Rules, key)))];
}
