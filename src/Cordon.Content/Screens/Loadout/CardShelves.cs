/*
 * Lays out a page's filter buttons in a grid on top, with the owned list and the store list side
 * by side beneath. The constructor reads the page's width and height once to work out its cells,
 * so the page must be placed beforehand. Owned and Store are the lists' contents, to which cards
 * are added directly.
 */
namespace Cordon.Content;

/// <summary>One kind of card on a page: the filters, the owned list and the store list.</summary>
internal sealed class CardShelves
{
    private const float FilterHeight = 42;
    private const int FiltersInARow = 7;
    private const float Spacing = 6;
    private const float CardHeight = 140;

    public CardShelves(Widget page, string ownedTag, string advice, IReadOnlyList<(string Caption, Action Apply)> filters)
    {
        int columns = Math.Min(filters.Count, FiltersInARow);
        // Rounds up: 9 filters make 7 columns and (9 + 6) / 7 = 2 rows, so top is 2 * 48 - 6 = 90.
        // There must be at least one filter, or this divides by zero.
        int rows = (filters.Count + columns - 1) / columns;
        float top = rows * (FilterHeight + Spacing) - Spacing;
        // One spacing is added before dividing because there is one gap fewer than there are
        // columns.
        var cell = new Vector2((page.Width + Spacing) / columns - Spacing, FilterHeight);
        Widget row = page.AddGroup("Filters").AcrossTop(0, top)
            .With(new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(Spacing) });
        LoadoutScreen.AddChoices(row, filters, fontSize: Theme.SmallestText);

        ScrollList owned = AddShelf("Owned", "OWNED", "Drag a card onto a slot to wear it", x: 0);
        owned.Node.Tag = ownedTag;
        Owned = owned.Content!;
        Store = AddShelf("Store", "FOR SALE", "Drag a card to OWNED to buy it", InventoryScreen.MiddleColumn).Content!;
        Label hint = owned.AddParagraph("Advice", advice, TextStyle.Note with { Size = 22, Colour = Theme.Faint });
        hint.Alignment = Anchor.Centre;
        // The owned content grows with its rows, so a height below one card means the list is
        // empty.
        owned.With(new EachFrame(() => hint.Enabled = Owned.Height < CardHeight));

        ScrollList AddShelf(string name, string title, string note, float x)
        {
            TitledPanel panel = page.AddPanel(name, title)
                .At(x, top + Theme.Gap, InventoryScreen.ColumnWidth, page.Height - top - Theme.Gap);
            panel.Note.Text = note;
            var size = new Vector2((panel.Body.Width - ScrollList.BarRoom - Spacing) / 2, CardHeight);
            return panel.Body.AddList("Cards", new GridLayout { Columns = 2, CellSize = size, Spacing = new Vector2(Spacing) });
        }
    }

    public Widget Owned { get; }
    public Widget Store { get; }
}
