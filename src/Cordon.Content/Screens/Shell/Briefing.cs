/*
 * Chooses a short list of advice to fit the operator's situation and plays it through the hub's
 * pop-ups. Advise does the choosing, once when the loading cover has lifted and again at each
 * change of tab. It remembers the last list in lines, and the next call may depend on that. Play
 * queues the entries, and a timer hides all but the unarmed advice.
 */
namespace Cordon.Content;

/// <summary>A few lines of advice that come in one after another when the loading cover lifts.</summary>
internal static class Briefing
{
    private const float Width = 530;
    private const float Top = 270, BelowThePouch = 344;
    private const float EntrySeconds = 0.4f;
    private const float ReadingSeconds = 9;
    /// <summary>
    /// Exclusive: a health of exactly 50 does not count as hurt.
    /// </summary>
    private const float HurtBelow = 50;

    private static readonly Line[] Unarmed =
    [
        new(Icon.Backpack, "Press I and put on a weapon and a rig"),
        new(Icon.Backpack, "Spare magazines go into the rig"),
        new(Icon.Flag, "Then DEPLOY. H shows how to play"),
    ];

    private static readonly Line[] Armed =
    [
        new(Icon.Aim, "Right mouse button aims, left fires"),
        new(Icon.Aim, "R reloads; C chambers a round if it will not fire"),
        new(Icon.Flag, "DEPLOY when ready. H shows how to play"),
    ];

    // Takes the place of the advice to deploy.
    private static readonly Line Hurt = new(Icon.Flag, "You are hurt: rest, or bandage in the raid");

    private static readonly Line[] Raid =
    [
        new(Icon.Search, "Search what you find: press E"),
        new(Icon.Volume, "Noise draws the infected"),
        new(Icon.Flag, "Reach the extraction to keep your loot"),
    ];

    private static readonly Line[] Waves =
    [
        new(Icon.Aim, "Kills drop dollars, ammunition and health"),
        new(Icon.Search, "Tab opens the shop and the depot"),
    ];

    // Also the indexes of the hub's icons and colours.
    private enum Icon { Backpack, Aim, Search, Volume, Flag }

    public static void Build(Shell shell)
    {
        UI_Animation_Handler hub = shell.Hub;
        Widget panel = shell.Advice.AddGroup("Briefing").Pin(Anchor.TopLeft, Theme.Margin, Top, Width, 0)
            .With(new ColumnLayout { Spacing = 6, FitsHeight = true });
        // Icons and colours are both indexed by the enum's value, so a new Icon needs a sprite of
        // its name in lower case and a colour at the same position. Volume, for one, is index 3:
        // "ui/volume" in the warning colour.
        hub.icons = [.. Enum.GetNames<Icon>().Select(name => shell.Art[$"ui/{name.ToLowerInvariant()}"])];
        hub.colors = [Theme.Accent, Theme.Accent, Theme.Accent, Theme.Warning, Theme.Cash];
        hub.PopUp_Content = new Template(Entry);
        hub.Content_Spawn = hub.Panel_of_PopUp = panel.Node;
        Reveal reveal = shell.Panel(panel, PanelClips.HowToPlayShow, PanelClips.PopUpHide);
        // Cleared only after the hiding clip, so that the entries do not vanish while the panel is
        // still leaving.
        shell.AfterClip(PanelClips.PopUpHide, hub.Clear_PopUps);

        TimedCall? hiding = null;
        Line[] lines = [];
        shell.AfterClip(PanelClips.HideLoad, () => Advise(isDue: World.Current.Scenes.Active.Name == SceneNames.FirstBase));
        // Compares references, before Advise replaces the list. After Unarmed, an operator who now
        // has a weapon gets Armed once; at the next change lines is Armed, so nothing is due.
        shell.Tabs.Changed += () => Advise(isDue: lines == Unarmed);

        // An unarmed operator is reminded for as long as he is; how to use a weapon is said when he has got one.
        void Advise(bool isDue)
        {
            // An earlier timer would otherwise hide the new lines too soon.
            hiding?.Cancel();
            // Returns without touching lines, so opening a tab does not forget that the unarmed
            // advice was the last given.
            if (shell.Tabs.Current is not null || shell.Manager.Loading || Tutorial_Handler.IsRunning)
            {
                reveal.Hide();
                return;
            }

            bool isArmed = shell.Manager.WornItems.Any(item => item.IsWeapon);
            lines = shell.InWaves ? Waves : shell.Manager.Zone ? Raid : !isArmed ? Unarmed : isDue ? Armed : [];
            panel.Offset = new Vector2(Theme.Margin, shell.InWaves ? -BelowThePouch : -Top);
            hub.Clear_PopUps();
            bool isHurtAtHome = !shell.InWaves && !shell.Manager.Zone && shell.Manager.Health < HurtBelow;
            // Hurt replaces the last line in a copy, which leaves lines fit for the comparisons by
            // reference. If no advice is due, Hurt stands alone.
            Play(hub, isHurtAtHome ? [.. lines.SkipLast(1), Hurt] : lines);
            reveal.Snap(true);
            hiding = lines == Unarmed ? null : hub.After(ReadingSeconds, hub.Hide_PopUps);
        }
    }

    /// <summary>
    /// Queues every line before starting, so that the hub plays them as one run.
    /// </summary>
    private static void Play(UI_Animation_Handler hub, Line[] lines)
    {
        foreach (Line line in lines)
        {
            hub.PopUp((int)line.Icon, line.Text, (int)line.Icon);
            hub.AddToContentFitter_for_PopUp();
        }

        hub.StartPlay_PopUps();
    }

    private static Node Entry()
    {
        Widget entry = Kit.Root("Entry", new Image { Colour = Theme.Glass, CornerRadius = Theme.Radius }).At(0, 0, Width, 44);
        Widget line = entry.AddGroup("Line");
        line.AddPicture("Icon", null).Pin(Anchor.Left, 12, 0, 28, 28);
        line.AddText("Text", "", TextStyle.Body).Stretch(52, 0, 8, 0);
        Reveal reveal = entry.Hidden();
        // The clip drives the reveal by its progress, so an entry comes in over EntrySeconds when
        // its player runs the clip.
        return entry.With(new ClipPlayer(new Clip("Enter", EntrySeconds, progress => reveal.Follow(true, progress)))).Node;
    }

    private readonly record struct Line(Icon Icon, string Text);
}
