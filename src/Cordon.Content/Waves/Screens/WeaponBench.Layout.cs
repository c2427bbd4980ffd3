/*
 * Lays out the workshop: a button, a mark on the weapon's picture and a list of parts for every
 * mount. The constructor builds it all once; delegates then read the drawn weapon again and
 * restyle what depends on it. Clicks on a mount go to the drawn weapon's ChooseBtn, and clicks on
 * a part go to Toggle with the part's position in Parts. The lists of buttons, marks and part rows
 * are filled in the order of WorkshopMount and must stay in step.
 */
namespace Cordon.Content;

internal sealed partial class WeaponBench
{
    private const float ChoicesHeight = 290;
    private const float MountWidth = 284;

    /// <summary>
    /// Indexed by the number of a WorkshopMount, like MountPoints below. A new mount needs an entry
    /// at the same place in both, or AddMount would run past the end. The two rails share one
    /// point.
    /// </summary>
    private static readonly string[] MountNames = ["OPTIC", "GRIP", "MUZZLE", "SIDE RAIL", "BOTTOM RAIL", "AMMUNITION"];

    /// <summary>The point of a weapon's picture that each mount's line leads to.</summary>
    private static readonly string[] MountPoints = ["optic", "grip", "muzzle", "misc", "misc", "magazine"];

    private readonly List<Node> buttons = [], marks = [];
    private readonly ItemPicture picture = new();
    /// <summary>
    /// One step above the screens, so the mounts are drawn over the page's own canvas.
    /// </summary>
    private readonly Canvas mountCanvas = new() { SortOrder = CanvasOrder.Screens + 1 };
    /// <summary>
    /// Both notice fields get their widgets in the constructor below and must not be used before
    /// that.
    /// </summary>
    private readonly Image notice = null!;
    private readonly Label noticeText = null!;
    private Routine? saying;

    public WeaponBench(WaveMode mode, Widget page) : this(mode)
    {
        TitledPanel bench = page.AddPanel("Bench", "WORKSHOP");
        bench.Note.Text = "Kills with a weapon raise its level; levels unlock parts for free";
        bench.Body.AddShopPointer(mode, "Draw a firearm to work on it.").ShownWhile(() => !mountCanvas.Enabled);
        Widget root = page.Add("Mounts", mountCanvas).AddGroup("Area")
            .Stretch(2 * Theme.Margin, 156, 2 * Theme.Margin, 2 * Theme.Margin);
        root.AddText("Weapon", "", TextStyle.Headline).At(0, 0, 700, 56).Shows(Standing, Describe);
        // The display in the fight uses the same two functions, so both places word the weapon's
        // name and level alike.
        mode.Hud.WeaponLevel.Shows(Standing, Describe);
        Gauge bar = root.AddGauge("Experience", Theme.Warning).At(0, 62, 420, 10);
        // The fill is copied from the fight's bar, so the experience is not worked out a second
        // time here.
        bar.With(new EachFrame(() => bar.Level.Fill = mode.Hud.WeaponBar.Fill));
        root.AddPicture("Glow", mode.Art["fx/glow"], Colour.Parse("#ffcf8a38")).Pin(Anchor.Top, 0, -80, 640, 640);
        root.Add("Picture", picture).Pin(Anchor.Top, 0, 90, 900, 320);
        mode.Screens.Workshop_Line = root.Add("Line", new LinkLines { Points = new Vector2[2], Colour = Theme.Accent }).Stretch();

        notice = root.AddPlate("Notice", Theme.Muted).Pin(Anchor.TopRight, 0, 0, 420, Theme.ButtonHeight);
        noticeText = root.AddText("Notice Text", "", TextStyle.Strong, Anchor.Centre)
            .Pin(Anchor.TopRight, 0, 0, 420, Theme.ButtonHeight);
        (notice.Opacity, notice.Enabled) = (0.2f, false);
        Widget row = root.AddGroup("Buttons").AcrossBottom(ChoicesHeight + Theme.Gap, 64)
            .With(new RowLayout { Spacing = 24, StretchesChildren = true });
        foreach (WorkshopMount mount in Enum.GetValues<WorkshopMount>())
        {
            AddMount(root, row, (int)mount);
        }
    }

    private static string Describe((string? Name, int Level) weapon) =>
        weapon.Name is null ? "No weapon drawn" : $"{weapon.Name} Level: {weapon.Level}";

    /// <summary>
    /// Without a drawn weapon this gives no name and level 0, which Describe turns into "No weapon
    /// drawn".
    /// </summary>
    private (string? Name, int Level) Standing() => (drawn.OrNull()?.Node.Get<_Item>()._name, drawn?.lvl ?? 0);

    private void AddMount(Widget root, Widget row, int mount)
    {
        ButtonFace face = row.AddButton($"{(WorkshopMount)mount}", MountNames[mount], () => drawn?.ChooseBtn(mount));
        face.Width = MountWidth;
        // A group without size at the top middle of the button serves as a mere point for the
        // line's end.
        buttons.Add(face.AddGroup("Line End").Pin(Anchor.Top, 0, 0, 0, 0).Node);
        Image mark = root.AddPlate("Mark", Theme.Ink, Theme.Accent, radius: 9).Centred(18, 18);
        marks.Add(mark.Node);

        Widget choices = root.AddGroup($"{(WorkshopMount)mount} Parts").AcrossBottom(0, ChoicesHeight)
            .With(new RowLayout { Spacing = 24, StretchesChildren = true, Alignment = Anchor.Top });
        mode.Screens.Workshop_Buttons.Add(choices.Node);
        face.With(new EachFrame(() =>
        {
            face.Restyle(choices.Node.IsOn ? ButtonLook.Primary : ButtonLook.Plain);
            mark.Enabled = choices.Node.IsOn;
            // Placed again every frame because the picture changes with the weapon. A picture that
            // lacks the named point gets the mark at its centre.
            if (picture.Sprite is { } look)
            {
                mark.Node.Position =
                    picture.PlaceOf(look.HasPoint(MountPoints[mount]) ? look.Point(MountPoints[mount]) : look.Bounds.Centre);
            }
        }));
        // Numbered before filtering, so id is the place in the whole of Parts. Parts at 0, 3 and 7
        // keep those numbers, which Toggle and itemIds rely on; filtering first would make them 0,
        // 1 and 2.
        foreach ((int id, WorkshopPart part) in Parts.Index().Where(entry => (int)entry.Item.Mount == mount))
        {
            AddPart(choices, id, part);
        }
    }

    private void AddPart(Widget row, int id, WorkshopPart part)
    {
        // A part without an item of its own is shown as special rounds with the ammunition
        // picture.
        ItemDefinition? item = part.Item is null ? null : mode.Content.Items.Find(part.Item, part, "item");
        string name = item?.Name ?? "Special rounds";
        ButtonFace face = row.AddButton(name, name, () => Toggle(id));
        face.Width = 340;
        face.Icon.Stretch(70, 36, 70, 110).Sprite = mode.Art[item?.Picture ?? item?.Sprite ?? "fx/pickup-ammo-3"];
        face.Caption.AcrossBottom(50, 36);
        Label state = face.AddText("State", "", TextStyle.Note, Anchor.Centre).AcrossBottom(18, 30);
        // The weapon, its level and the fitted state are read together because all three affect
        // the look. "Fitted" goes before everything else. A matching part of level 3 on a weapon
        // of level 2 is dimmed and reads "Weapon level 3"; with no weapon drawn, an unfitted part
        // reads "Does not fit".
        state.Shows(() => (drawn.OrNull(), drawn?.lvl, IsFitted: drawn?.itemIds.Contains(id) == true), now =>
        {
            bool fits = now.Item1 is not null && Fits(part);
            bool isOpen = fits && now.lvl >= part.Level;
            face.Restyle(now.IsFitted ? ButtonLook.Primary : ButtonLook.Plain);
            (face.Icon.Opacity, state.Colour) = isOpen ? (1, Theme.Accent) : (0.4f, fits ? Theme.Warning : Theme.Muted);
            return now.IsFitted ? "Fitted" : isOpen ? "Fit" : fits ? $"Weapon level {part.Level}" : "Does not fit";
        });
    }
}
