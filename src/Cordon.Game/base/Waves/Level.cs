namespace Cordon.Game;

/// <summary>The operator's level in the wave mode. The fill of its bar is the progress within the level.</summary>
public sealed class Level : Component
{
    public int level;
    public required Label level_text;
    public required Image expBar;

    /// <summary>The share of the bar that one point of experience fills. It shrinks with each level and is not stored.</summary>
    public float initial_xp_multiplier = 0.001f;

    public static Level SharedInstance => Published.Get<Level>();

    /// <summary>Adds to a bar. One that is full is emptied, slows later gains and gives true; the excess is lost.</summary>
    public static bool Advance(Image bar, float gain, ref float multiplier)
    {
        bar.Fill += gain;
        if (bar.Fill < 1)
        {
            return false;
        }

        multiplier -= multiplier > 0.0002 ? 0.0001f : 0;
        bar.Fill = 0;
        return true;
    }

    public void Level_up_handler(float exp_recieved)
    {
        if (Advance(expBar, initial_xp_multiplier * exp_recieved, ref initial_xp_multiplier))
        {
            level++;
            SetLvl();
        }

        SetEXP();
        Show();
    }

    public void SetEXP() => World.Store.SetFloat(Keys.OperatorExp, expBar.Fill);

    public void SetLvl() => World.Store.SetInt(Keys.OperatorLevel, level);

    /// <summary>Restores the level and the bar; unless both are stored, they start from nothing.</summary>
    public void level_check()
    {
        SettingsStore store = World.Store;
        bool isStored = store.Has(Keys.OperatorLevel) && store.Has(Keys.OperatorExp);
        (level, expBar.Fill) = isStored
            ? (store.GetInt(Keys.OperatorLevel, 0, 0, StoredRanges.MostLevel), store.GetFloat(Keys.OperatorExp, 0, 0, 1))
            : (0, 0);
        SetLvl();
        SetEXP();
        Show();
        if (isStored)
        {
            Log.Info("LEVEL_CHECK: SUCCESS!");
        }
    }

    protected override void OnCreate() => Published.Set(this);

    protected override void OnStart()
    {
        if (World.Store.Has(Keys.OperatorLevel) || World.Store.Has(Keys.OperatorExp))
        {
            Log.Info("LEVEL_CHECK!");
        }

        level_check();
    }

    private void Show() => level_text.Text = $"Operator Level: {level} EXP: {MathF.Round(expBar.Fill * 1000)}/1000";
}
