/*
 * Builds the face of a weapon card from the top down: texts, picture, then three bars, with
 * pictureHeight pushing down what lies below the picture. Fill hands the labels, glow and sliders
 * to the UI_Weapon_Description that it adds to the same node. It returns the picture, which the
 * caller passes to Show when the item changes.
 */
namespace Cordon.Content;

/// <summary>Lays out the card that the shop and the inventory show a weapon on. Its foot is left free for buttons.</summary>
internal static class WeaponCard
{
    private const float Inset = 16;
    private const float RowHeight = 26;

    /// <summary>The values at which the three bars are full.</summary>
    private const float MostPenetration = 5, MostFireRate = 16, MostPower = 130;

    public static ItemPicture Fill(Image face, UI_Weapon_Description card, ArtLibrary art, float pictureHeight)
    {
        (face.Colour, face.OutlineColour, face.CornerRadius) = (Theme.Well, Theme.PanelEdge, Theme.Radius);
        face.Node.Add(card);
        // Reaches 22 beyond the picture above and below, since the picture starts at 66.
        card.Background_Rarity_Color = face.Add("Rarity Glow", new Image { Sprite = Shapes.Glow, Opacity = 0.3f })
            .AcrossTop(44, pictureHeight + 44);
        card.Item_Name = face.AddText("Name", "", TextStyle.Strong).AcrossTop(10, 30, Inset);
        card.Rarity_class = face.AddText("Rarity", "", TextStyle.Small).AcrossTop(38, 24, Inset);
        card.Class = face.AddText("Class", "", TextStyle.Note, Anchor.Right).AcrossTop(10, 30, Inset);
        card.Capacity = face.AddText("Capacity", "", TextStyle.Small, Anchor.Right).AcrossTop(38, 24, Inset);
        face.AddPicture("Rounds", art["ui/reload"], Theme.Muted).Pin(Anchor.TopRight, 50, 39, 22, 22);
        // With a picture height of 100 the bars start at 172, 198 and 224, and the card is in use
        // down to 250.
        float y = 72 + pictureHeight;
        card.Penetration_Slider_Stats = Bar("Penetration", MostPenetration);
        card.Fire_Rate_Slider_Stats = Bar("Fire rate", MostFireRate);
        card.Power_Slider_Stats = Bar("Power", MostPower);
        return face.Add("Picture", new ItemPicture()).AcrossTop(66, pictureHeight, 2 * Inset);

        // Moves y on by one row at each call, so the order of the calls is the order of the bars.
        Slider Bar(string name, float most)
        {
            Widget row = face.AddGroup(name).AcrossTop(y, RowHeight, Inset);
            y += RowHeight;
            row.AddText("Name", name, TextStyle.Small.In(Theme.Muted));
            Gauge gauge = row.AddGauge("Bar", Theme.Muted).Stretch(112, 9, 0, 9);
            Slider slider = gauge.Node.Add(new Slider { Max = most, FillImage = gauge.Level });
            // Keeps the pointer off the bar, which shows a value and is not there to set one.
            gauge.TakesPointer = false;
            return slider;
        }
    }

    /// <summary>
    /// A null item clears the picture and its sprite together.
    /// </summary>
    public static void Show(this ItemPicture picture, _Item? item) => (picture.Item, picture.Sprite) = (item, item?.sprite);
}
