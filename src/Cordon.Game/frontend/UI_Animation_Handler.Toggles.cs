/*
 * Flips two panels between shown and hidden, each with a flag that picks the clip to play. Opening
 * refreshes what the panel shows first; closing only changes the flag, caption and clip.
 */
namespace Cordon.Game;

// The crafting section and the in-raid task list.
public sealed partial class UI_Animation_Handler
{
    /// <summary>The caption of the crafting toggle.</summary>
    public Label text_button = null!;

    public bool isCrafting_Active;
    public bool viewTask;

    public void Toggle_Crafting_Section()
    {
        isCrafting_Active = !isCrafting_Active;
        if (isCrafting_Active)
        {
            OPERATOR_Manager.sharedinstance.CheckWorkshop_Tier();
        }

        // The caption names the section to switch to: ATTACHMENTS while crafting is open.
        text_button.Text = isCrafting_Active ? "ATTACHMENTS" : "CRAFTS";
        PlayNow(isCrafting_Active ? PanelClips.CraftingShow : PanelClips.CraftingHide);
    }

    public void ToggleTasks_view()
    {
        viewTask = !viewTask;
        if (viewTask)
        {
            OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
            // Traders are asked to return their task UI before the active tasks go into the
            // in-raid list.
            manager.Traders.ForEach(trader => trader.Return_Task_UI());
            manager.Active_Tasks.ForEach(task => task.ShowIn(manager.ActiveTasks_UI_Content));
        }

        PlayNow(viewTask ? PanelClips.ShowTasksInGame : PanelClips.HideTasksInGame);
    }
}
