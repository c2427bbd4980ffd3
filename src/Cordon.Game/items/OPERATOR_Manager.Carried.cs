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

    /// <summary>The store's catalogue of templates.</summary>
    public List<_Item> Item_Library = [];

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

    /// <summary>Takes an item out of every list that holds it.</summary>
    internal void Unlist(_Item item)
    {
        Inventory_Objects.Remove(item);
        Pockets_Items.Remove(item);
        current_Items_UIs.Remove(item);
        item.Node.Parent?.Find<Bag>()?._Items.Remove(item);
    }

    /// <summary>The tiles of what stays behind in a scene go back to their items, and away with them.</summary>
    private void ReturnTilesOfTheScene()
    {
        foreach (Node tile in VicinityItems_UI.Children.ToList())
        {
            tile.Get<Item_UI_References>().item?.TakeTileBack();
        }

        current_Items_UIs.ForEach(item => item.TakeTileBack());
    }
}
