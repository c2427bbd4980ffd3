namespace Cordon.Game;

public sealed partial class Save_Load
{
    private const float DamageToastSeconds = 15;
    private const float TaskCheckDelay = 3;

    private bool textWasWhole = true;

    /// <summary>Set when the record was beyond the limits: how many of its items were kept, of how many.</summary>
    private (int Kept, int Of)? trimmed;

    private bool wasTooLongToRead;

    /// <summary>A damaged record could not be copied aside, so it must not be written over.</summary>
    private bool holdsOnlyCopyOfDamage;

    /// <summary>Nothing is saved before this is set, or an empty game would replace the stored one.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Nothing of this game will reach the disk, however the store fares.</summary>
    public bool IsSavingOff => holdsOnlyCopyOfDamage;

    public void Loadit() => Run(StartUp());

    public void PreLoad()
    {
        if (!World.Store.Has(Keys.SaveData))
        {
            Log.Info("No save found.");
            return;
        }

        // A number in its place is damage too, and is kept as such.
        string text = World.Store.GetText(Keys.SaveData) ?? "";
        Log.Info($"Game Loaded: {text}");
        if (text.Length > SaveLimits.MostCharacters)
        {
            (Record, textWasWhole, wasTooLongToRead) = (new SaveData(), false, true);
            return;
        }

        Record = SaveText.Read(text, out textWasWhole);
        if (!SaveLimits.Hold(Record))
        {
            SaveData kept = SaveLimits.Trim(Record);
            (trimmed, Record, textWasWhole) = ((SaveLimits.Carried(kept), SaveLimits.Carried(Record)), kept, false);
        }
    }

    public void Load()
    {
        bool allFitted = new SaveRestorer(Record, Item_Library, Operator).Restore();
        if (!allFitted || !textWasWhole)
        {
            KeepDamagedRecord();
        }

        Operator.RefreshBelongings();
        IsLoaded = true;
        Operator.available_task();
        UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.HideLoad);
    }

    /// <summary>Ticks the tasks' items once a loaded game has settled.</summary>
    public static IEnumerator<Wait> delay_init()
    {
        yield return Wait.Seconds(TaskCheckDelay);
        Operator.Check_ActiveTasks();
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.EndOfFrame;
        PreLoad();
        Load();
        if (!World.Store.Has(Keys.FirstTime))
        {
            World.Store.SetString(Keys.FirstTime, "True");
            Operator.GrantReward(World.Dice.Between(0, OPERATOR_Manager.FreeGearTiers));
        }

        Tutorial_Handler.sharedinstance.Notif();
    }

    private void KeepDamagedRecord()
    {
        holdsOnlyCopyOfDamage = !World.Store.KeepAside(Keys.SaveData, World.Store.GetText(Keys.SaveData) ?? "");
        string outcome = holdsOnlyCopyOfDamage ? "No copy could be kept: saving is off" : "A copy is in the data folder";
        string loaded = (wasTooLongToRead, trimmed) switch
        {
            (true, _) => "It is far too long to be read",
            (_, var (kept, of)) => $"Too large: loaded what was worn and {kept:N0} of {of:N0} items",
            _ => "All that is sound was loaded",
        };
        Log.Warning($"The saved game is damaged. {loaded}. {outcome}.");
        Operator.Notify("SAVED GAME DAMAGED", loaded, outcome, ToastColours.Failure, DamageToastSeconds);
    }
}
