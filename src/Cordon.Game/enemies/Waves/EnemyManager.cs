namespace Cordon.Game;

/// <summary>Numbers the waves; each is larger and darker than the last, and every fourth brings a special infected.</summary>
public sealed partial class EnemyManager : Component
{
    private const int WavesBetweenSpecials = 3;
    private const int FullBrightness = 255;
    private const int DarkeningPerWave = 3;
    private const float BannerSeconds = 7;

    public int Wave_number, num_Waves_Survived;

    /// <summary>Enemies added with each wave.</summary>
    public int Zombie_num_toPool;

    /// <summary>They join the pool's templates in this order.</summary>
    public List<Template> Special_Infected = [];

    public required AmbientLight Global_Lighting;
    public int ColorNum = FullBrightness;

    private Label Wave_text = null!, Waves_Survived = null!;
    private Button Skip_Button = null!;

    /// <summary>Shown while no enemy is left, and for a while at the start of each wave.</summary>
    private Canvas Canvas_AfterWave = null!, Canvas_Interactive = null!;

    private int incrementsby5;
    private int special_Variant_num;
    private Routine? banner;

    /// <summary>The special infected that joined with this wave.</summary>
    public Template? Newcomer { get; private set; }

    private static ObjectPooler Pool => ObjectPooler.SharedInstance;

    public void Wave_num()
    {
        Wave_number++;
        Newcomer = Escalate();

        // The pool for this wave was made before the special joined, so it takes the place of an ordinary one.
        if (Newcomer is not null && Pool.pooledObjects.Count > 0)
        {
            Pool.pooledObjects[0].Destroy();
            Pool.pooledObjects[0] = Newcomer.CopySwitchedOff();
        }

        float brightness = (float)ColorNum / FullBrightness;
        PlayerInventory.SharedInstance.SetDaylight(new Colour(brightness, brightness, brightness));
        ShowCount();
        Wave_text.Text = $"Wave:{Wave_number}";
        World.Store.SetInt(Keys.Wave, Wave_number);
        World.Store.BeginFlush();
        banner?.Stop();
        banner = Run(Cooldown_text(BannerSeconds));
    }

    /// <summary>The skip: clears the field and starts the next wave.</summary>
    public void Reset_Wave()
    {
        Rebuild();
        Wave_num();
        Waves_Survived.Text = $"Waves Survived: {++num_Waves_Survived}";
    }

    protected override void OnCreate()
    {
        Published.Set(this);
        Wave_text = World.Tagged(Tags.WaveText).Get<Label>();
        Waves_Survived = World.Tagged(Tags.WavesSurvived).Get<Label>();
        ZombieCounter_Text_UI = World.Tagged(Tags.ZombieCount).Get<Label>();
        Total_Kills = World.Tagged(Tags.TotalKills).Get<Label>();
        Skip_Button = World.Tagged(Tags.SkipButton).Get<Button>();
        Canvas_AfterWave = World.Tagged(Tags.AfterWave).Get<Canvas>();
        Canvas_Interactive = World.Tagged(Tags.WaveBanner).Get<Canvas>();
    }

    protected override void OnStart()
    {
        PlayerInventory.SharedInstance.UseLight(Global_Lighting);
        Skip_Button.Clicked.Clear();
        Skip_Button.OnClick(Reset_Wave);
        Zombie_num_toPool = World.Store.GetInt(
            Keys.ExtraEnemiesPerWave, Game_Settings.DefaultExtraEnemies, 0, Game_Settings.MostExtraEnemies);
        Wave_number = World.Store.StoredWave();
        Add_Zombie_to_pool();
        Wave_num();
        Every(spawnTime, Spawn);
    }

    protected override void OnFrame() => Canvas_AfterWave.Enabled = zedCount <= 0;

    /// <summary>Replays the waves of earlier visits.</summary>
    private void Add_Zombie_to_pool()
    {
        for (int wave = 0; wave < Wave_number; wave++)
        {
            Escalate();
        }

        Rebuild();
    }

    /// <summary>One wave's darkening and growth. Returns the special infected that joins with it.</summary>
    private Template? Escalate()
    {
        ColorNum = Math.Max(0, ColorNum - DarkeningPerWave);
        Pool.amountToPool += Zombie_num_toPool;
        if (incrementsby5++ < WavesBetweenSpecials)
        {
            return null;
        }

        Template special = Special_Infected[special_Variant_num];
        Pool.objectsToPool.Add(special);
        incrementsby5 = 0;
        special_Variant_num += special_Variant_num < Math.Min(Special_Infected.Count, Pool.objectsToPool.Count) - 1 ? 1 : 0;
        return special;
    }

    private IEnumerator<Wait> Cooldown_text(float duration)
    {
        Canvas_Interactive.Enabled = true;
        yield return Wait.Seconds(duration);
        Canvas_Interactive.Enabled = false;
    }
}
