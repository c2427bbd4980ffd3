namespace Cordon.Content;

/// <summary>A loadout card. In a slot it has room only for its picture and its name.</summary>
public sealed class CardFace : Image
{
    /// <summary>Sets cards apart from item tiles.</summary>
    public static readonly Colour Gold = Colour.Parse("#e0b45a");

    private const float LeastFullHeight = 130;

    private Image glow = null!, picture = null!;
    private Label title = null!, kind = null!, price = null!;

    /// <summary>What it is a card of.</summary>
    public required ItemDefinition Item { get; init; }

    /// <param name="word">What the rules and the filters find in the card's name.</param>
    internal static CardFace Add(Widget list, ItemDefinition item, string word, string kind, int price, GameContent content)
    {
        CardFace card = list.Add($"{item.Name} ({word})", new CardFace { Item = item, Colour = Theme.Well, CornerRadius = 10 });
        card.With(new PointerEvents()).AddPlate("Tone", Gold.WithAlpha(0.06f), radius: 10);
        card.glow = card.Add("Glow", new Image { Sprite = Shapes.Glow, Colour = Gold.WithAlpha(0.25f) });
        card.picture = card.AddPicture("Picture", content.Art[item.Picture ?? item.Sprite]);
        card.title = card.AddText("Title", item.Name, TextStyle.Strong with { Size = 20 }, Anchor.TopLeft);
        card.title.ShrinksTo = Theme.SmallestText;
        card.kind = card.AddText("Kind", kind.ToUpperInvariant(), TextStyle.Small.In(Gold));
        card.price = card.AddText("Price", $"{price}", TextStyle.Strong, Anchor.Right).AcrossBottom(8, 28, margin: 12);
        return card;
    }

    protected override void OnLayout()
    {
        bool isFull = Height >= LeastFullHeight;
        bool isWide = Item.Firearm is not null;
        (kind.Enabled, title.FontSize, title.Wraps) = (isFull, isFull ? 20 : Theme.SmallestText, isFull && !isWide);
        if (isFull && !isWide)
        {
            picture.Pin(Anchor.Left, 14, 0, 100, 104);
            title.Stretch(128, 42, 8, 36);
            kind.At(128, 12, Width - 136, 26);
        }
        else
        {
            // In a slot a long name takes two lines above a smaller picture, rather than shrink past reading.
            float room = Width - 2 * (isFull ? 12 : 8);
            bool isLong = !isFull && Fonts.Shared.Measure(title.Text, title.FontSize, title.Weight) > room;
            title.Wraps = isLong;
            picture.Stretch(16, isLong ? 50 : 32, 16, isFull ? 32 : 8);
            title.AcrossTop(isLong ? 4 : 6, isLong ? 46 : 26, margin: isFull ? 12 : 8);
            kind.AcrossBottom(8, 28, margin: 12);
        }

        glow.Size = picture.Size * 1.3f;
        glow.Node.Position = picture.ScreenCentre;
        bool isAffordable = int.TryParse(price.Text, out int cost) && cost <= OPERATOR_Manager.sharedinstance.Cash;
        price.Colour = isAffordable ? Theme.Text : Theme.Danger;
        OutlineColour = World.Interface.Hovered == this ? Theme.Text : price.Node.IsOn ? Gold * 0.4f : Gold;
    }
}
