/*
 * Builds the vitals plate, the activity bar, the stamina dial and the tile selector, then assigns
 * the parts that change to fields of the manager and the hub. No reading is computed here; the
 * code only places widgets and gives them their starting state. What runs later is the plate's own
 * upkeep, which hides it in wave mode and keeps it below the top bar. InSlot lets other builders
 * line up their raid buttons with the plate.
 */
namespace Cordon.Content;

/// <summary>The buttons beside the vitals in a raid, left to right.</summary>
internal enum RaidButton { Inventory, Tasks, Settings }

/// <summary>The read-outs over the world: vitals, activity and stamina; and the frame that marks a selected tile.</summary>
internal static class Hud
{
    public const float VitalsWidth = 360;

    private const float RowHeight = 36;
    private const float ButtonSize = 68;
    private const float ButtonStep = ButtonSize + Theme.Gap;
    /// <summary>
    /// Serves as both the slider's maximum and the number of sections, so one unit of activity
    /// fills one section.
    /// </summary>
    private const int ActivityMarks = 5;

    public static void Build(Shell shell)
    {
        BuildVitals(shell);
        BuildActivity(shell);
        BuildStamina(shell);
        BuildSelector(shell);
    }

    /// <summary>
    /// The enum value is the column, so reordering RaidButton moves the buttons. Settings is 2 and
    /// stands two steps of ButtonSize plus the gap to the right of Inventory.
    /// </summary>
    public static ButtonFace InSlot(this ButtonFace face, RaidButton slot) =>
        face.At(Theme.Margin + VitalsWidth + Theme.Gap + (int)slot * ButtonStep, Theme.Margin, ButtonSize, ButtonSize);

    private static void BuildVitals(Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;

        // Solid black and bold figures, or the pure red of a falling vital would be hard to read.
        Image plate = shell.Hud.AddPlate("Vitals", Colour.Black).At(Theme.Margin, Theme.Margin, VitalsWidth, 3 * RowHeight + 18);
        plate.ShownWhile(() => !shell.InWaves);
        // Reach is read again each frame, so the plate moves down and up with the top bar instead
        // of lying under it.
        plate.With(new EachFrame(() => plate.Offset = new Vector2(Theme.Margin, -Theme.Margin - shell.TopBar.Reach)));
        (manager.Health_Text, manager.Health_Text_tick) = Row(0, "HEALTH", Theme.Danger);
        (manager.Energy_Text, manager.Energy_Text_tick) = Row(1, "ENERGY", Theme.Warning);
        (manager.Hydration_Text, manager.Hydration_Text_tick) = Row(2, "HYDRATION", Theme.Accent);

        (Label Value, Label Change) Row(int place, string name, Colour colour)
        {
            // Rows start at 9, 45 and 81; the last ends at 117, which leaves the same 9 below it
            // in a plate 126 high.
            Widget row = plate.AddGroup(name).AcrossTop(9 + place * RowHeight, RowHeight, margin: 15);
            row.AddPlate("Mark", colour, radius: 0).Pin(Anchor.Left, 0, 0, 5, 21);
            row.AddText("Name", name, TextStyle.Small.In(Theme.Muted)).Pin(Anchor.Left, 18, 0, 120, RowHeight);
            // The value is inset by 76 to clear the change beside it, which is 70 wide, with 6
            // between them.
            return (
                row.AddText("Value", "100.00%", TextStyle.Strong, Anchor.Right).Pin(Anchor.Right, 76, 0, 110, RowHeight),
                row.AddText("Change", "", TextStyle.Strong, Anchor.Right).Pin(Anchor.Right, 0, 0, 70, RowHeight));
        }
    }

    private static void BuildActivity(Shell shell)
    {
        Widget bar = shell.AddZoneGroup(shell.Hud, inRaids: true).AddGroup("Activity").Pin(Anchor.Top, 0, 54, 450, 12);
        bar.AddText("Name", "ACTIVITY", TextStyle.Small.In(Theme.Muted), Anchor.Centre).AcrossTop(-30, 26).HasShadow = true;
        Gauge gauge = bar.AddGauge("Rail", Theme.Muted);
        gauge.Colour = Theme.Well.WithAlpha(0.85f);
        // Starts at 1 because the ends of the bar need no mark. Half a mark's width is taken off
        // to centre it on the boundary: 450 * 1 / 5 - 1.5 = 88.5, centred on 90.
        for (int mark = 1; mark < ActivityMarks; mark++)
        {
            bar.AddPlate("Mark", Theme.WellEdge, radius: 0).Pin(Anchor.Left, bar.Width * mark / ActivityMarks - 1.5f, 0, 3, 12);
        }

        shell.Manager.ACTIVITY_BAR = bar.Node.Add(new Slider { Max = ActivityMarks, FillImage = gauge.Level });
        bar.TakesPointer = false;
    }

    private static void BuildStamina(Shell shell)
    {
        // This outer group is what the manager gets as its indicator. It is switched off below, so
        // the dial stays hidden until something turns it on.
        Widget gauge = shell.Hud.AddGroup("Stamina");
        Image dial = gauge.Centred(0, 0).AddPlate("Dial", Theme.Glass, radius: 26).Pin(Anchor.BottomRight, 0, 0, 52, 52);
        Image ring = dial.AddPicture("Fill", shell.Art["ui/ring"], Theme.Warning);
        ring.FillKind = FillKind.Radial;
        dial.AddPicture("Runner", shell.Art["ui/runner"]).Centred(24, 24).With(new UIFlip());
        (shell.Manager.Stamina_Indicator, shell.Manager.Stamina_fill, gauge.Node.IsOn) = (gauge.Node, ring, false);
    }

    private static void BuildSelector(Shell shell)
    {
        // Clear at first, so nothing shows until the selector is given a colour. As first child of
        // the toast canvas it comes before the toasts and the banner.
        shell.Hub.Selector = shell.Toasts.Add("Selector", new Image { Sprite = shell.Art["ui/selector"], Colour = Colour.Clear });
        shell.Hub.Selector.Node.SiblingIndex = 0;
        shell.Hub.selectionSpeed = 14;
    }
}
