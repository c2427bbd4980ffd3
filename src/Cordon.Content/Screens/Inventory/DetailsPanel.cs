namespace Cordon.Content;

/// <summary>What the selected item is, and what the player can do with it here.</summary>
public sealed class DetailsPanel
{
    private const float PictureWidth = 170;
    private const float TextLeft = PictureWidth + Theme.Gap;
    private const float HintHeight = 26;

    private readonly Shell shell;
    private readonly Widget filled;
    private readonly Label empty;
    private readonly ItemPicture picture;

    internal DetailsPanel(Widget page, Survivors survivors)
    {
        shell = survivors.Shell;
        UI_Animation_Handler hub = shell.Hub;
        Panel = page.AddPanel("Details", "DETAILS");
        hub._StackCount = Panel.Note;
        empty = Panel.Body.AddText("Empty", "Select an item, or drag it to move it.", TextStyle.Note.In(Theme.Faint),
            Anchor.Centre);
        filled = Panel.Body.AddGroup("Item");
        hub._Image = picture = filled.Add("Picture", new ItemPicture()).At(0, 0, PictureWidth, 110);
        hub._Category_Image = filled.AddPicture("Category", null, Theme.Muted).At(TextLeft, 5, 22, 22);
        hub._Name = filled.AddText("Name", "", TextStyle.Title with { Size = 25 }).At(TextLeft + 30, 0, 262, 32);
        hub._Price = filled.AddText("Price", "", TextStyle.Strong.In(Theme.Cash), Anchor.Right)
            .Pin(Anchor.TopRight, 0, 0, 96, 32);
        Facts = filled.AddParagraph("Facts", "", TextStyle.Small.In(Theme.Muted)).Stretch(TextLeft, 38, 0, HintHeight);
        Hint = filled.AddText("Hint", "", TextStyle.Small.In(Theme.Accent)).AcrossBottom(-4, HintHeight);
        hub.DetailsShown += item => Fill(item, survivors.Content.Items[item._name]);
        shell.Manager.ItemsChanged += Refresh;
        Panel.With(new EachFrame(() =>
        {
            // Gone, or used: a bandage that is being put on or has been is no longer the player's to look at.
            if (picture.Item is { Exists: false } or { Not_Pickable: true } || IsBeingUsed(picture.Item))
            {
                Clear();
            }
        }));
    }

    public TitledPanel Panel { get; }
    public Label Facts { get; }

    /// <summary>The line at the foot that says what a double tap does.</summary>
    public Label Hint { get; }

    public void Clear() => (filled.Node.IsOn, empty.Enabled, Panel.Note.Text, picture.Item) = (false, true, "", null);

    // A store's entry has no tile of its own, and does not change.
    private void Refresh()
    {
        if (picture.Item is { Exists: true, UI: not null } item)
        {
            shell.Hub.ShowDetails(item);
        }
    }

    private void Fill(_Item item, ItemDefinition definition)
    {
        (filled.Node.IsOn, empty.Enabled, picture.Item) = (true, false, item);
        shell.Hub._Category_Image.Sprite = item.Category_Icon;
        Facts.Text = DetailsText.Describe(item, definition);
        Hint.Text = item.UI is null
            ? "Drag onto your inventory to buy."
            : DetailsText.DoubleTapHint(item, shell.Hub.currentState);
    }

    private bool IsBeingUsed(_Item? item) => item is not null && item == shell.Manager.current_Item_being_used;
}
