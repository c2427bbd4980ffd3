/*
 * Creates a canvas, a page and a tab for every entry of Pages, then lets the screen classes fill
 * the pages. The shop has to be built before the inventory, which takes the finished
 * Shop_Inventory. Tabs and the round button change screens through mode.Open, and the tabs find
 * out which one is open from the canvases themselves. The wallet and the round button lie on the
 * bar's canvas but outside the bar, so they stay when play hides it.
 */
namespace Cordon.Content;

/// <summary>The mode's six screens, the bar of tabs over them, and the wallet, which is always in view.</summary>
internal static class WaveScreens
{
    private const float RoundSize = 54;

    /// <summary>
    /// The order here is the order of the tabs. An id must also have a tag in Tags.WaveCanvases,
    /// and Build must fill its page. Controls has no entry: it is the shell's own canvas, which
    /// Build only tags.
    /// </summary>
    private static readonly (int Canvas, string Name)[] Pages =
    [
        (WaveCanvas.MainMenu, "Depot"), (WaveCanvas.Shop, "Shop"), (WaveCanvas.Inventory, "Inventory"),
        (WaveCanvas.Workshop, "Workshop"), (WaveCanvas.Customization, "Customization"), (WaveCanvas.Settings, "Settings"),
    ];

    public static void Build(WaveMode mode)
    {
        Canvas barCanvas = mode.AddCanvas("Wave Bar", CanvasOrder.TopBar);
        // The condition sits on the plate, not on the canvas; hiding the canvas would take the
        // wallet and the round button with it.
        Image bar = barCanvas.AddPlate("Bar", Theme.Ink, radius: 0).AcrossTop(0, Theme.TopBarHeight)
            .ShownWhile(() => !mode.IsPlaying);
        bar.AddPlate("Edge", Theme.PanelEdge, radius: 0).AcrossBottom(0, 1.5f);
        Widget tabs = bar.AddGroup("Wave Tabs").Stretch(Theme.Margin, 0, 0, 0).With(new RowLayout { StretchesChildren = true });

        mode.Game.Shell.Controls.Tagged(Tags.WaveCanvases[WaveCanvas.Controls]);
        Dictionary<int, Widget> pages = [];
        foreach ((int id, string name) in Pages)
        {
            Canvas canvas = mode.AddCanvas($"{name} Screen", CanvasOrder.Screens).Tagged(Tags.WaveCanvases[id]);
            // The backdrop takes the pointer so that clicks beside the widgets do not reach what
            // lies underneath.
            canvas.AddPlate("Backdrop", Theme.Ink.WithAlpha(0.82f), radius: 0).TakesPointer = true;
            (float left, float top, float right, float bottom) = Tabs.PageMargins;
            pages[id] = canvas.AddGroup("Page").Stretch(left, top, right, bottom);
            AddTab(tabs, name, canvas, () => mode.Open(id));
        }

        DepotScreen.Build(mode, pages[WaveCanvas.MainMenu]);
        Shop_Inventory shop = ShopScreen.Build(mode, pages[WaveCanvas.Shop]);
        LoadScreen.Build(mode, pages[WaveCanvas.Inventory], shop);
        mode.Logic.Add(new WeaponBench(mode, pages[WaveCanvas.Workshop]));
        OutfitScreen.Build(mode, pages[WaveCanvas.Customization]);
        WaveSettingsScreen.Build(mode, pages[WaveCanvas.Settings]);
        AddAlarm(mode, bar);
        AddWallet(mode, barCanvas);
        AddToggle(mode, barCanvas);
    }

    private static void AddTab(Widget row, string name, Canvas screen, Action open)
    {
        ButtonFace face = row.AddButton(name, name.ToUpperInvariant(), open);
        (face.Colour, face.OutlineColour, face.CornerRadius) = (Theme.Ink, Colour.Clear, 0);
        // The width follows the caption as it is really drawn, with 66 added for the sides: a name
        // 100 wide gives a tab of 166.
        face.Width = Fonts.Shared.Measure(face.Caption.Text, face.Caption.FontSize, face.Caption.Weight) + 66;
        Image underline = face.AddPlate("Underline", Theme.Accent, radius: 0).AcrossBottom(0, 4, margin: 12);
        // The mark follows the canvas and not the click, so it is also right when a key or other
        // code opens the screen.
        face.With(new EachFrame(() =>
            (underline.Enabled, face.Caption.Colour) = (screen.Enabled, screen.Enabled ? Theme.Accent : Theme.Muted)));
    }

    // The screens hide the fight but do not stop it.
    private static void AddAlarm(WaveMode mode, Widget bar) =>
        bar.AddText("Alarm", "", TextStyle.Strong.In(Theme.Danger), Anchor.Right).Pin(Anchor.Right, 510, 0, 340, RoundSize)
            .Shows(() => MathF.Ceiling(mode.Health.currentHealth), health => $"The fight goes on! Health {health}")
            .ShownWhile(() => !WaveMode.IsQuiet);

    private static void AddWallet(WaveMode mode, Canvas canvas)
    {
        // The distance from the right leaves room for the round button and a margin on either side
        // of it.
        Image plate = canvas.AddPlate("Wallet", Theme.Glass)
            .Pin(Anchor.TopRight, RoundSize + 2 * Theme.Margin, 12, 390, RoundSize);
        // The wallet receives these labels and has to write the balances itself; nothing here
        // fills them.
        mode.Wallet.Dollars_Text_UI = Balance("Dollars", "fx/pickup-cash", 14, 170);
        mode.Wallet.Samples_Text_UI = Balance("Samples", "fx/pickup-sample-1", 236, 104);

        // The text starts 46 after the icon's left edge, which leaves 8 beside an icon 38 wide.
        Label Balance(string name, string icon, float x, float width)
        {
            plate.AddPicture("Icon", mode.Art[icon]).Pin(Anchor.Left, x, 0, 38, 38);
            return plate.AddText(name, "", TextStyle.Cash.In(Colour.White)).Pin(Anchor.Left, x + 46, 0, width, RoundSize);
        }
    }

    private static void AddToggle(WaveMode mode, Canvas canvas)
    {
        (Sprite menu, Sprite close) = (mode.Art["ui/waves/menu"], mode.Art["ui/close"]);
        ButtonFace toggle = canvas.AddRoundButton("Depot Menu", menu, Toggle, Key.Tab, Key.I)
            .Pin(Anchor.TopRight, Theme.Margin, 12, RoundSize, RoundSize);
        toggle.With(new EachFrame(() => toggle.Icon.Sprite = mode.IsPlaying ? menu : close));
        toggle.Node.Child("Key").Widget!.Offset += new Vector2(10, -12);
        mode.Game.Shell.OnEscape(canvas, () =>
        {
            // Whether a screen was open must be noted before the next call, which may change it.
            // The shell gets this earlier state as the answer.
            bool wasOpen = canvas.IsShown && !mode.IsPlaying;
            mode.Screens.Activate_Settings_Canvas();
            return wasOpen;
        });

        // Opening Controls is the way back to play, so one button and its keys serve both
        // directions.
        void Toggle() => mode.Open(mode.IsPlaying ? WaveCanvas.MainMenu : WaveCanvas.Controls);
    }
}
