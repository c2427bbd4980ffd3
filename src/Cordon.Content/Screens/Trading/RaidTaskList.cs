/*
 * Adds a round button and a panel to the raid's interface, both driven by the hub's
 * ToggleTasks_view. The manager is given the list's node to put active task cards in, and a
 * handler on each frame fits the panel to them and closes it once the raid is over or the player
 * is dead.
 */
namespace Cordon.Content;

/// <summary>The active tasks, called up in a raid without stopping play.</summary>
internal static class RaidTaskList
{
    private const float Width = 640;
    private const float Top = 170;
    private const float GreatestListHeight = 470;
    private const float EmptyListHeight = 40;

    public static void Build(Shell shell)
    {
        UI_Animation_Handler hub = shell.Hub;
        shell.AddZoneGroup(shell.Controls, inRaids: true)
            .AddRoundButton("TaskList", shell.Art["ui/tasks"], hub.ToggleTasks_view, Key.T)
            .InSlot(RaidButton.Tasks);
        TitledPanel panel = shell.Hud.AddPanel("ActiveTasks", "ACTIVE TASKS").At(Theme.Margin, Top, Width, 0);
        Widget content = panel.Body.AddList("List").Content!;
        Label empty = panel.Body.AddText("Empty", "None. The traders in the base have work for you.", TextStyle.Note);
        shell.Manager.ActiveTasks_UI_Content = content.Node;
        shell.Panel(panel, PanelClips.ShowTasksInGame, PanelClips.HideTasksInGame, new Vector2(-60, 0));
        shell.OnEscape(panel, Close);
        panel.With(new EachFrame(() =>
        {
            empty.Enabled = shell.Manager.Active_Tasks.Count == 0;
            // The list's share of the height is kept between 40, which leaves room for the "None"
            // line, and 470: cards 600 high get 470.
            panel.Height = Theme.PanelHeaderHeight + Theme.Gap + Math.Clamp(content.Height, EmptyListHeight, GreatestListHeight);
            if (!shell.Manager.Zone || shell.Manager.isdead)
            {
                Close();
            }
        }));

        // Reads the flag before toggling, so the result tells the escape handler whether there was
        // a panel to close.
        bool Close()
        {
            bool wasOpen = hub.viewTask;
            if (wasOpen)
            {
                hub.ToggleTasks_view();
            }

            return wasOpen;
        }
    }
}
