/*
 * Carries a task through its states and keeps its card, the operator's active list and the
 * trader's completed list in step. Activate enters it in Active_Tasks, where Check_ActiveTasks
 * calls CheckRequirements with the held items and then Complete once all flags are set. Complete
 * puts Claim on the card's button, and Claim hands out the rewards and reputation.
 */
namespace Cordon.Game;

/// <summary>A trader's task: locked, then available, active, completed and claimed.</summary>
public sealed partial class Task : Component
{
    /// <summary>Objective points and containers find their task by it.</summary>
    public string Title = "";

    public string description = "";
    public Trader trader = null!;
    public Task? TaskToUnlock_AfterCompletion;

    /// <summary>Templates of the items to hold. They are looked at, never taken.</summary>
    public List<_Item> Item_Requirement = [];

    public List<string> Objectives = [];

    /// <summary>One flag for each item and then for each objective. A flag once set stays set; none is saved.</summary>
    public List<bool> Requirement_isCompleted = [];

    /// <summary>For each requirement, whether its toast has been shown.</summary>
    public List<bool> Notified = [];

    public List<_Item> Rewards = [];
    public float rep_increase_value;

    public bool status_isUnlocked, status_isActive, status_isCompleted, status_isClaimed;
    public bool notified_completed;

    public bool IsAvailable => status_isUnlocked && !status_isActive && !status_isCompleted && !status_isClaimed;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>
    /// Does nothing to a task that is already active or completed, except that the traders' badges
    /// are refreshed in either case.
    /// </summary>
    public void Activate()
    {
        if (!Operator.Active_Tasks.Contains(this) && !status_isCompleted)
        {
            Initialize_();
            Operator.Put_in_Active_Task(this);
            status_isActive = true;
            Active_Indicator?.IsOn = true;
            ShowButton("ACTIVE", usable: false);
            Tutorial_Handler.Report(TutorialStep.TakeTask);
        }

        Operator.available_task();
    }

    /// <summary>
    /// Runs again at each check until the claim, as the task stays in Active_Tasks; the conditions
    /// keep the sound, the list entry and the toast to one time. It must not add to or remove from
    /// Active_Tasks, which Check_ActiveTasks is enumerating when it calls this.
    /// </summary>
    public void Complete()
    {
        if (!status_isCompleted)
        {
            Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.TaskDone);
        }

        (status_isActive, status_isCompleted) = (false, true);
        ShowOutcome("Completed", " Ready to Be Claimed!");
        ShowButton("CLAIM", usable: true);
        // Cleared first so that repeated runs leave one Claim handler and not one for each run.
        button.Clicked.Clear();
        button.Clicked.Add(Claim);
        if (!trader.Tasks_Completed.Contains(this))
        {
            trader.Tasks_Completed.Add(this);
        }

        if (!notified_completed)
        {
            notified_completed = true;
            Operator.Notify(Title, "Completed", "Ready to be Claimed", ToastColours.Info);
        }

        // Unlocked before the refresh below, so that the badges count the new task.
        TaskToUnlock_AfterCompletion?.status_isUnlocked = true;
        Operator.available_task();
    }

    public void Claim()
    {
        if (!status_isCompleted || status_isClaimed)
        {
            return;
        }

        Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Claim);
        // Marks the task before anything is given, so that another call to Claim stops at the
        // guard above.
        Claimed();
        Rewards.ForEach(reward => Operator.Receive(reward));
        // Besides adding and storing the reputation, this makes the trader the open one and shows
        // the goods its new reputation reaches.
        trader.Update_REP_Display(rep_increase_value);
        Operator.Notify(Title, string.Concat(Rewards.Select(reward => $"{reward._name} ")), "Claimed", ToastColours.Info);
        Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Reward);
    }

    /// <summary>Marks a completed task as claimed without giving anything.</summary>
    public void Claimed()
    {
        (status_isActive, status_isClaimed) = (false, true);
        Operator.Active_Tasks.Remove(this);
        ShowOutcome("", "CLAIMED");
        ShowButton("CLAIMED", usable: false);
        ITEM_REWARDS_HOLDER.IsOn = false;
        Active_Indicator?.IsOn = false;
    }

    internal void CheckRequirements(List<_Item> held)
    {
        // The marks and Notified entries must exist before they are indexed below.
        Initialize_();
        OPERATOR_Manager.TickHeldItems(held, Item_Requirement, Requirement_isCompleted, Completion_Indicators);
        // With two items and one objective, flags 0 and 1 follow the held items, while flag 2 lies
        // past the item list and keeps whatever value it was given elsewhere.
        for (int i = 0; i < Requirement_isCompleted.Count; i++)
        {
            if (Requirement_isCompleted[i] && !Notified[i])
            {
                Notified[i] = true;
                Operator.Notify(Title, "Partial Requirement Status", "Completed", ToastColours.Info);
            }
        }
    }
}
