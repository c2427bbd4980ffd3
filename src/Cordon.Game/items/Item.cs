namespace Cordon.Game;

/// <summary>The older record on weapons, by which loadout cards and the wave mode know them.</summary>
public sealed class Item : Component
{
    public int id;

    /// <summary>The start of the weapon's stored keys.</summary>
    public string name = "";

    /// <summary>The position of its loadout card; -1 when it has none.</summary>
    public int weapon_UI_index = -1;
}

public sealed class ItemDatabase : Component
{
    public List<Item> items = [];

    public static ItemDatabase instance => Published.Get<ItemDatabase>();

    public Item? GetItem(int id) => items.Find(item => item.id == id);

    protected override void OnCreate() => Published.Set(this);
}
