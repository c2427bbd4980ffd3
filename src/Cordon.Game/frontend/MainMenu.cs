/*
 * Copies the enemy count between the slider and the store, loads the first base on request and
 * shows the progress of that load.
 */
namespace Cordon.Game;

/// <summary>The title screen: keeps the enemy-count option and starts a game.</summary>
public sealed class MainMenu : Component
{
    private const int DefaultEnemies = 10;

    // Large enough to fill the indicator as soon as the load has begun.
    private const float IndicatorGain = 200;

    public required Image Radial_Indicator;
    public required Slider NumberOfEnemies_Slidebar;
    public required Label NumberOfEnemies_Text;

    private SceneLoad? async;
    private int? AllowedNumberofEnemies;

    /// <summary>
    /// Repeated presses keep the load already begun instead of starting another.
    /// </summary>
    public void Load() => async ??= World.Scenes.Load(SceneNames.FirstBase);

    protected override void OnCreate()
    {
        // A missing or non-positive count is replaced before the slider reads it.
        if (World.Store.GetInt(Keys.AllowedEnemies) <= 0)
        {
            World.Store.SetInt(Keys.AllowedEnemies, DefaultEnemies);
        }

        NumberOfEnemies_Slidebar.Value = World.Store.GetInt(Keys.AllowedEnemies);
    }

    protected override void OnStart() => NumberOfEnemies_Slidebar.WholeNumbers = true;

    protected override void OnStep()
    {
        int chosen = (int)NumberOfEnemies_Slidebar.Value;
        // AllowedNumberofEnemies starts as null, so the first step always fills in the label;
        // after that only a changed value is written.
        if (chosen != AllowedNumberofEnemies)
        {
            AllowedNumberofEnemies = chosen;
            NumberOfEnemies_Text.Text = $"{chosen}";
            World.Store.SetInt(Keys.AllowedEnemies, chosen);
        }
    }

    protected override void OnFrame()
    {
        if (async is not null)
        {
            // The clamp comes before the gain, so 0.5% of the ready progress already gives 0.005 *
            // 200 = 1.
            Radial_Indicator.Fill = Maths.Clamp01(async.Progress / SceneLoad.ReadyProgress) * IndicatorGain;
        }
    }
}
