/*
 * Builds the equipment panel: two columns of seven slots beside the live figure, and two wide
 * weapon slots along the foot. Each slot's node goes into an array at its Slot index, and the
 * manager gets a copy once all are in. From then on each slot looks after its own caption and
 * outline, reading its tint and children every frame, so code that moves or tints things need not
 * tell it.
 */
namespace Cordon.Content;

/// <summary>The sixteen slots round a live view of the operator.</summary>
internal static class EquipmentPanel
{
    /// <summary>
    /// Rows are spread by anchor, not by this height, so seven of them need a body of at least 7 ×
    /// 94 = 658 to stay clear of each other.
    /// </summary>
    private const float SlotHeight = 94;

    /// <summary>
    /// Listed from top to bottom. Reordering moves a slot on screen but leaves its index in the
    /// manager's array as it was.
    /// </summary>
    private static readonly int[] LeftSlots =
        [Slot.Head, Slot.Helmet, Slot.Face, Slot.Eyes, Slot.Ears, Slot.Torso, Slot.BodyArmor];
    private static readonly int[] RightSlots =
        [Slot.ChestRig, Slot.Backpack, Slot.Gloves, Slot.Pants, Slot.KneePads, Slot.Belt, Slot.Shoes];

    public static Widget Build(Widget page, Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        TitledPanel panel = page.AddPanel("Equipment", "EQUIPMENT");
        manager.overall_weight_text = panel.Note;
        panel.With(new EachFrame(() => panel.Note.Colour = manager.weightMultiplier < 1 ? Theme.Warning : Theme.Muted));
        // The bottom margin keeps the columns clear of the weapon slots, which are pinned to the
        // foot of the panel's body.
        Widget body = panel.Body.AddGroup("Gear").Stretch(0, 0, 0, ItemTile.Size.Y + 10);
        LiveFigure.AddTo(body, shell);

        var slots = new Node[Slot.Count];
        AddColumn(LeftSlots, side: 0);
        AddColumn(RightSlots, side: 1);
        Vector2 wide = ItemTile.WideSize with { X = (InventoryScreen.ColumnWidth - 2 * Theme.Gap - ItemTile.Spacing) / 2 };
        slots[Slot.Primary] = AddSlot(panel.Body, Slot.Primary, "Primary", Anchor.BottomLeft, wide);
        slots[Slot.Secondary] = AddSlot(panel.Body, Slot.Secondary, "Secondary", Anchor.BottomRight, wide);
        manager.Slots = [.. slots];
        return panel;

        void AddColumn(int[] column, float side)
        {
            foreach ((int row, int slot) in column.Index())
            {
                // With seven rows, row 0 gets 1 (the top), row 3 gets 0.5 and row 6 gets 0. A
                // column needs at least two slots, or this divides by zero.
                var anchor = new Vector2(side, 1 - (float)row / (column.Length - 1));
                slots[slot] = AddSlot(body, slot, Slot.Categories[slot], anchor, ItemTile.Size with { Y = SlotHeight });
            }
        }
    }

    // The caption lies beside the slot, not in it: a slot with a child counts as taken.
    private static Node AddSlot(Widget parent, int index, string caption, Vector2 anchor, Vector2 size)
    {
        Widget place = parent.AddGroup(caption).Pin(anchor, 0, 0, size.X, size.Y);
        string name = index is Slot.Primary or Slot.Secondary ? $"{caption} {Slot.Categories[index]}" : caption;
        Image slot = place.AddPlate($"{name} Slot", OPERATOR_Manager.RestingTint, radius: 5);
        (slot.TakesPointer, slot.Node.Tag) = (true, Slot.NodeTags[index]);
        Label label = place.AddText("Caption", caption, TextStyle.Body, Anchor.Centre);
        place.With(new EachFrame(() =>
        {
            // Any tint but the resting one counts as lit, so the plate must start with exactly
            // that tint.
            bool isLit = slot.Colour != OPERATOR_Manager.RestingTint;
            label.Enabled = slot.Node.Children.Count == 0;
            (slot.OutlineColour, label.Colour) = isLit ? (Theme.Accent, Theme.Text) : (Theme.PanelEdge, Theme.Muted);
        }));
        return slot.Node;
    }
}
