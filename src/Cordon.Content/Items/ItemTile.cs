/*
 * Builds the card that shows an item and fits its contents to the height it is given. Build makes
 * the children once, before there is an item; OnLayout looks the item up by the tile's node, hides
 * what has no room and places the picture round the rest. Any Colour but RestingTint marks the
 * tile as highlighted, which OnLayout shows in the outline and Draw in a fainter tint.
 */
namespace Cordon.Content;

/// <summary>
/// The card that stands for an item. The rules find its children by <see cref="TileChild"/>; the card itself decides what
/// there is room for at its present size.
/// </summary>
public sealed class ItemTile : Image
{
    public const float Spacing = 6;

    private const float Margin = 6;
    private const float LineHeight = 22;
    private const float PartsHeight = 34;

    public static new readonly Vector2 Size = new(136, 128);
    /// <summary>
    /// Two tiles and the gap between them, 2 * 136 + 6 = 278, so a wide tile keeps to the columns
    /// of the others.
    /// </summary>
    public static readonly Vector2 WideSize = new(2 * Size.X + Spacing, Size.Y);

    private ItemPicture picture = null!;
    private Widget parts = null!;
    private Image category = null!;
    private Label name = null!, count = null!, price = null!;

    /// <summary>Rows of tiles.</summary>
    public static Layout Rows() => new FlowGridLayoutGroup { SpacingX = Spacing, SpacingY = Spacing };

    public static Node Build()
    {
        ItemTile tile = Kit.Root("Tile ", new ItemTile { Colour = OPERATOR_Manager.RestingTint, CornerRadius = 5 });
        tile.Centred(Size.X, Size.Y).With(new PointerEvents()).Node.Tag = Tags.Item;
        tile.picture = tile.Add("Image", new ItemPicture()).Stretch();
        tile.AddGroup("Markings");
        tile.parts = tile.AddGroup("Attachments").AcrossBottom(4, PartsHeight, 4);
        tile.parts.With(new RowLayout { Spacing = 3, Alignment = Anchor.Right });
        tile.category = tile.AddPicture("Category", null, Theme.Faint).Pin(Anchor.BottomRight, Margin, Margin, 18, 18);
        tile.name = tile.AddText("Name", "", TextStyle.Small, Anchor.TopLeft).AcrossTop(4, 3 * LineHeight + 2, Margin);
        tile.count = tile.AddText("Stack", "", TextStyle.Small, Anchor.Right).AcrossBottom(4, LineHeight, Margin);
        tile.price = tile.AddText("Price", "", TextStyle.Small.In(Theme.Cash)).AcrossBottom(4, LineHeight, Margin);
        tile.name.Wraps = tile.name.HasShadow = true;
        tile.With(new Item_UI_References { Attachment_UI_Holder = tile.parts.Node });
        return tile.Node;
    }

    protected override void OnLayout()
    {
        _Item? item = picture.Item = _Item.OfTile(Node);
        // Below 44 the name and count are hidden, and below 128 the price and category. An icon is
        // also short, so it loses all four.
        bool isIcon = Height < 2 * LineHeight;
        bool isShort = Height < Size.Y;
        bool hasParts = parts.Node.Children.Count > 0;
        name.Opacity = count.Opacity = isIcon ? 0 : 1;
        price.Opacity = isShort || item is { currency: true } ? 0 : 1;
        // The category picture shares the bottom right corner with the mounted parts and the
        // count, so it gives way to either.
        category.Enabled = !isShort && !hasParts && !(count.Node.IsOn && count.Text.Length > 0);

        if (isIcon)
        {
            picture.Stretch(3);
        }
        else if (isShort && name.TextSize.Y > 1.5f * LineHeight)
        {
            // A slot is too low for two lines above a picture, so the picture moves in beside the second.
            picture.Stretch(Width / 2, LineHeight + 2 * Margin, Margin, Margin);
        }
        else
        {
            // The picture stops above the bottom row: 6 from the edge on a short tile, 40 above
            // mounted parts, 28 above a line of text.
            float bottom = Margin + (isShort ? 0 : hasParts ? PartsHeight : LineHeight);
            picture.Stretch(2 * Margin, name.TextSize.Y + Margin + 2, 2 * Margin, bottom);
        }

        OutlineColour = Colour != OPERATOR_Manager.RestingTint ? Theme.Accent
            : World.Interface.Hovered == this ? Theme.Muted
            : Theme.WellEdge;
    }

    // The tints are half transparent; over the world they need something dark behind them.
    protected override void Draw(DrawList list, float opacity)
    {
        list.RoundedRectangle(Corners(Area), CornerRadius, Theme.Ink.Faded(0.85f * opacity));
        // The base class draws with Colour, so the fainter tint is lent to it and then put back;
        // otherwise a highlight would be faded again at each draw.
        Colour tint = Colour;
        Colour = tint == OPERATOR_Manager.RestingTint ? tint : tint.Faded(0.6f);
        base.Draw(list, opacity);
        Colour = tint;
    }
}
