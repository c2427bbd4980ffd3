namespace Cordon.Content;

/// <summary>Pieces that the wave mode's screens share.</summary>
internal static class WaveKit
{
    /// <summary>Keeps a label's text up to date, making a new one only when the value has changed.</summary>
    public static Label Shows<T>(this Label label, Func<T> read, Func<T, string> write)
    {
        (bool isKnown, T shown) = (false, default!);
        return label.With(new EachFrame(() =>
        {
            T value = read();
            if (!isKnown || !EqualityComparer<T>.Default.Equals(value, shown))
            {
                (isKnown, shown, label.Text) = (true, value, write(value));
            }
        }));
    }

    public static T Tagged<T>(this T part, string tag) where T : Component
    {
        part.Node.Tag = tag;
        return part;
    }

    /// <summary>What stands in for a missing weapon: a line about it, and the way to the shop.</summary>
    public static Widget AddShopPointer(this Widget parent, WaveMode mode, string text)
    {
        Widget group = parent.AddGroup("Empty").Centred(480, 116);
        group.AddText("Text", text, TextStyle.Body.In(Theme.Muted), Anchor.Centre).AcrossTop(0, 40);
        group.AddButton("Browse", "TO THE SHOP", () => mode.Open(WaveCanvas.Shop))
            .Pin(Anchor.Bottom, 0, 0, 260, Theme.ButtonHeight);
        return group;
    }

    public static ButtonFace UsableWhile(this ButtonFace face, Func<bool> isOfUse) =>
        face.With(new EachFrame(() => face.Button.Interactable = isOfUse()));

    /// <summary>A line with a picture, a title over a note, and room for a button of the given width on its right.</summary>
    public static (Image Row, Label Note) AddOffer(
        this Widget parent, string name, Sprite picture, string title, string note, float room)
    {
        Image row = parent.AddPlate(name, Theme.Well, Theme.PanelEdge);
        row.AddPicture("Picture", picture).Pin(Anchor.Left, 16, 0, 68, 68);
        Widget words = row.AddGroup("Words").Stretch(100, 0, room + 24, 0);
        Line("Title", title, TextStyle.Strong, 15);
        return (row, Line("Note", note, TextStyle.Note, -15));

        Label Line(string line, string text, TextStyle style, float y)
        {
            Label label = words.AddText(line, text, style);
            label.Offset = new Vector2(0, y);
            return label;
        }
    }

    /// <summary>A cover with a padlock. It lets the pointer through unless told otherwise.</summary>
    public static (Image Cover, Label Text) AddLock(this Widget parent, ArtLibrary art, string text)
    {
        Image cover = parent.AddPlate("Lock", Theme.Well.WithAlpha(0.72f));
        Image band = cover.AddPlate("Band", Theme.Ink, Theme.PanelEdge).AcrossBottom(0, 66);
        cover.AddPicture("Padlock", art["ui/waves/lock"]).Pin(Anchor.Centre, 0, 33, 44, 44);
        return (cover, band.AddText("Level", text, TextStyle.Strong with { Size = 20, Colour = Theme.Warning }, Anchor.Centre));
    }

    /// <summary>A live view of the operator in a pool of light.</summary>
    public static void AddFigure(this Widget parent, WaveMode mode)
    {
        OPERATOR_Manager manager = mode.Manager;
        parent.AddPicture("Glow", mode.Art["fx/glow"], Colour.Parse("#ffcf8a38"));
        var figure = new FigureView(DrawLayer.Operator, manager.Node, manager.Rifle_Sling) { PixelsPerUnit = 54 };
        parent.Add("Figure", figure).Stretch()
            .With(new EachFrame(() => figure.Focus = manager.Node.Position + new Vector2(1.7f * manager.Hand.Handedness, 5.4f)));
    }

    /// <summary>The round button that E presses, with its caption, kept above a point of the world.</summary>
    public static (ButtonFace Face, Label Caption) AddPrompt(this Widget parent, string name, Sprite? icon, Func<Vector2> point)
    {
        const float Lift = 12.4f;
        Widget anchor = parent.AddGroup(name).Centred(0, 0);
        anchor.With(new EachFrame(() => anchor.Node.Position = Camera.Main.WorldToScreen(point() with { Y = Lift })));
        ButtonFace face = anchor.AddRoundButton("Interact", icon, null, Key.E).Centred(96, 96);
        Image plate = face.AddPlate("Plate", Theme.Glass).Pin(Anchor.Top, 0, -44, 0, 36);
        Label caption = plate.AddText("Text", "", TextStyle.Strong, Anchor.Centre).Centred(640, 36);
        plate.With(new EachFrame(() => plate.Width = caption.TextSize.X + 2 * Theme.Gap));
        return (face, caption);
    }
}
