/*
 * Builds the four panels for carried items and hands their tile lists, weight labels and covers to
 * the manager and the hub. Build makes each panel through AddPanel, whose out parameter writes the
 * tile list's node straight into a manager field, then lays covers over the rig and the backpack.
 * Nothing is placed or shown here: InventoryScreen does that with the widgets returned.
 * AddTileList also serves the vicinity panel in FieldInventory.
 */
namespace Cordon.Content;

/// <summary>The panels of the four carried places.</summary>
internal static class CarriedPanels
{
    /// <summary>
    /// The caller takes the four apart by position, and all are plain widgets, so a changed order
    /// would still compile and put panels in the wrong places.
    /// </summary>
    public static (Widget Rig, Widget Backpack, Widget Pockets, Widget Inventory) Build(Widget page, Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        TitledPanel rig = AddPanel(CarriedPlace.ChestRig, "CHEST RIG", out manager.ChestRig_UI);
        TitledPanel backpack = AddPanel(CarriedPlace.Backpack, "BACKPACK", out manager.Backpack_UI);
        TitledPanel pockets = AddPanel(CarriedPlace.Pockets, "POCKETS", out manager.Pockets_UI);
        TitledPanel inventory = AddPanel(CarriedPlace.Inventory, "INVENTORY", out manager.Inventory_UI);
        // The other three notes become the manager's weight labels; this one keeps fixed words,
        // though its colour still follows IsFull.
        inventory.Note.Text = "Stays at the base";
        (manager.chest_rig_weight_text, manager.backpack_weight_text, manager.pockets_weight_text) =
            (rig.Note, backpack.Note, pockets.Note);
        (manager._ChestRig_ViewPort, manager._Backpack_ViewPort) = (rig, backpack);
        AddCover(rig, HubElement.ChestRigCover, "No chest rig worn", "Drag one into its slot to keep magazines at hand.");
        AddCover(backpack, HubElement.BackpackCover, "No backpack worn", "Drag one into its slot to bring more loot home.");
        return (rig, backpack, pockets, inventory);

        // The whole panel carries the word and the tag, so that a drop on its title or between two tiles lands in it.
        TitledPanel AddPanel(CarriedPlace place, string title, out Node tiles)
        {
            string word = OPERATOR_Manager.PanelWord(place);
            TitledPanel panel = page.AddPanel(word, title);
            tiles = AddTileList(panel, word);
            panel.Node.Tag = tiles.Tag = Tags.Inventory;
            return panel.With(new EachFrame(() => panel.Note.Colour = manager.IsFull(place) ? Theme.Danger : Theme.Muted));
        }

        void AddCover(TitledPanel panel, int element, string headline, string advice)
        {
            Image cover = panel.AddPlate("Cover", Theme.Ink, Theme.PanelEdge);
            cover.TakesPointer = true;
            cover.AddText("Title", panel.Title.Text, TextStyle.Heading.In(Theme.Faint))
                .AcrossTop(2, Theme.PanelHeaderHeight, Theme.Gap);
            cover.AddText("Headline", headline, TextStyle.Body.In(Theme.Muted), Anchor.Centre).Pin(Anchor.Centre, 0, 6, 560, 30);
            cover.AddText("Advice", advice, TextStyle.Small.In(Theme.Faint), Anchor.Centre).Pin(Anchor.Centre, 0, -24, 560, 30);
            // Filed under the element's index, which is how code holding only the hub reaches the
            // cover.
            shell.Hub.UI_Elements[element] = cover.Node;
            panel.TakesPointer = false;
        }
    }

    /// <summary>Fills a panel with scrolling rows of tiles and returns their parent.</summary>
    public static Node AddTileList(TitledPanel panel, string word)
    {
        panel.Body.Stretch(Theme.Gap + 6, Theme.PanelHeaderHeight, 4, 8);
        // Returns the list's content, not the list itself, so that its children are the tiles and
        // a count of zero means empty.
        Node tiles = panel.Body.AddList("List", ItemTile.Rows()).Content!.Node;
        tiles.Name = $"{word} Tiles";
        return tiles;
    }
}
