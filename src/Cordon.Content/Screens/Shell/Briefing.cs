namespace Cordon.Content;

/// <summary>A few lines of advice that come in one after another when the loading cover lifts, and then go.</summary>
internal static class Briefing
{
    private const float Width = 470;
    private const float EntrySeconds = 0.4f;
    private const float ReadingSeconds = 9;

    private static readonly Line[] HowToPlay =
    [
        new(Icon.Walk, "A and D walk, S crouches"),
        new(Icon.Aim, "Right mouse button aims, left fires"),
        new(Icon.Flag, "Gear up under OPERATOR, then DEPLOY"),
    ];

    private static readonly Line[] Raid =
    [
        new(Icon.Search, "Search what you find: press E"),
        new(Icon.Volume, "Noise draws the infected"),
        new(Icon.Flag, "Reach the extraction to keep your loot"),
    ];

    // Also the indexes of the hub's icons and colours.
    private enum Icon { Walk, Aim, Search, Volume, Flag }

    public static bool IsShowing(Shell shell) => shell.Hub.Panel_of_PopUp is { Children.Count: > 0, Widget.IsShown: true };

    public static void Build(Shell shell)
    {
        UI_Animation_Handler hub = shell.Hub;
        Widget panel = shell.Hud.AddGroup("Briefing").Pin(Anchor.TopLeft, Theme.Margin, 270, Width, 0)
            .With(new ColumnLayout { Spacing = 6, FitsHeight = true });
        hub.icons = [.. Enum.GetNames<Icon>().Select(name => shell.Art[$"ui/{name.ToLowerInvariant()}"])];
        hub.colors = [Theme.Accent, Theme.Accent, Theme.Accent, Theme.Warning, Theme.Cash];
        hub.PopUp_Content = new Template(Entry);
        hub.Content_Spawn = hub.Panel_of_PopUp = panel.Node;
        Reveal reveal = shell.Panel(panel, PanelClips.HowToPlayShow, PanelClips.PopUpHide);
        shell.AfterClip(PanelClips.PopUpHide, hub.Clear_PopUps);
        shell.Tabs.Changed += reveal.Hide;

        TimedCall? hiding = null;
        bool firstArrival = true;
        shell.AfterClip(PanelClips.HideLoad, () =>
        {
            Line[] lines = shell.Manager.Zone ? Raid : firstArrival ? HowToPlay : [];
            firstArrival = false;
            hiding?.Cancel();
            hub.Clear_PopUps();
            if (lines.Length > 0 && !Tutorial_Handler.IsRunning)
            {
                Play(hub, lines);
                reveal.Snap(true);
                hiding = hub.After(ReadingSeconds, hub.Hide_PopUps);
            }
        });
    }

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
        return entry.With(new ClipPlayer(new Clip("Enter", EntrySeconds, progress => reveal.Follow(true, progress)))).Node;
    }

    private readonly record struct Line(Icon Icon, string Text);
}
