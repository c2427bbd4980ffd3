/*
 * Keeps the player's options in the settings store and shows them on the widgets. OnCreate
 * publishes the component, which SharedInstance relies on, and OnStart then reads the stored
 * values and lays out the controls. Set_Control_Scheme and SetEnemiesNum store a new choice before
 * they refresh the display, while ApplyInterface changes only the display.
 */
namespace Cordon.Game;

/// <summary>The player's options: the control scheme with its on-screen layout, and the wave mode's extra enemies.</summary>
public sealed class Game_Settings : Component
{
    public const int DefaultExtraEnemies = 2, MostExtraEnemies = 10;

    /// <summary>
    /// The index is the scheme's number. The length also decides which numbers KnownOrFirst
    /// accepts, so a new scheme needs an entry here and a widget list in ApplyInterface.
    /// </summary>
    private static readonly string[] Descriptions =
    [
        "Drag Joystick to Aim and Shoot",
        "Tap/Hold to Aim and Shoot with Safety Toggle",
        "Drag Joystick to Aim and Tap/Hold Button to Shoot",
    ];

    /// <summary>A <see cref="ControlScheme"/>.</summary>
    public int control_scheme;

    public Label? EnemyNum_Text;
    public Slider? EnemyNum_Slider;
    public int EnemyNum;

    /// <summary>Enabled while their scheme is chosen and disabled otherwise; a widget may be in several lists.</summary>
    public readonly List<Widget> Scheme_0_Images = [], Scheme_1_Images = [], Scheme_2_Images = [], Scheme_1_Labels = [];

    /// <summary>The buttons that choose schemes 0, 1 and 2.</summary>
    public Button? btn1, btn2, btn3;

    public Node? Walk_Stick, Safety, Default_Walk_Position, Default_Safety_Position;
    public Widget? Aim_Stick;
    public Slider? soundSlider;

    /// <summary>Raised when the controls have been laid out for a scheme.</summary>
    public event Action<int>? Applied;

    public static Game_Settings SharedInstance => Published.Get<Game_Settings>();

    public static string Describe(int scheme) => Descriptions[KnownOrFirst(scheme)];

    public void Set_Control_Scheme(int i)
    {
        control_scheme = i;
        World.Store.SetInt(Keys.ControlScheme, i);
        ApplyInterface(i);
    }

    public void ApplyInterface(int i)
    {
        List<Widget>[] widgets = [Scheme_0_Images, [.. Scheme_1_Images, .. Scheme_1_Labels], Scheme_2_Images];
        if (i == KnownOrFirst(i))
        {
            // Every list is switched off before the chosen one is switched on; in the other order,
            // a widget shared with another scheme would end up disabled.
            Array.ForEach(widgets, list => list.ForEach(widget => widget.Enabled = false));
            // This raises Applied before the scheme's own widgets are enabled below, so listeners
            // run while those are still off.
            LayOutControls(i);
        }

        widgets[KnownOrFirst(i)].ForEach(widget => widget.Enabled = true);
        Log.Info($"Control_Scheme Selected: {Describe(i)}");
    }

    public void SetEnemiesNum()
    {
        // The cast drops the fraction, so 3.9 gives 3. Without a slider the present number is kept
        // and stored again.
        EnemyNum = (int)(EnemyNum_Slider?.Value ?? EnemyNum);
        World.Store.SetInt(Keys.ExtraEnemiesPerWave, EnemyNum);
        ShowEnemiesNum();
    }

    public void RefreshSlider(float value) => soundSlider?.Value = value;

    public void Quit() => World.Application.Quit();

    protected override void OnCreate() => Published.Set(this);

    protected override void OnStart()
    {
        // Only a missing key gets full volume, so a player's stored volume of 0 survives a
        // restart.
        if (!World.Store.Has(Keys.MasterVolume))
        {
            World.Store.SetFloat(Keys.MasterVolume, Settings.FullVolume);
        }

        // An unknown stored number is replaced in memory only; the store keeps it until a scheme
        // is chosen.
        control_scheme = KnownOrFirst(World.Store.GetInt(Keys.ControlScheme));
        ApplyInterface(control_scheme);
        EnemyNum = World.Store.GetInt(Keys.ExtraEnemiesPerWave, DefaultExtraEnemies, 0, MostExtraEnemies);
        EnemyNum_Slider?.SetSilently(EnemyNum);
        ShowEnemiesNum();
    }

    /// <summary>
    /// With three descriptions, 2 stays 2, while 3 and -1 both become 0.
    /// </summary>
    private static int KnownOrFirst(int scheme) =>
        scheme >= 0 && scheme < Descriptions.Length ? scheme : ControlScheme.StickFires;

    private void ShowEnemiesNum() => EnemyNum_Text?.Text = $"Additional Infected/Enemies Added Per Wave {EnemyNum}";

    private void LayOutControls(int scheme)
    {
        btn1?.Interactable = scheme != ControlScheme.StickFires;
        btn2?.Interactable = scheme != ControlScheme.TouchField;
        btn3?.Interactable = scheme != ControlScheme.FireButton;

        // With the touch field, the walk stick and the safety toggle swap places.
        bool swapped = scheme == ControlScheme.TouchField;
        Aim_Stick?.Enabled = !swapped;
        // Both targets come from the fixed home nodes and not from where the controls are now, so
        // applying the same scheme twice does not swap them back. If either home is missing,
        // neither control moves.
        if (Default_Walk_Position is { } walkHome && Default_Safety_Position is { } safetyHome)
        {
            Walk_Stick?.Position = (swapped ? safetyHome : walkHome).Position;
            Safety?.Position = (swapped ? walkHome : safetyHome).Position;
        }

        Applied?.Invoke(scheme);
    }
}
