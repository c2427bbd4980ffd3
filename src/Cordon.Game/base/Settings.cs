namespace Cordon.Game;

/// <summary>The settings panel: version, master volume, and the ways out of a game.</summary>
public sealed class Settings : Component
{
    public const float FullVolume = 100;

    // Stands in for 0, which has no level in decibels.
    private const float Silence = 0.001f;

    public required Label version;
    public required Slider soundSlider;
    public required Node Settings_Panel;

    /// <summary>Gives whatever else is open the first claim on Escape; true when it took it.</summary>
    public Func<bool>? EscapeTaken;

    public static Settings sharedinstance => Published.Get<Settings>();

    public static void ApplyStoredVolume() =>
        World.Mixer.MasterVolume = 20 * MathF.Log10(Audible(World.Store.GetFloat(Keys.MasterVolume, FullVolume)) / FullVolume);

    public void SetVolume(float value)
    {
        value = Audible(value);
        soundSlider.SetSilently(value);
        World.Store.SetFloat(Keys.MasterVolume, value);
        ApplyStoredVolume();
    }

    public void SetVolumeFromSlider() => SetVolume(soundSlider.Value);

    public void RefreshSlider(float value) => soundSlider.Value = value;

    public void QUIT() => World.Application.Quit();

    public void Load_Main_Menu() => World.Scenes.Load(SceneNames.Menu);

    protected override void OnCreate()
    {
        Published.Set(this);
        Application application = World.Application;
        version.Text = $"{application.ProductName}:{World.Scenes.Active.Name}:{application.Version}:{application.Platform}";
    }

    protected override void OnStart() => SetVolume(World.Store.GetFloat(Keys.MasterVolume, FullVolume));

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.Escape) && EscapeTaken?.Invoke() != true)
        {
            Settings_Panel.IsOn = true;
        }
    }

    private static float Audible(float volume) => volume < 1 ? Silence : MathF.Min(volume, FullVolume);
}
