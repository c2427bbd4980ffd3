/*
 * Builds the settings panel once and shares its controls between two objects: Settings gets the
 * version text, the volume and the panel's node, while Game_Settings gets the scheme buttons and
 * the extra enemies slider. The shade's node is the only open or closed state; the gear buttons,
 * the close button and Escape all switch it. Settings is also given OfferEscape, through which the
 * other layers can claim the key before the panel opens.
 */
namespace Cordon.Content;

/// <summary>The panel that Escape opens: control scheme, volume, extra enemies, and the ways out.</summary>
internal static class SettingsPanel
{
    private const float Width = 940;
    private const float Inset = 36;
    /// <summary>
    /// The width left between the insets: 940 - 2 * 36 = 868.
    /// </summary>
    private const float Inner = Width - 2 * Inset;

    public static void Build(Shell shell, Game_Settings options)
    {
        Canvas canvas = shell.AddCanvas("Settings", CanvasOrder.Settings);
        // The panel hangs under the shade, so switching this one node shows or hides both. While
        // on, it keeps the pointer from what lies behind.
        Image shade = canvas.AddPlate("Shade", Theme.Ink.WithAlpha(0.75f), radius: 0);
        (shade.TakesPointer, shade.Node.IsOn) = (true, false);
        Image panel = shade.AddPlate("Panel", Theme.Panel.WithAlpha(1), Theme.WellEdge).Centred(Width, 720);
        panel.AddText("Title", "SETTINGS", TextStyle.Title).At(Inset, 24, 300, 54);
        panel.AddRoundButton("Close", shell.Art["ui/close"], () => shade.Node.IsOn = false)
            .Pin(Anchor.TopRight, Inset, 24, 54, 54);

        panel.AddButton("Help", "HOW TO PLAY", HowToPlayPanel.Build(shell)).Pin(Anchor.TopRight, Inset + 70, 24, 220, 54);
        BuildSchemes(panel, options);
        // Sits on the shell's root and not under the shade, so closing the panel does not switch
        // it off too.
        Settings settings = shell.Root.Add(new Settings
        {
            version = panel.AddText("Version", "", TextStyle.Note.In(Theme.Faint)).Pin(Anchor.BottomLeft, Inset, 14, Inner, 30),
            soundSlider = BuildVolume(panel),
            Settings_Panel = shade.Node,
            EscapeTaken = shell.OfferEscape,
        });
        settings.soundSlider.Changed.Add(_ => settings.SetVolumeFromSlider());
        // Both objects hold the same slider, so there is one volume value and nothing to keep in
        // step.
        options.soundSlider = settings.soundSlider;
        BuildExtraEnemies(panel, options);
        BuildWaysOut(shell, panel, settings);

        // Returns true only if the panel was open. Without that, the press that closes it would
        // count as unclaimed and open it again.
        shell.OnEscape(canvas, () =>
        {
            bool wasOpen = shade.Node.IsOn;
            shade.Node.IsOn = false;
            return wasOpen;
        });
        BuildOpeners(shell, shade.Node);
    }

    private static void BuildSchemes(Widget panel, Game_Settings options)
    {
        panel.AddText("SchemeHeading", "ON-SCREEN CONTROLS", TextStyle.Heading).At(Inset, 96, Inner, 30);
        // Shares the heading's rectangle and is aligned right, so the two texts stand at opposite
        // ends of one line. The volume and wave headings do the same with their values.
        panel.AddText("SchemeNote", "Keyboard and mouse work in all three", TextStyle.Note, Anchor.Right)
            .At(Inset, 96, Inner, 30);
        options.btn1 = Choice(ControlScheme.StickFires);
        options.btn2 = Choice(ControlScheme.TouchField);
        options.btn3 = Choice(ControlScheme.FireButton);

        Button Choice(int scheme)
        {
            ButtonFace face = panel.AddButton($"Scheme{scheme}", Game_Settings.Describe(scheme));
            face.Button.OnClick(() => options.Set_Control_Scheme(scheme));
            // The scheme's number is also its row: scheme 1 stands at 138 + 68 = 206. Rows are 58
            // high, which leaves 10 between them. A further scheme would need the sections below
            // moved down.
            face.At(Inset, 138 + scheme * 68, Inner, 58).Button.Dims = false;
            face.Caption.Stretch(62, 0, Theme.Gap, 0).Alignment = Anchor.Left;
            face.Caption.Weight = FontWeight.Medium;
            Image ring = face.AddPlate("Ring", Theme.Well, Theme.Muted, radius: 13).Pin(Anchor.Left, 20, 0, 26, 26);
            Image dot = ring.AddPlate("Dot", Theme.Accent, radius: 7).Centred(14, 14);
            // A click does not restyle the button itself. Each choice listens for the scheme that
            // was applied and compares it with its own, so one lights up as the others go plain,
            // whichever way the scheme was set.
            options.Applied += chosen =>
            {
                face.Restyle(chosen == scheme ? ButtonLook.Primary : ButtonLook.Plain);
                dot.Enabled = chosen == scheme;
            };
            return face.Button;
        }
    }

    private static Slider BuildVolume(Widget panel)
    {
        panel.AddText("VolumeHeading", "MASTER VOLUME", TextStyle.Heading).At(Inset, 366, Inner, 30);
        Label level = panel.AddText("VolumeLevel", "", TextStyle.Body, Anchor.Right).At(Inset, 366, Inner, 30);
        Slider slider = panel.AddSlider("Volume", 0, Settings.FullVolume).At(Inset + 14, 402, Inner - 28, 40).Slider;
        // Reads the slider each frame, so the figure is right even when code sets the value.
        level.With(new EachFrame(() =>
        {
            // Formats on the stack to avoid a new string in each frame. A value of 79.6 becomes
            // "80%". Text too long for the eight characters would leave length at 0 and the label
            // empty.
            Span<char> text = stackalloc char[8];
            text.TryWrite($"{slider.Value:0}%", out int length);
            level.SetText(text[..length]);
        }));
        return slider;
    }

    private static void BuildExtraEnemies(Widget panel, Game_Settings options)
    {
        panel.AddText("WaveHeading", "WAVE MODE", TextStyle.Heading).At(Inset, 474, Inner, 30);
        options.EnemyNum_Text = panel.AddText("ExtraEnemiesText", "", TextStyle.Body, Anchor.Right).At(Inset, 474, Inner, 30);
        options.EnemyNum_Slider = panel.AddSlider("ExtraEnemies", 0, Game_Settings.MostExtraEnemies, wholeNumbers: true)
            .At(Inset + 14, 510, Inner - 28, 40).Slider;
        options.EnemyNum_Slider.Changed.Add(_ => options.SetEnemiesNum());
    }

    private static void BuildWaysOut(Shell shell, Widget panel, Settings settings)
    {
        // Two buttons and the gap between them fill the inner width exactly.
        const float ButtonWidth = (Inner - Theme.Gap) / 2;
        panel.AddButton("Menu", "MAIN MENU", () => LeaveForMenu(shell, settings))
            .Pin(Anchor.BottomLeft, Inset, 60, ButtonWidth, 64);
        ButtonFace exit = panel.AddButton("Exit", "HOLD TO SAVE AND EXIT", look: ButtonLook.Danger)
            .Pin(Anchor.BottomRight, Inset, 60, ButtonWidth, 64);
        // The button has no click action. The hub is told of both the press and the release, which
        // is what a hold needs.
        exit.Node.Add(new PointerEvents())
            .AddEvent(PointerPhase.Down, shell.Hub.ExitPointerDown)
            .AddEvent(PointerPhase.Up, shell.Hub.ExitPointerUp);
        // Starts at a fill of 0 and is moved to first child, so that it comes before the caption
        // and does not cover it.
        shell.Hub.Exit_Fill = exit.AddPlate("Fill", Theme.Danger * 0.8f);
        (shell.Hub.Exit_Fill.Fill, shell.Hub.Exit_Fill.Node.SiblingIndex) = (0, 0);
    }

    private static void LeaveForMenu(Shell shell, Settings settings)
    {
        // Tested before Zone, so wave mode gets its own wording whatever Zone says. In both
        // questions, YES leads to the menu, and NO or Escape leaves the game as it was.
        if (shell.InWaves)
        {
            Conditional_POP_UP.SharedInstance.Ask(
                "Leave the pit?", "Weapons bought here are left behind. Your raid gear is safe.", settings.Load_Main_Menu);
        }
        else if (shell.Manager.Zone)
        {
            Conditional_POP_UP.SharedInstance.Ask(
                "Leave the raid?", "The raid ends here. Your next game starts in the base.", settings.Load_Main_Menu);
        }
        else
        {
            // Neither wave mode nor a raid is running, so there is nothing to warn about and no
            // question is asked.
            settings.Load_Main_Menu();
        }
    }

    // One button in the top bar, and one in its place in raids, where there is no bar.
    private static void BuildOpeners(Shell shell, Node panel)
    {
        Sprite gear = shell.Art["ui/settings"];
        ButtonFace inBar = shell.TopBar.Strip.AddRoundButton("Options", gear, () => panel.IsOn = true)
            .Pin(Anchor.Right, Theme.Margin, 0, 54, 54);
        // The gear goes when a base screen opens, just as Tabs switches on the bar's close button,
        // and returns when the last screen closes.
        shell.Tabs.Changed += () => inBar.Node.IsOn = shell.Tabs.Current is null;
        // The zone group is off in the base and in wave mode, so this gear never shows beside the
        // one in the bar.
        ButtonFace inRaid = shell.AddZoneGroup(shell.Hud, inRaids: true).AddRoundButton("Options", gear, () => panel.IsOn = true)
            .InSlot(RaidButton.Settings);
        Image cap = inRaid.AddKeyCap(Kit.CaptionOf(Key.Escape));
        // Negative insets push the key cap out over the button's corner, clear of the icon.
        cap.Pin(Anchor.BottomRight, -18, -4, cap.Width, cap.Height);
    }
}
