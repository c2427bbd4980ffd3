/*
 * Names the tags by which wave mode code looks up scene nodes, so each text has to match the tag
 * in the scene. UI_Manager turns WaveCanvases into its canvas list in the same order, which makes
 * a position there a WaveCanvas number: position 2 is Canvas_Shop.
 */
namespace Cordon.Game;

// What the wave mode's rules find by tag.
public static partial class Tags
{
    public const string EnemyManager = "Enemy Manager";
    public const string Shop = "Shop";
    public const string ShopContent = "Shop_Content";
    public const string PlayerSpawnpoint = "Player_Spawnpoint";
    public const string TransitionVignette = "Transition_Vignette";
    public const string DeathVignette = "DeathVignette";
    public const string DeathScreen = "Death_UI";
    public const string WaveInterface = "UI";
    /// <summary>
    /// Not among WaveCanvases, so Activate_Canvas leaves it alone; UI_Manager switches it
    /// separately.
    /// </summary>
    public const string DuringWave = "Canvas_During";
    public const string AfterWave = "Canvas_AfterWave";
    public const string WaveBanner = "Canvas_Interactive";
    public const string WaveText = "Wave_Text";
    public const string ZombieCount = "Zombie_Count_Text_UI";
    public const string WavesSurvived = "Waves_Survived";
    public const string TotalKills = "Total_Kills";
    public const string SkipButton = "SKIP_BUTTON";
    public const string WeaponBar = "Exp_bar";

    /// <summary>By <see cref="WaveCanvas"/>.</summary>
    public static IReadOnlyList<string> WaveCanvases { get; } =
    [
        "Canvas_MainMenu", "Canvas_Settings", "Canvas_Shop", "Canvas_Inventory", "Android_Controls", "Canvas_Workshop",
        "Canvas_Customization",
    ];
}
