namespace Cordon.Game;

/// <summary>The record on everything that can be picked up. An item is in exactly one place, and its tile is there too.</summary>
public sealed partial class _Item : Component
{
    /// <summary>The item's identity: stacks, tasks and saves all compare it.</summary>
    public string _name = "";

    /// <summary>A slot word, a text containing "Gun", or a loot word such as "med".</summary>
    public string category = "";

    public Sprite? sprite;
    public Sprite? Category_Icon;

    /// <summary>The catalogue price on a template; on a live item the resale price, which is half.</summary>
    public int price;

    /// <summary>Kilograms. A stack weighs as one unit.</summary>
    public float weight;

    /// <summary>The names of the traders who sell it, and the reputation tier they sell it at.</summary>
    public string Trader = "";

    public int Tier;

    public bool isUsable;
    public string Usable_Type = "";
    public List<string> buff_debuff_name = [];
    public List<float> buff_debuff_value = [];
    public List<int> buff_debuff_duration = [];

    /// <summary>Worn in a slot, or seated in a weapon.</summary>
    public bool equipped;

    /// <summary>Used up: it lies in the world and cannot be taken again.</summary>
    public bool Not_Pickable;

    public bool IsWeapon => category.Contains("Gun");

    /// <summary>What the item is saved as: its template's position in the library.</summary>
    public int Item_Library_Index => Save_Load.sharedinstance.Get_Item_Index(_name);

    public IEnumerable<(string Kind, float Amount, int Ticks)> Effects =>
        buff_debuff_name.Zip(buff_debuff_value, buff_debuff_duration);

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    protected override void OnCreate() => InitializeUI();

    protected override void OnStart() => Recount();

    // A tile that is on show would outlive its item.
    protected override void OnDestroy() => UI?.Destroy();
}
