/*
 * Assembles the tab from three overlapping pages, of which one is shown at a time, and a credit
 * plate. AddTo places the pages, has CardPages and PackingPage fill them, and then hides them
 * behind Reveals. The local function Turn switches pages from the choice buttons, and keeps the
 * credit plate and the inventory's layout in step. The layout variable is shared between Turn and
 * the tab's Opened action, so a reopened tab comes back with the layout of the page left showing.
 */
namespace Cordon.Content;

/// <summary>The LOADOUT tab: outfit cards and weapon cards beside the equipment slots, and the packing table.</summary>
internal static class LoadoutScreen
{
    private const float PagesTop = Theme.ButtonHeight + Theme.Gap;

    public static void AddTo(Survivors survivors)
    {
        (Shell shell, InventoryScreen inventory) = (survivors.Shell, survivors.Inventory);
        InventoryLayout layout = InventoryLayout.Equipment;
        var screen = new TabScreen(Tab.Loadout)
        {
            Dimming = 0.95f,

            // At the foot of the middle column, which fills with owned cards from the top.
            ToastFoot = new Vector2(VirtualScreen.Width / 2, 60),
            Opened = () => inventory.Show(layout),
            Closed = inventory.Hide,
        };
        Widget page = shell.Tabs.Add(screen);
        // The pages are placed before they are filled, because the card shelves measure their page
        // as they are built.
        Widget outfits = page.AddGroup("Outfits").Stretch(InventoryScreen.MiddleColumn, PagesTop, 0, 0);
        Widget weapons = page.AddGroup("Weapons").Stretch(InventoryScreen.MiddleColumn, PagesTop, 0, 0);
        Widget packing = page.AddGroup("Packing").Stretch(0, PagesTop, 0, 0);
        // Compared at the moment of the drag, so a worn card seen on another tab refuses to move.
        var cards = new CardPages(survivors, canDrag: () => shell.Tabs.Current == screen);
        cards.BuildOutfits(outfits);
        cards.BuildWeapons(weapons);
        PackingPage.Build(packing, shell, survivors.Content);
        // The negative offset lifts the plate out of its page, 72 up, to the height of the choice
        // buttons. As a child of the page it still comes and goes with it.
        packing.AddPlate("Purpose", Theme.Panel, Theme.PanelEdge)
            .At(0, -PagesTop, InventoryScreen.ColumnWidth, Theme.ButtonHeight)
            .AddText("Text", "Practice with stand-ins: your own gear is not touched.", TextStyle.Note, Anchor.Centre);

        Reveal credit = AddCredit(page, survivors);
        // Hidden needs widgets that are already placed. The first page is then snapped open
        // without a fade, matching the choice that AddChoices lights at first.
        Reveal[] pages = [outfits.Hidden(), weapons.Hidden(), packing.Hidden()];
        pages[0].Snap(true);
        // The width starts at 0 and the row layout widens it to fit the buttons.
        Widget choices = page.AddGroup("Pages").At(InventoryScreen.MiddleColumn, 0, 0, Theme.ButtonHeight)
            .With(new RowLayout { Spacing = 6, FitsWidth = true });
        AddChoices(choices,
        [
            ("Outfit Cards", () => Turn(outfits)),
            ("Weapon Cards", () => Turn(weapons)),
            ("Packing Table", () => Turn(packing)),
        ]);

        void Turn(Widget to)
        {
            // Pages other than the chosen one are told to close, so Turn need not know which was
            // open.
            Array.ForEach(pages, each => each.Set(each.Node == to.Node));
            credit.Set(to != packing);
            // The packing page starts at the left edge, where the equipment would stand, so the
            // inventory makes way for it. The card pages start at the middle column.
            layout = to == packing ? InventoryLayout.Hidden : InventoryLayout.Equipment;
            inventory.Show(layout);
        }
    }

    /// <summary>Buttons of which the one pressed last is lit, at first the first.</summary>
    public static void AddChoices(Widget parent, IReadOnlyList<(string Caption, Action Apply)> choices, float fontSize = 22)
    {
        // The click handlers share this list and read it when pressed, by which time it holds
        // every button of the row.
        List<ButtonFace> faces = [];
        foreach ((string caption, Action apply) in choices)
        {
            // Lighting the first button does not run its action, so the caller must start out in
            // the state that choice stands for.
            ButtonLook look = faces.Count == 0 ? ButtonLook.Primary : ButtonLook.Plain;
            ButtonFace face = parent.AddButton(caption, caption.ToUpperInvariant(), apply, look);
            face.Caption.FontSize = fontSize;
            face.Button.OnClick(() => faces.ForEach(each => each.Restyle(each == face ? ButtonLook.Primary : ButtonLook.Plain)));
            faces.Add(face);
        }
    }

    private static Reveal AddCredit(Widget page, Survivors survivors)
    {
        OPERATOR_Manager manager = survivors.Manager;
        // Sets the balance that the cards compare their prices with, replacing whatever the
        // manager held.
        manager.Cash = survivors.Content.Cards.Credit;
        Image plate = page.AddPlate("Credit", Theme.Panel, Theme.PanelEdge).Pin(Anchor.TopRight, 0, 0, 320, Theme.ButtonHeight);
        plate.AddText("Title", "CARD CREDIT", TextStyle.Heading.In(CardFace.Gold)).Stretch(Theme.Gap, 0, Theme.Gap, 0);
        Label amount = plate.AddText("Amount", "", TextStyle.Cash.In(Theme.Text), Anchor.Right).Stretch(0, 0, Theme.Gap, 0);
        // Reads the balance every frame, so nothing that changes it has to tell the plate. The
        // digits go through a stack buffer to avoid making a new string each time; 16 characters
        // are ample for an int, which needs 11 at most.
        plate.With(new EachFrame(() =>
        {
            Span<char> text = stackalloc char[16];
            manager.Cash.TryFormat(text, out int length);
            amount.SetText(text[..length]);
        }));
        return plate.Node.Add(new Reveal(Vector2.Zero));
    }
}
