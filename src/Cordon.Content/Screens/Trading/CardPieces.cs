namespace Cordon.Content;

/// <summary>The templates that the store, the task cards and the recipe cards are filled with.</summary>
internal static class CardPieces
{
    private const float SignWidth = 34;
    private const float Spacing = 6;

    public static void Install(Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        manager.Item_UI_PREFAB = new Template(Tile);
        manager.ObjectiveComplete = new Template(() => CheckMark(shell.Art));
        manager.TextLinePREFAB = new Template(() => ObjectiveLine(shell.Art));
        manager.Positive_Prefab = new Template(() => Sign("+"));
        manager.Equals_Prefab = new Template(() => Sign("="));
    }

    /// <summary>A row for tiles, as wide and as high as what it holds.</summary>
    public static Widget AddTileRow(this Widget parent, string name) => parent.AddGroup(name).At(0, 0, 0, 0)
        .With(new RowLayout { Spacing = Spacing, FitsHeight = true, FitsWidth = true });

    /// <summary>The dot that says a task is waiting, on the parent's top right corner.</summary>
    public static Image AddBadge(this Widget parent, float inset)
    {
        Image badge = parent.AddPlate("Badge", Theme.Warning, Theme.Ink, radius: 13).Pin(Anchor.TopRight, inset, inset, 26, 26);
        badge.AddText("Mark", "!", TextStyle.Heading.In(Theme.Ink), Anchor.Centre);
        return badge;
    }

    private static Node Tile()
    {
        // The root takes the tint of a highlight and the shade tones it down; the face leaves with a drag.
        Image root = Kit.Root("Tile", new Image { Colour = OPERATOR_Manager.RestingTint, CornerRadius = 5 });
        root.At(0, 0, ItemTile.Size.X, ItemTile.Size.Y);
        root.AddPlate("Shade", Theme.Well.WithAlpha(0.62f), radius: 5);
        TileFace face = root.Add("Face", new TileFace { Colour = Colour.Clear, OutlineColour = Theme.PanelEdge, CornerRadius = 5 }).Stretch();
        face.Picture = face.Add("Image", new ItemPicture());
        face.Tile = new CardTile
        {
            Face = face,
            Image = face.Picture,
            CategoryIcon = face.AddPicture("Category", null, Theme.Faint),
            Name = face.AddText("Name", "", TextStyle.Small, Anchor.TopLeft).AcrossTop(5, 46, 8),
            Stack = face.AddText("Stack", "", TextStyle.Small, Anchor.Right).AcrossBottom(4, 24, 8),
            Price = face.AddText("Price", "", TextStyle.Small.In(Theme.Cash)).AcrossBottom(4, 24, 8),
        };
        face.Tile.Name.Wraps = true;
        return root.With(face.Tile).Node;
    }

    private static Node CheckMark(ArtLibrary art)
    {
        Image mark = Kit.Root("Done", new Image { OutlineColour = Theme.Cash, CornerRadius = 5 });
        mark.Colour = Theme.Cash.WithAlpha(0.1f);
        mark.AddPicture("Tick", art["ui/tick"]).Pin(Anchor.BottomRight, 7, 7, 30, 30);
        return mark.Node;
    }

    private static Node ObjectiveLine(ArtLibrary art)
    {
        Image line = Kit.Root("Objective", new Image { Colour = Theme.Well, OutlineColour = Theme.PanelEdge, CornerRadius = 5 });
        line.At(0, 0, 0, 44).AddPicture("Flag", art["ui/flag"], Theme.Warning).Pin(Anchor.Left, 12, 0, 22, 22);
        line.AddText("Text", "", TextStyle.Body).Stretch(44, 0, 44, 0);
        return line.Node;
    }

    private static Node Sign(string sign)
    {
        Widget holder = Kit.Root("Sign", new Widget()).At(0, 0, SignWidth, ItemTile.Size.Y);
        holder.AddText("Text", sign, TextStyle.Headline.In(Theme.Faint), Anchor.Centre);
        return holder.Node;
    }

    /// <summary>
    /// What a card's tile shows of its item; in the store it is dragged out of the tile. It fits its picture to its name
    /// when it is laid out, so the tiles of a screen that is hidden cost nothing.
    /// </summary>
    private sealed class TileFace : Image
    {
        public CardTile Tile { get; set; } = null!;

        public ItemPicture Picture { get; set; } = null!;

        protected override void OnLayout()
        {
            Colour = Node.Parent == Tile.Node ? Colour.Clear : Theme.Selected;

            // The picture makes room for a name that takes two lines.
            float top = Tile.Name.TextSize.Y + 8;
            Picture.Stretch(12, top, 12, 28).Item = Tile.Item;
            Tile.CategoryIcon.Pin(Anchor.TopRight, 6, top, 18, 18);
        }
    }
}
