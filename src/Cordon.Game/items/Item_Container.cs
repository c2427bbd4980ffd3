namespace Cordon.Game;

/// <summary>
/// Something to search in a raid. It fills itself from the zone's loot list; its items are its hidden children.
/// </summary>
public sealed class Item_Container : Component
{
    private const float SettleSeconds = 5;

    /// <summary>It adds at least one item and fewer than this many.</summary>
    public int Max_loot_count;

    /// <summary>Picks the loot list.</summary>
    public string category = "";

    public List<_Item> items = [];

    /// <summary>A search completes this requirement of every active task that has the name in its title.</summary>
    public bool isTask_Related;

    public string Task_Name = "";
    public int Task_Requirement_Index;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void Search_Container()
    {
        Operator.item_container = this;
        if (isTask_Related)
        {
            Operator.CompleteRequirement(Task_Name, Task_Requirement_Index);
        }

        items.ForEach(item => item.UI_SearchContainer());
        Operator.CountVicinity();
        Image mark = UI_Animation_Handler.sharedinstance.Search_Image;
        (mark.Node.Position, mark.Fill) = (Camera.Main.WorldToScreen(Node.Position), 1);
    }

    public void Unsearch_Container()
    {
        Operator.item_container = Operator.item_container == this ? null : Operator.item_container;
        items.ForEach(item => item.UI_RemoveFromVicinity_Panel());
        UI_Animation_Handler.sharedinstance.Search_Image.Fill = 0;
    }

    public void FreezeRigibody() => Node.Find<Body>()?.Kind = BodyKind.Static;

    public void InitializeSpawnItem() => Run(Spawn_Item(category switch
    {
        "military" => Zone.sharedinstance.looseloot_category_military,
        "med" => Zone.sharedinstance.looseloot_category_med,
        "tool" => Zone.sharedinstance.looseloot_category_tool,
        "gear" => Zone.sharedinstance.looseloot_category_gear,
        _ => Zone.sharedinstance.looseloot_category_food,
    }));

    protected override void OnStart()
    {
        items.ForEach(item => item.InitializeUI());
        After(SettleSeconds, FreezeRigibody);
        InitializeSpawnItem();
    }

    private IEnumerator<Wait> Spawn_Item(List<Template> loot)
    {
        int loot_count = World.Dice.Between(1, Max_loot_count);
        for (int i = 0; i < loot_count && loot.Count > 0; i++)
        {
            _Item item = World.Dice.Pick(loot).CopySwitchedOff(Node).Get<_Item>();
            item.InitializeUI();
            items.Add(item);
            yield return Wait.Frame;
        }
    }
}
