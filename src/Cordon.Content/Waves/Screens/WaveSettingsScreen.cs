/*
 * Fills the settings page with two sliders, a list of keys and two buttons. The sliders hold no
 * setting of their own: each writes the player's change to an original elsewhere and is set from
 * that original every frame, so a change made on either side shows here. The list of keys is only
 * text, and editing it binds nothing.
 */
namespace Cordon.Content;

/// <summary>The two settings that matter between waves, the keys, and the way to all the other settings.</summary>
internal static class WaveSettingsScreen
{
    private const float Width = 940;

    private static readonly (string Key, string Meaning)[] Controls =
    [
        ("R", "Reload; tap twice to be quick"), ("C", "Chamber a round"), ("E", "Use a station, take a weapon"),
        ("G", "Throw a grenade"), ("V", "Kick"), ("N", "Night vision"), ("L", "Helmet lamp"),
        ("Tab", "Open and close these screens"),
    ];

    public static void Build(WaveMode mode, Widget page)
    {
        Widget body = page.AddPanel("Wave Settings", "SETTINGS").Centred(Width, 680).Body.Stretch(36, 70, 36, 30);
        Mirror(0, "Volume", Settings.sharedinstance.soundSlider, value => $"Master volume: {value:0}%");
        Mirror(110, "Growth", mode.Game.Settings.EnemyNum_Slider!,
            value => $"Enemies added by each wave: {value:0} (from the next time you enter the pit)");
        foreach ((int index, (string key, string meaning)) in Controls.Index())
        {
            // The remainder chooses the column and the quotient the row: index 5 lands at 440
            // across and 250 + 2 * 56 = 362 down.
            Widget line = body.AddGroup(key).At(index % 2 * 440, 250 + index / 2 * 56, 420, 40);
            line.AddKeyCap(key).Pin(Anchor.Left, 0, 0, 52, 34);
            line.AddText("Meaning", meaning, TextStyle.Body).Stretch(68, 0, 0, 0);
        }

        body.AddButton("All Settings", "ALL SETTINGS", () => Settings.sharedinstance.Settings_Panel.IsOn = true)
            .Pin(Anchor.BottomLeft, 0, 0, 426, 64);
        body.AddButton("Done", "DONE", mode.Screens.Activate_Settings_Canvas, ButtonLook.Primary)
            .Pin(Anchor.BottomRight, 0, 0, 426, 64);

        // The range is copied once, so the original needs its final limits before this page is
        // built.
        void Mirror(float y, string name, Slider original, Func<float, string> describe)
        {
            body.AddText($"{name} Text", "", TextStyle.Body).AcrossTop(y, 34).Shows(() => original.Value, describe);
            SliderTrack track = body.AddSlider(name, original.Min, original.Max, original.WholeNumbers)
                .AcrossTop(y + 40, 40, margin: 14);
            track.Slider.Changed.Add(value => original.Value = value);
            // Set silently so that reading the original back does not count as a change by the
            // player and get written to it again.
            track.With(new EachFrame(() => track.Slider.SetSilently(original.Value)));
        }
    }
}
