namespace Cordon.Content;

/// <summary>
/// The tutorial's stay in the training zone. The player's own gear waits in the inventory and nothing is saved,
/// so breaking off neither loses nor gains anything.
/// </summary>
internal sealed class Camp(Survivors survivors)
{
    public static bool IsHere => World.Current.Scenes.Active.Name == TutorialLibrary.Camp;
    public static Item_Container? Crate => InScene<Item_Container>().FirstOrDefault();

    public static IEnumerable<_Item> LooseItems => World.Current.Scenes.Active.Roots
        .Select(root => root.Find<_Item>()).OfType<_Item>().Where(item => item is { IsLoose: true, Not_Pickable: false });

    /// <summary>From setting out until the operator has extracted or broken off.</summary>
    public bool IsUnderWay { get; private set; }

    private OPERATOR_Manager Manager => survivors.Manager;
    private List<_Item> OnTheOperator => [.. Manager.CarriedItems.Except(Manager.Inventory_Objects), .. Manager.WornItems];

    public static IEnumerable<T> InScene<T>() where T : Component =>
        World.Current.Scenes.Active.Roots.Select(root => root.FindInTree<T>()).OfType<T>();

    public void SetOut()
    {
        OnTheOperator.ForEach(item => item.MoveInto(CarriedPlace.Inventory));
        Manager.RefreshBelongings();
        Save_Load.SaveNow();
        IsUnderWay = Save_Load.sharedinstance.IsSuspended = true;
        survivors.Deploy.Deploy(TutorialLibrary.Camp);
    }

    /// <summary>The slots are free for the supplies, and the way out waits for its step.</summary>
    public void Prepare()
    {
        // A card would refuse the camp's gear, and could not be taken off here.
        Array.ForEach([Slot.Primary, Slot.Secondary, Slot.ChestRig], Manager.TakeOffCard);
        InScene<Extraction>().First().IsHeld = () => survivors.Tutorial.Step != TutorialStep.Extract;
    }

    /// <summary>The operator keeps the camp's gear the first time he brings it out, and only then.</summary>
    public void Extract()
    {
        SettingsStore store = World.Current.Store;
        bool hasHadIt = store.Has(Keys.TutorialGearKept);
        store.SetString(Keys.TutorialGearKept, "yes");
        End(handsGearBack: hasHadIt);
    }

    public void BreakOff()
    {
        End(handsGearBack: true);
        if (Manager.isdead)
        {
            Manager.Continue();
        }
        else if (Manager.Zone)
        {
            Manager.start_simulation = false;
            survivors.Shell.Hub.PlayNow(PanelClips.ShowLoad, PanelClips.ShowAll, PanelClips.ShowMusicPlayer);
            Manager._Load(SceneNames.Base);
        }
    }

    private void End(bool handsGearBack)
    {
        if (handsGearBack)
        {
            Manager.InterruptedUseItem();
            OnTheOperator.ForEach(item => item.Discard());
            Manager.RefreshBelongings();
        }

        IsUnderWay = Save_Load.sharedinstance.IsSuspended = false;
        Save_Load.SaveNow();
    }
}
