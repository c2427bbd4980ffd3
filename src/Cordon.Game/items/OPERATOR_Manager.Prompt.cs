namespace Cordon.Game;

// The prompt of the interaction point that the operator stands in.
public sealed partial class OPERATOR_Manager
{
    public Node Interactable_UI = null!;
    public Image Interactable_Icon = null!;
    public Label interactable_text = null!;

    /// <summary>The ring that fills while the prompt is held.</summary>
    public Image fill_UI = null!;

    public PointerEvents interactable_et = null!;

    /// <summary>The points that a press on the prompt goes to.</summary>
    internal List<Interactable> PromptingPoints { get; } = [];

    /// <summary>Completes one requirement of every active task that has a text in its title.</summary>
    internal void CompleteRequirement(string taskName, int index)
    {
        foreach (Task task in Active_Tasks.Where(task =>
            task.Title.Contains(taskName) && index < task.Requirement_isCompleted.Count))
        {
            task.Requirement_isCompleted[index] = true;
        }

        Check_ActiveTasks();
    }
}
