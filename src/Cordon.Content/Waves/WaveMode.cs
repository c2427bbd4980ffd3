namespace Cordon.Content;

/// <summary>
/// What lasts for one visit to the wave mode. The raid game is saved as it begins and not again, and every way out loads that
/// game afresh, so nothing that happens to the operator here is carried home.
/// </summary>
internal sealed class WaveMode
{
    /// <summary>The collapse is over by the time that this much is left of the wait for the body's removal.</summary>
    private const float WaitLeftAtRest = 3;

    public WaveMode(Survivors game, string probeAddress)
    {
        Game = game;
        SetRaidAside();
        Logic = Root.AddChild("Enemy Manager");
        Logic.Tag = Tags.EnemyManager;
        Interface = Root.AddChild("Wave Interface");
        Interface.Tag = Tags.WaveInterface;
        Armoury = new WaveArmoury(Content, game.Items);
        Screens = Logic.Add(new UI_Manager());
        Boosts = Logic.Add(new Player_Buffs_Rewards_Handler());
        Internet = Logic.Add(new InternetCheck { url = probeAddress });
        Health = Supplies.PH = Manager.Node.Add(new Player_Health { Figure = game.Rig.Skeleton.Root, biteDamage = Rules.Bite });
        Wallet = Supplies.DH = Logic.Add(new Dollars_Handler { PH = Health });
        Logic.Add(new EachFrame(LayToRest));
        Feed = WaveAmmo.Build(this);
        Hud = new WaveHud(this);
        WaveOutfit.Build(this);
        WaveScreens.Build(this);
        WaveCovers.Build(this);
        Floor = Logic.Add(new FloorKeeper(this));
        Root.SurviveSceneChanges();
        Supplies.Run(Supplies.Check_Outfit());
        Supplies.After(1.1f, Supplies.Reset_Health);
    }

    public Survivors Game { get; }
    public Node Root { get; } = new("Wave Mode");

    internal FloorKeeper Floor { get; }

    /// <summary>Holds the rules, which go on running after the interface has been switched off.</summary>
    public Node Logic { get; }

    public Node Interface { get; }
    public WaveArmoury Armoury { get; }
    public UI_Manager Screens { get; }
    public Player_Buffs_Rewards_Handler Boosts { get; }
    public InternetCheck Internet { get; }
    public Player_Health Health { get; }
    public Dollars_Handler Wallet { get; }
    public PouchFeed Feed { get; }
    public WaveHud Hud { get; }

    public GameContent Content => Game.Content;
    public ArtLibrary Art => Content.Art;
    public WaveDefinition Rules => Content.Waves;
    public OPERATOR_Manager Manager => Game.Manager;
    public Android_Controls Buttons => Game.Rig.Input.Android_controls;

    public static PlayerInventory Supplies => PlayerInventory.SharedInstance;

    /// <summary>Null in the staging area.</summary>
    public static EnemyManager? Waves => Published.Find<EnemyManager>();

    /// <summary>No enemy is on the field or on its way.</summary>
    public static bool IsQuiet => Waves is null || EnemyManager.zedCount == 0;

    /// <summary>The prompts of the present scene's stations.</summary>
    public List<Canvas> StationPrompts { get; } = [];

    public bool IsArmed => Manager is not { Primary: null, Secondary: null };

    public bool IsPlaying => Game.Shell.Controls.Enabled && !Manager.isdead;

    public Canvas AddCanvas(string name, int order) =>
        Interface.AddWidget(name, new Canvas { SortOrder = order, BlocksKeys = order > CanvasOrder.Hud });

    public void Open(int canvas)
    {
        Manager.ClearAllInput();
        Screens.Activate_Canvas(canvas);
    }

    public void Tell(string title, string text) => Manager.Notify(title, text, "", ToastColours.Info, 3);

    private void SetRaidAside()
    {
        Save_Load.SaveNow();
        Save_Load.sharedinstance.IsSuspended = Game.Shell.InWaves = Manager.Zone = true;
        Manager.StopTick();
        Manager.InterruptedUseItem();
        Manager.Health = Manager.MaxHealth;
        Manager.Node.FindInTree<LooseItemSensor>()!.Node.IsOn = false;

        // Inside a frame, at the end of which what is discarded is destroyed.
        Manager.After(0, ShedRaidGear);
    }

    /// <summary>The operator keeps his two weapons and the small things he wears; the mode supplies the rest.</summary>
    private void ShedRaidGear()
    {
        Manager.Pockets_Items.ToList().ForEach(item => item.Discard());
        foreach (int slot in (int[])[Slot.Helmet, Slot.BodyArmor, Slot.ChestRig, Slot.Backpack])
        {
            Manager.WornIn(slot)?.Discard();
        }

        Manager.RefreshBelongings();
    }

    private void LayToRest()
    {
        if (Health is { Dead: false, waitTime: < WaitLeftAtRest })
        {
            Health.Die();
        }
    }
}
