namespace Cordon.Content;

/// <summary>The workshop's tab and its attachments view, which gives way to the crafting section.</summary>
public sealed class WorkshopBench
{
    private const float LensSize = 7;
    private const float PictureHeight = 330;
    private const float SliderRow = 56;

    private readonly OPERATOR_Manager manager;
    private readonly TitledPanel panel;
    private readonly ItemPicture picture;
    private readonly Label advice;

    // The sliders and their captions, shown only while there is a mounted part to slide.
    private readonly List<Node> sliding = [];

    internal WorkshopBench(Survivors survivors, InventoryScreen screen)
    {
        Shell shell = survivors.Shell;
        manager = shell.Manager;
        manager.workshopCamera = manager.Node.AddChild("Workshop Camera")
            .Add(new FollowCamera { Enabled = false, LensSize = LensSize, Priority = 10 });
        Page = shell.Tabs.Add(new TabScreen(Tab.Workshop)
        {
            // Among the recipes the left column is the workbench, whose tools stand where the figure would.
            OtherToastFeet = [ToastStack.AtTheFootOfThePockets],
            Opened = () =>
            {
                screen.Show(InventoryLayout.Workshop);
                manager.workshopCamera.Follow = manager.weaponHandler;
                manager._InWorkshop();
            },
            Closed = () =>
            {
                screen.Hide();
                manager._NotInWorkshop();
            },
        });
        panel = Page.AddPanel("Bench", "ATTACHMENTS")
            .At(InventoryScreen.MiddleColumn, 0, InventoryScreen.ColumnWidth, Tabs.PageSize.Y);
        Reveal reveal = panel.Node.Add(new Reveal(default));
        shell.OnClip(PanelClips.CraftingShow, reveal, opens: false);
        shell.OnClip(PanelClips.CraftingHide, reveal, opens: true);

        // A part let go anywhere on the bench counts as let go on the weapon's tile.
        var stand = new Item_UI_References();
        panel.With(stand).Node.Tag = Tags.Item;
        Image mat = panel.Body.AddPlate("Mat", Theme.Raised, Theme.PanelEdge).AcrossTop(0, PictureHeight);
        mat.AddPicture("Glow", shell.Art["fx/glow"], Colour.Parse("#ffcf8a30"));
        picture = mat.Add("Weapon", new ItemPicture()).Stretch(20);
        advice = panel.Body.AddText("Advice", "", TextStyle.Note, Anchor.Centre).AcrossTop(PictureHeight + 8, 34);
        float y = PictureHeight + 50;
        float height = 2 * ItemTile.Size.Y + ItemTile.Spacing;
        panel.Body.AddGroup("Mounted").AcrossTop(y, height, margin: 6).With(ItemTile.Rows()).Node.Tag = Tags.IconHolder;
        manager.X_pos_slider = AddSlider("Along", y + height + Theme.Gap);
        manager.Y_pos_slider = AddSlider("Height", y + height + Theme.Gap + SliderRow);
        panel.With(new EachFrame(() => Refresh(stand.item = manager.WorkshopWeapon)));
    }

    /// <summary>The tab's page. Its middle column is free while the crafting section is shown.</summary>
    public Widget Page { get; }

    private Slider AddSlider(string name, float y)
    {
        Label caption = panel.Body.AddText($"{name} Caption", name.ToUpperInvariant(), TextStyle.Small.In(Theme.Muted))
            .At(6, y, 100, 40);
        SliderTrack track = panel.Body.AddSlider(name, 0, 0).At(120, y, 430, 40);
        sliding.AddRange([caption.Node, track.Node]);
        return track.Slider;
    }

    private void Refresh(_Item? weapon)
    {
        (picture.Item, picture.Sprite, panel.Note.Text) = (weapon, weapon?.sprite, weapon?._name ?? "");
        panel.Node.Tag = weapon is null ? "" : Tags.Item;
        advice.Text = weapon is not { To_be_Attached_to: true } ? "Select a firearm."
            : weapon.attached_Attachments.Count == 0 ? "Drag a sight, grip or other part here to mount it."
            : manager.WorkshopPart?.item._name ?? "Select a mounted part to slide it.";
        bool slides = manager.WorkshopPart is { } part && weapon?.attached_Attachments.Contains(part) == true;
        sliding.ForEach(node => node.IsOn = slides);
    }
}
