namespace Cordon.Game;

/// <summary>The positions in <see cref="OPERATOR_Manager.Traders"/>. Saved games depend on them.</summary>
public static class TraderIndex
{
    public const int Trisec = 0;
    public const int Scientist = 1;
    public const int Maintenance = 2;
    public const int Skull = 3;

    public static IReadOnlyList<string> Names { get; } = ["TRISEC", "OUTCAST SCIENTIST", "MAINTENANCE", "SKULL Co."];
}

/// <summary>Sells goods in tiers that open with reputation, and gives tasks. Hidden cards lie under its node.</summary>
public sealed class Trader : Component
{
    public const int TopTier = 5;

    public string _name = "";
    public float reputation;
    public string description = "";

    /// <summary>The badge that says a task is waiting.</summary>
    public Image Indicator = null!;

    public Label Rep_Text = null!;

    /// <summary>What the player presses to see this trader's tasks.</summary>
    public Widget Panel = null!;

    public List<Node> Items_sold_Tier1 = [], Items_sold_Tier2 = [], Items_sold_Tier3 = [],
        Items_sold_Tier4 = [], Items_sold_Tier5 = [];

    /// <summary>Saved games refer to these positions.</summary>
    public List<Task> Tasks = [];

    public List<Task> Tasks_Completed = [];

    public bool HasAvailableTask => Tasks.Exists(task => task.IsAvailable);

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public static int ReputationFor(int tier) => tier > 1 ? tier : 0;

    /// <summary>The store tiles of a tier. A number that is no tier means the first.</summary>
    public List<Node> Goods(int tier) => tier switch
    {
        2 => Items_sold_Tier2,
        3 => Items_sold_Tier3,
        4 => Items_sold_Tier4,
        5 => Items_sold_Tier5,
        _ => Items_sold_Tier1,
    };

    public void Update_REP_Display(float rep)
    {
        SetReputation(reputation + rep);
        DisplayItems();
    }

    public void DisplayItems()
    {
        Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Open);
        Operator.OpenTrader = this;
        Operator.Item_UI_Library.ForEach(tile => tile.IsOn = false);
        for (int tier = 1; tier <= TopTier && reputation >= ReputationFor(tier); tier++)
        {
            Goods(tier).ForEach(tile => tile.IsOn = true);
        }
    }

    public void Display_Tasks()
    {
        UI_Animation_Handler.sharedinstance.highlight_selection(Panel.ScreenCentre, Panel.Size);
        foreach (Trader trader in Operator.Traders)
        {
            trader.Return_Task_UI();
            trader.Tasks.ForEach(task => task.Node.IsOn = false);
        }

        Tasks.FindAll(task => task.status_isUnlocked).ForEach(task => task.ShowIn(Operator.Tasks_UI_Content));
    }

    public void Return_Task_UI() => Tasks.ForEach(task => task.Node.MoveUnder(Node, keepWorldPose: false));

    /// <summary>Refreshes this trader's badge and the one that stands for all traders.</summary>
    public void available_task()
    {
        Indicator.Node.IsOn = HasAvailableTask;
        Operator.Task_Indicator?.Node.IsOn = Operator.Traders.Exists(trader => trader.HasAvailableTask);
    }

    protected override void OnStart() => SetReputation(World.Store.GetFloat(Keys.TraderReputation(_name), reputation));

    private void SetReputation(float value)
    {
        reputation = Math.Clamp(value, 0, StoredRanges.MostReputation);
        Rep_Text.Text = $"RP {reputation:0.##}";
        World.Store.SetFloat(Keys.TraderReputation(_name), reputation);
    }
}
