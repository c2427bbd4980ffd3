namespace Cordon.Game;

public enum CarriedPlace { Inventory, ChestRig, Backpack, Pockets }

/// <summary>A carried place: its list, the parent of its items and the panel of their tiles.</summary>
public readonly record struct Storage(List<_Item> Items, Node Holder, Node Panel);

public sealed partial class OPERATOR_Manager
{
    public List<_Item> Inventory_Objects = [];
    public List<_Item> Pockets_Items = [];

    /// <summary>The worn rig and backpack.</summary>
    public chestrig? _chestrig;

    public backpack? _backpack;

    /// <summary>The parent of the pocket items.</summary>
    public Node Pockets = null!;

    /// <summary>The parents of the tiles in each panel.</summary>
    public Node Inventory_UI = null!, Pockets_UI = null!, ChestRig_UI = null!, Backpack_UI = null!, VicinityItems_UI = null!;

    /// <summary>Loose items near the operator, whose tiles float over them.</summary>
    public List<_Item> current_Items_UIs = [];

    /// <summary>The container whose items the vicinity panel shows.</summary>
    public Item_Container? item_container;

    /// <summary>The store's catalogue of templates.</summary>
    public List<_Item> Item_Library = [];

    /// <summary>The template of cash.</summary>
    public _Item Currency = null!;

    /// <summary>
    /// The item whose tile is being dragged, and the layer that the tile is on meanwhile. It lets the pointer through.
    /// </summary>
    public _Item? grabbed_Item;

    public Widget canvasRectTransform = null!;

    /// <summary>What a loose item flies to while its tile is dragged.</summary>
    public Node Hand = null!;

    /// <summary>The number of tiles in the vicinity panel.</summary>
    public Label? count_text;

    /// <summary>Raised after the player has moved items about.</summary>
    public event Action? ItemsChanged;

    public bool WearsABag => _chestrig is not null || _backpack is not null;

    /// <summary>Where an item goes that the player did not place himself.</summary>
    public CarriedPlace StowingPlace =>
        !Zone ? CarriedPlace.Inventory : _backpack is null ? CarriedPlace.ChestRig : CarriedPlace.Backpack;

    /// <summary>The rig, the backpack, the pockets and the inventory, in that order.</summary>
    public IEnumerable<_Item> CarriedItems =>
        (_chestrig?._Items ?? []).Concat(_backpack?._Items ?? []).Concat(Pockets_Items).Concat(Inventory_Objects);

    /// <summary>
    /// What lies loose on the floor of the base. It is still the player's: the saved game counts it in the inventory, and the
    /// next change of scene puts it there.
    /// </summary>
    public IEnumerable<_Item> LyingAtHome => World.Scenes.Active.Name is SceneNames.Base or SceneNames.FirstBase
        ? World.Scenes.Active.Roots.Select(root => root.Find<_Item>()).OfType<_Item>()
            .Where(item => item is { IsLoose: true, Not_Pickable: false })
        : [];

    /// <summary>
    /// Puts what lies loose on the floor of the base into the inventory, which has room for anything. The base does it when
    /// it is left and when one of its screens closes, which is where the details panel promises it.
    /// </summary>
    public void TakeHomeWhatLies()
    {
        if (LyingAtHome.ToList() is [_, ..] lying)
        {
            lying.ForEach(item => item.MergeOrMoveInto(CarriedPlace.Inventory));
            RefreshBelongings();
        }
    }

    /// <summary>What a reload can reach: the rig, then the pockets.</summary>
    public IEnumerable<_Item> ItemsAtHand => (_chestrig?._Items ?? []).Concat(Pockets_Items);

    /// <summary>Null for a rig or backpack that is not worn.</summary>
    public Storage? StorageOf(CarriedPlace place) => place switch
    {
        CarriedPlace.Inventory => new Storage(Inventory_Objects, Node, Inventory_UI),
        CarriedPlace.Pockets => new Storage(Pockets_Items, Pockets, Pockets_UI),
        CarriedPlace.ChestRig when _chestrig is { } rig => new Storage(rig._Items, rig.Node, ChestRig_UI),
        CarriedPlace.Backpack when _backpack is { } pack => new Storage(pack._Items, pack.Node, Backpack_UI),
        _ => null,
    };

    /// <summary>The word by which a place's panel is known in node names.</summary>
    public static string PanelWord(CarriedPlace place) => place.ToString().ToUpperInvariant();

    /// <summary>The carried place of a panel, or of its tile container.</summary>
    public static CarriedPlace? PlaceOf(Node? panel) => panel?.Tag == Tags.Inventory
        ? Enum.GetValues<CarriedPlace>().Cast<CarriedPlace?>()
            .FirstOrDefault(place => panel.Name.Contains(PanelWord(place!.Value)))
        : null;

    /// <summary>What follows every move of an item by the player.</summary>
    public void ItemsMoved()
    {
        RefreshBelongings();
        Check_ActiveTasks();
        if (!Tutorial_Handler.IsRunning)
        {
            Save_Load.SaveNow();
        }
    }

    /// <summary>Brings everything that shows the operator's belongings up to date.</summary>
    public void RefreshBelongings()
    {
        Un_Hightlight();
        Check_CurrentWeapon();
        Check_Equipped();
        Weight_Check();
        CountVicinity();
        Hub.displayCurrentCash();
        ItemsChanged?.Invoke();
    }

    internal void CountVicinity() => count_text?.Text = $"{VicinityItems_UI.Children.Count}";

    /// <summary>Takes an item out of every list that holds it.</summary>
    internal void Unlist(_Item item)
    {
        item.LeaveCarriedList();
        item.Node.Parent?.Find<Item_Container>()?.items.Remove(item);
        current_Items_UIs.Remove(item);
        item.Node.Parent?.Find<Bag>()?._Items.Remove(item);
    }

    /// <summary>The tiles of what stays behind in a scene go back to their items, and away with them.</summary>
    private void ReturnTilesOfTheScene()
    {
        foreach (Node tile in VicinityItems_UI.Children.ToList())
        {
            _Item.OfTile(tile)?.TakeTileBack();
        }

        current_Items_UIs.ForEach(item => item.TakeTileBack());
        current_Items_UIs.Clear();
        item_container = null;
    }
}
