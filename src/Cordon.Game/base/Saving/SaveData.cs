/*
 * Holds the saved game as flat lists: SaveWriter fills them, SaveText turns them into JSON and
 * back, and SaveRestorer rebuilds the game from them. Reading finds each public list by its
 * property name, and text that differs, whitespace aside, from a rewrite of what was read counts
 * as damaged. Renaming, reordering or adding a public property therefore makes existing saves fail
 * that test. The internal members are views over the same lists, so adding through one changes the
 * record.
 */
namespace Cordon.Game;

/// <summary>
/// The saved game. The names and the order of these lists are its format. An item is its position in
/// <see cref="Save_Load.Item_Library"/>; the lists of a group run in parallel.
/// </summary>
public sealed class SaveData
{
    public List<int> Inventory_Items_Indexes { get; } = [];
    public List<int> Chest_Rig_Items_Indexes { get; } = [];
    public List<int> Backpack_Rig_Item_Indexes { get; } = [];

    /// <summary>One entry a slot; 0 for an empty one.</summary>
    public List<int> Equipped_Items_Indexes { get; } = [];

    /// <summary>
    /// Entry n counts the item at entry n of the matching item list: items [24, 7] with counts
    /// [500, 0] are a stack of 500 and one item that does not stack.
    /// </summary>
    public List<int> Inventory_ItemStacks_Indexes { get; } = [];
    public List<int> Chest_Rig_ItemStacks_Indexes { get; } = [];
    public List<int> Backpack_Rig_ItemStacks_Indexes { get; } = [];

    /// <summary>
    /// Item 12, tag Chestrig and position 3 put library item 12 on the fourth entry of the chest
    /// rig's list.
    /// </summary>
    public List<int> Attached_Items_Indexes { get; } = [];
    public List<string> Attached_Items_WhereAttachedTo_indexes { get; } = [];
    public List<int> Attached_Items_AttachedTo_indexes { get; } = [];

    // Part of the format, but always empty.
    public List<float> Attached_Items_PosX { get; } = [];
    /// <summary>
    /// Reading fills only lists of int and string, so numbers stored here are dropped and the text
    /// counts as damaged.
    /// </summary>
    public List<float> Attached_Items_PosY { get; } = [];

    public List<int> Magazine_Items_Indexes { get; } = [];
    public List<string> Magazine_WhereAttachedTo_Indexes { get; } = [];
    public List<int> Magazine_AttachedTo_indexes { get; } = [];

    /// <summary>
    /// One entry a round. The host is the item that holds the magazine, or the loose magazine
    /// itself, not an entry of the magazine lists.
    /// </summary>
    public List<int> MagBullet_Items_Indexes { get; } = [];
    public List<string> MagBullet_WhereAttachedTo_Indexes { get; } = [];
    public List<int> MagBullet_AttachedTo_indexes { get; } = [];

    public List<int> ChamberedBullet_Items_Indexes { get; } = [];
    public List<string> ChamberedBullet_WhereAttachedTo_Indexes { get; } = [];
    public List<int> ChamberedBullet_AttachedTo_indexes { get; } = [];

    /// <summary>
    /// A claimed task is written to the completed lists as well; one that is only claimed makes the
    /// record unsound on loading.
    /// </summary>
    public List<int> Completed_Tasks_Trader_indexes { get; } = [];
    public List<int> Completed_Tasks { get; } = [];
    public List<int> Claimed_Tasks_Trader_indexes { get; } = [];
    public List<int> Claimed_Tasks { get; } = [];
    public List<int> Active_Tasks_Trader_indexes { get; } = [];
    public List<int> Active_Tasks { get; } = [];

    public List<int> Pockets_Items_Indexes { get; } = [];
    public List<int> Pockets_ItemStacks_Indexes { get; } = [];

    internal PartGroup Attachments =>
        new(Attached_Items_Indexes, Attached_Items_WhereAttachedTo_indexes, Attached_Items_AttachedTo_indexes);

    internal PartGroup Magazines => new(Magazine_Items_Indexes, Magazine_WhereAttachedTo_Indexes, Magazine_AttachedTo_indexes);
    internal PartGroup Rounds => new(MagBullet_Items_Indexes, MagBullet_WhereAttachedTo_Indexes, MagBullet_AttachedTo_indexes);

    internal PartGroup Chambered =>
        new(ChamberedBullet_Items_Indexes, ChamberedBullet_WhereAttachedTo_Indexes, ChamberedBullet_AttachedTo_indexes);

    internal TaskGroup Completed => new(Completed_Tasks_Trader_indexes, Completed_Tasks);
    internal TaskGroup Claimed => new(Claimed_Tasks_Trader_indexes, Claimed_Tasks);
    internal TaskGroup Active => new(Active_Tasks_Trader_indexes, Active_Tasks);

    /// <summary>In the order in which they are saved and loaded.</summary>
    internal CarriedGroup[] Carried =>
    [
        new(CarriedPlace.Inventory, "Inventory", Inventory_Items_Indexes, Inventory_ItemStacks_Indexes),
        new(CarriedPlace.ChestRig, "Chestrig", Chest_Rig_Items_Indexes, Chest_Rig_ItemStacks_Indexes),
        new(CarriedPlace.Backpack, "Backpack", Backpack_Rig_Item_Indexes, Backpack_Rig_ItemStacks_Indexes),
        new(CarriedPlace.Pockets, "Pockets", Pockets_Items_Indexes, Pockets_ItemStacks_Indexes),
    ];
}
