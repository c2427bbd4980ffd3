namespace Cordon.Game;

/// <summary>Owns the saved game: loads it once, at the start, and writes it at every save point.</summary>
public sealed partial class Save_Load : Component
{
    /// <summary>The library position of the placeholder, which also marks an empty slot.</summary>
    public const int NothingIndex = 0;

    public const int CashIndex = 24;

    /// <summary>Every item's template. Saved games refer to these positions.</summary>
    public List<_Item> Item_Library = [];

    /// <summary>While set, the saved game stays as it is: for play with gear that is not the player's own.</summary>
    public bool IsSuspended;

    public static Save_Load sharedinstance => Published.Get<Save_Load>();

    private const float FullToastSeconds = 15;

    /// <summary>Whether the last record built went beyond the limits, so that the player is told once each time it does.</summary>
    private bool wasFull;

    /// <summary>The record that was last built or loaded.</summary>
    public SaveData Record { get; private set; } = new();

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>A save point. Until the game is loaded there is nothing to write, nor perhaps an operator.</summary>
    public static void SaveNow()
    {
        if (Published.Find<Save_Load>() is { IsLoaded: true } saves)
        {
            saves.PreSave();
            saves.Save();
        }
    }

    public int Get_Item_Index(string item_name) =>
        Math.Max(NothingIndex, Item_Library.FindIndex(entry => entry._name == item_name));

    /// <summary>Builds the record, within the limits that loading holds it to. The player hears when it reaches them.</summary>
    public void PreSave()
    {
        Record = new SaveWriter(this, Operator).Write();
        bool holds = SaveLimits.Hold(Record);
        if (!holds && !wasFull)
        {
            Operator.Notify("SAVED GAME FULL", "What was put away last is not saved", "Sell or drop some", ToastColours.Failure,
                FullToastSeconds);
        }

        wasFull = !holds;
        Record = holds ? Record : SaveLimits.Trim(Record);
    }

    public void Save()
    {
        if (!IsLoaded || IsSuspended || holdsOnlyCopyOfDamage)
        {
            return;
        }

        string text = SaveText.Write(Record);
        World.Store.SetString(Keys.SaveData, text);
        World.Store.BeginFlush(() => Log.Info($"Game Saved: {text}"));
    }

    protected override void OnCreate()
    {
        Published.Set(this);
        World.Application.Quitting += SaveNow;
        World.Scenes.LoadStarted += SaveIfLeaving;
    }

    protected override void OnDestroy()
    {
        World.Application.Quitting -= SaveNow;
        World.Scenes.LoadStarted -= SaveIfLeaving;
    }

    // These two scenes put an end to the operator and all he carries.
    private static void SaveIfLeaving(string scene)
    {
        if (scene is SceneNames.Menu or SceneNames.FirstBase)
        {
            SaveNow();
        }
    }
}
