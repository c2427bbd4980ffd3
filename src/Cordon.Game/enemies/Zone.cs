/*
 * Prepares a raid scene in two stages. While being created it publishes itself and gives its spawn
 * points to the operator manager, if one is published by then. On start it has that manager clean
 * up, starts the spawning, puts the operator at a randomly picked spawn point, hides the loading
 * panel and raises Began. A running tutorial replaces the spawning and is started after a short
 * delay.
 */
namespace Cordon.Game;

/// <summary>Describes a raid zone and begins the raid when the scene starts.</summary>
public sealed class Zone : Component
{
    private const float TutorialDelay = 2;

    public List<Node> Doors_Location = [];
    public List<Node> Enemy_Spawn_Locations = [];
    public List<Node> Props_Spawn_Locations = [];
    public List<Node> Furniture_Spawn_Locations = [];
    public List<Node> Loose_Loot_Spawn_Locations = [];
    public List<Node> OPERATOR_Spawn_Locations = [];

    public List<Template> looseloot_category_food = [];
    public List<Template> looseloot_category_military = [];
    public List<Template> looseloot_category_med = [];
    public List<Template> looseloot_category_tool = [];
    public List<Template> looseloot_category_gear = [];

    /// <summary>The limbs of enemies that the scene holds from the start.</summary>
    public List<CopyAnim> pre_placed_CAs = [];

    /// <summary>Raised when the raid has been set going.</summary>
    public event Action? Began;

    public static Zone sharedinstance => Published.Get<Zone>();

    protected override void OnCreate()
    {
        Published.Set(this);
        // A missing manager is tolerated here, so the spawn lists are then not handed over;
        // OnStart uses the manager without such a check.
        if (Published.Find<OPERATOR_Manager>() is { } manager)
        {
            manager.Doors_Location = Doors_Location;
            manager.Enemy_Spawn_Locations = Enemy_Spawn_Locations;
            manager.Props_Spawn_Locations = Props_Spawn_Locations;
            manager.Furniture_Spawn_Locations = Furniture_Spawn_Locations;
            manager.Loose_Loot_Spawn_Locations = Loose_Loot_Spawn_Locations;
        }
    }

    protected override void OnStart()
    {
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        manager.Clean_Up_CAs();
        if (!Tutorial_Handler.IsRunning)
        {
            Run(manager.StartSpawning());
        }

        // The limbs join after Clean_Up_CAs has run, so that call comes before they are in the
        // list.
        manager.CAs.AddRange(pre_placed_CAs);
        manager.start_simulation = true;
        manager.Node.Position = World.Dice.Pick(OPERATOR_Spawn_Locations).Position;
        manager.ResetIKs();
        UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.HideLoad);
        Run(start_tut());
        Began?.Invoke();
    }

    private static IEnumerator<Wait> start_tut()
    {
        yield return Wait.Seconds(TutorialDelay);
        // Asked again after the wait, as the tutorial may no longer be running by then.
        if (Tutorial_Handler.IsRunning)
        {
            Tutorial_Handler.sharedinstance.StartTutorial();
        }
    }
}
