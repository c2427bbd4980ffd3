/*
 * Places three round buttons at the bottom right and ties them to the handlers of the player's
 * input. Kick and grenade report both press and release, while the goggles are a toggle on click.
 * The read-outs are components added to the texts, which start empty.
 */
namespace Cordon.Content;

/// <summary>The buttons for the kick, the grenade and night vision, each with its read-out.</summary>
internal static class CombatButtons
{
    private const float Size = 84;
    private const float Bottom = 36;

    public static void AddTo(Survivors game)
    {
        (OPERATOR_Manager manager, PlayerInput input) = (game.Manager, game.Rig.Input);
        Android_Controls buttons = input.Android_controls;

        // The offsets count from the right edge: 300 - 188 = 112, which leaves a gap of 28 between
        // two buttons 84 wide.
        ButtonFace kick = Round("Kick", "ui/kick", Key.V, 300, Bottom, () => manager.Zone);
        kick.WhileHeld(buttons.kick_buttonDown, buttons.kick_buttonUp);
        Caption(kick, new Kick_Timer());

        ButtonFace grenade = Round("Grenade", "items/grenade", Key.G, 188, Bottom, () => manager.Zone);
        grenade.WhileHeld(buttons.Grenade_buttonDown, buttons.Grenade_buttonUp);
        Image shade = grenade.AddPlate("Unready", Theme.Well.WithAlpha(0.7f), radius: Size / 2);
        // Moves the shade one place earlier among the button's children; the cooldown text and the
        // badge are added later and so come after it.
        shade.Node.SiblingIndex--;
        // This only shows that no grenade is ready; the press and release handlers stay connected.
        shade.With(new EachFrame(() => shade.Enabled = input.Cooldown > 0 || input.grenade_count == 0));
        grenade.AddText("Cooldown", "", TextStyle.Strong, Anchor.Centre).With(new Grenade_Timer());
        grenade.AddPlate("Badge", Theme.Well, Theme.Muted, radius: 15).Pin(Anchor.TopRight, -6, -6, 30, 30)
            .AddText("Count", "", TextStyle.Small, Anchor.Centre).With(new Grenade_Timer { count = true });

        // This one stands above the grenade button: 36 + 108 = 144, which is 24 clear of that
        // button's top at 120.
        ButtonFace goggles = Round("Goggles", "ui/goggles", Key.N, 188, Bottom + 108, () => manager.nvg is not null);
        goggles.Button.OnClick(buttons.NVG_Toggle).IsSilent = true;
        Caption(goggles, new NVG_Indicator());

        ButtonFace Round(string name, string icon, Key key, float right, float bottom, Func<bool> isOfUse) => game.Controls
            .AddRoundButton(name, game.Content.Art[icon], null, key)
            .Pin(Anchor.BottomRight, right, bottom, Size, Size)
            .ShownWhile(isOfUse);
    }

    private static void Caption(Widget button, Component source) =>
        button.AddText("Read-out", "", TextStyle.Small, Anchor.Centre).AcrossTop(-28, 26).With(source).HasShadow = true;
}
