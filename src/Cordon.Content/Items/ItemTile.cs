namespace Cordon.Content;

/// <summary>The card that stands for an item. The rules find its children by <see cref="TileChild"/>.</summary>
public static class ItemTile
{
    public static readonly Vector2 Size = new(138, 136);
    public static readonly Vector2 WideSize = new(282, 136);

    public static Node Build()
    {
        var tile = new Node("Tile ") { Tag = Tags.Item };
        tile.Add(new Image
        {
            Size = Size,
            Colour = Colour.Black.WithAlpha(0.5f),
            CornerRadius = 5,
            OutlineColour = Colour.Parse("#2b343d"),
            TakesPointer = true,
        });
        tile.Add(new PointerEvents());
        tile.AddWidget("Image", new Image { KeepsAspect = true }.Stretch(12, 30, 12, 22));
        tile.AddWidget("Markings", new Widget().Stretch());
        Widget attachments = tile.AddWidget("Attachments", new Widget().AcrossBottom(4, 44, 4));
        tile.AddWidget("Category", new Image { KeepsAspect = true }.Pin(Anchor.TopRight, 6, 30, 18, 18));
        tile.AddWidget("Name", new Label { FontSize = 18, ShrinksTo = 14 }.AcrossTop(4, 24, 8));
        tile.AddWidget("Stack", new Label { FontSize = 18, Alignment = Anchor.Right, HasShadow = true }.AcrossBottom(4, 24, 8));
        tile.AddWidget("Price", new Label { FontSize = 18, Colour = Colour.Parse("#9fd6a0") }.AcrossBottom(4, 24, 8));
        tile.Add(new Item_UI_References { Attachment_UI_Holder = attachments.Node });
        return tile;
    }
}
