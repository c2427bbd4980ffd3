/*
 * Builds the buttons, key caps and sliders that screens add to a parent widget. AddButton and
 * AddRoundButton both start from AddFace, which attaches the Button and makes the icon and
 * caption, and then set size, colours and content for their own kind. ButtonFace and SliderTrack
 * are the widgets handed back; they look up the working component on their own node, so they
 * depend on these methods having put it there. Callers may place the result anew, since the sizes
 * given here are starting values.
 */
namespace Cordon.Content;

public enum ButtonLook { Plain, Primary, Danger }

public static partial class Kit
{
    private const float KeyCapHeight = 28;
    private const float KnobSize = 28;

    public static ButtonFace AddButton(
        this Widget parent, string name, string caption, Action? onClick = null, ButtonLook look = ButtonLook.Plain)
    {
        // The caption must exist before Restyle runs, because Restyle colours it too; AddFace sees
        // to that.
        ButtonFace face = parent.AddFace(name, onClick).Centred(240, Theme.ButtonHeight);
        face.Caption.Text = caption;
        face.CornerRadius = Theme.Radius;
        face.Restyle(look);
        return face;
    }

    /// <summary>A round button with an icon. Given keys, they press it and the first one is shown on it.</summary>
    public static ButtonFace AddRoundButton(
        this Widget parent, string name, Sprite? icon, Action? onClick = null, params Key[] keys)
    {
        // The oversized radius makes the square face round whatever size a caller gives it later.
        ButtonFace face = parent.AddFace(name, onClick).Centred(84, 84);
        (face.Colour, face.OutlineColour, face.CornerRadius) = (Theme.Glass, Theme.Muted, float.MaxValue);
        face.Icon.Sprite = icon;
        if (keys.Length > 0)
        {
            // The whole list of keys goes to the KeyFinger, but the cap has room for one, so the
            // first key should be the one players are meant to learn.
            Image cap = face.With(new KeyFinger(keys)).AddKeyCap(CaptionOf(keys[0]));
            // Pin needs a size, so the one that AddKeyCap has just measured is passed back in.
            cap.Pin(Anchor.BottomRight, -4, -4, cap.Width, cap.Height);
        }

        return face;
    }

    /// <summary>A small picture of a key, as wide as its lettering needs.</summary>
    public static Image AddKeyCap(this Widget parent, string lettering)
    {
        Image cap = parent.AddPlate("Key", Theme.Ink, Theme.Muted, radius: 5);
        Label label = cap.AddText("Lettering", lettering, TextStyle.Small with { Weight = FontWeight.Bold }, Anchor.Centre);
        // The 14 leaves 7 on either side of the centred lettering. Lettering 10 wide gives 24,
        // which the minimum raises to a square cap of 28; lettering 30 wide gives a cap of 44.
        float width = Fonts.Shared.Measure(lettering, label.FontSize, label.Weight) + 14;
        return cap.Centred(MathF.Max(KeyCapHeight, width), KeyCapHeight);
    }

    /// <summary>
    /// The digit keys must have consecutive values in the enum, since the caption is the distance
    /// from Digit0: Digit7 gives "7".
    /// </summary>
    public static string CaptionOf(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    public static SliderTrack AddSlider(this Widget parent, string name, float min, float max, bool wholeNumbers = false)
    {
        SliderTrack track = parent.Add(name, new SliderTrack()).Centred(320, 40);
        // Insets of 16 above and below leave a rail 8 high in a track of 40, while the knob keeps
        // its full 28.
        Gauge rail = track.AddGauge("Rail", Theme.Accent).Stretch(0, 16, 0, 16);
        rail.Colour = Theme.WellEdge;
        Image knob = track.AddPlate("Knob", Theme.Text, radius: KnobSize / 2).Centred(KnobSize, KnobSize);
        knob.TakesPointer = true;
        // Added last, because the slider is given the rail's level and the knob to drive.
        track.Node.Add(new Slider { Min = min, Max = max, WholeNumbers = wholeNumbers, FillImage = rail.Level, Knob = knob });
        return track;
    }

    private static ButtonFace AddFace(this Widget parent, string name, Action? onClick)
    {
        ButtonFace face = parent.Add(name, new ButtonFace()).With(new Button());
        // The icon is made even without a sprite, so a caller can set one later. Its anchors keep
        // it to the middle 56 percent, about 47 of a round button's 84.
        face.Icon = face.AddPicture("Icon", null);
        (face.Icon.AnchorMin, face.Icon.AnchorMax) = (new Vector2(0.22f), new Vector2(0.78f));
        face.Caption = face.AddText("Caption", "", TextStyle.Strong, Anchor.Centre).Stretch(8, 0, 8, 0);
        if (onClick is not null)
        {
            face.Button.OnClick(onClick);
        }

        return face;
    }
}

public sealed class ButtonFace : Image
{
    public Button Button => Node.Get<Button>();
    public Label Caption { get; internal set; } = null!;
    public Image Icon { get; internal set; } = null!;

    /// <summary>It stands for the one of its row that is chosen, such as the trader whose goods are shown.</summary>
    public bool IsChosen { get; internal set; }

    /// <summary>
    /// Replaces the fill, the outline and the caption's colour together, so colours set by hand
    /// before the call are lost.
    /// </summary>
    public void Restyle(ButtonLook look) => (Colour, OutlineColour, Caption.Colour) = look switch
    {
        ButtonLook.Primary => (Theme.Selected, Theme.Accent, Colour.White),
        ButtonLook.Danger => (Theme.Danger * 0.25f, Theme.Danger * 0.8f, Theme.Text),
        _ => (Theme.Raised, Theme.WellEdge, Theme.Text),
    };
}

public sealed class SliderTrack : Widget
{
    public Slider Slider => Node.Get<Slider>();
}
