/*
 * Builds the page once, hidden, and afterwards only switches its shade on and off. The shade's
 * IsOn is the sole record of whether the page is open: the returned action sets it, H flips it,
 * and Escape and the round button clear it. Rules fill the left side and the rows of KeyTable the
 * right.
 */
namespace Cordon.Content;

/// <summary>The page of rules and keys that the settings, or the H key, open.</summary>
internal static class HowToPlayPanel
{
    private const float Inset = 40;
    private const float RowHeight = 42;
    private const float RulesWidth = 560;

    private static readonly (string Heading, string Text)[] Rules =
    [
        ("1  GEAR UP", "Under OPERATOR, drag a weapon, a rig and a backpack into their slots, and spare magazines into the rig."),
        ("2  LOAD", "Drag rounds onto a magazine. Reload to seat it, then chamber a round: an empty chamber does not fire."),
        ("3  LOOT", "DEPLOY and search what you find. Noise draws the infected. Gripped? Each turn round shakes a hand off."),
        ("4  GET OUT", "Stand in the extraction to go home. If you go down, you keep only your pockets and your inventory."),
        ("5  TRADE", "Sell loot to the TRADERS and take their TASKS: reputation opens better goods."),
    ];

    /// <summary>Returns what opens it.</summary>
    public static Action Build(Shell shell)
    {
        // One above the settings, so that the page covers them when opened from there, yet below
        // the pop-ups.
        Canvas canvas = shell.AddCanvas("HowToPlay", CanvasOrder.Settings + 1);
        Image shade = canvas.AddPlate("Shade", Theme.Ink.WithAlpha(0.75f), radius: 0);
        (shade.TakesPointer, shade.Node.IsOn) = (true, false);
        Image panel = shade.AddPlate("Panel", Theme.Panel.WithAlpha(1), Theme.WellEdge).Centred(1320, 730);
        panel.AddText("Title", "HOW TO PLAY", TextStyle.Title).At(Inset, 24, 400, 54);
        panel.AddRoundButton("Close", shell.Art["ui/close"], () => shade.Node.IsOn = false)
            .Pin(Anchor.TopRight, Inset, 24, 54, 54);

        // Each rule takes 118 units. The fifth ends at 142 + 4 * 118 + 80 = 694 within the panel's
        // 730; a sixth would end at 812.
        foreach ((int row, (string heading, string text)) in Rules.Index())
        {
            panel.AddText("Heading", heading, TextStyle.Heading).At(Inset, 108 + row * 118, RulesWidth, 30);
            panel.AddParagraph("Rule", text, TextStyle.Body).At(Inset, 142 + row * 118, RulesWidth, 80);
        }

        foreach ((int row, (string[] keys, string action)) in KeyTable.Rows.Index())
        {
            Widget line = panel.AddGroup("Control").Pin(Anchor.TopRight, Inset, 104 + row * RowHeight, 600, RowHeight);
            line.AddText("Action", action, TextStyle.Body).Stretch(160, 0, 0, 0);
            float x = 0;
            // x runs along the row: caps 40 and 60 wide stand at 0 and 46. They must end before
            // 160, where the action's text begins.
            foreach (Image cap in keys.Select(line.AddKeyCap))
            {
                x += cap.Pin(Anchor.Left, x, 0, cap.Width, cap.Height).Width + 6;
            }
        }

        // The exclusive or flips the page only in the frame in which H goes down. The callback
        // hangs on the root because the shade itself is off while the page is closed.
        shell.Root.Add(new EachFrame(() => shade.Node.IsOn ^= World.Current.Input.WentDown(Key.H)));
        shell.OnEscape(canvas, () =>
        {
            // Read before it is cleared, so that the result tells whether Escape had a page to
            // close.
            bool wasOpen = shade.Node.IsOn;
            shade.Node.IsOn = false;
            return wasOpen;
        });
        return () => shade.Node.IsOn = true;
    }
}
