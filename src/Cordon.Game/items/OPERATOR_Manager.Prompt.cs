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

    /// <summary>A panel that the prompt keeps below while it shows, so that its ring is never half under the panel.</summary>
    public Widget? PromptStaysBelow;

    /// <summary>Where the prompt of a point seen at <paramref name="at"/> on the screen goes.</summary>
    internal Vector2 PromptPlace(Vector2 at)
    {
        const float Gap = 12;
        if (PromptStaysBelow is not { IsShown: true } panel || fill_UI.Node.Parent?.Widget is not { } face)
        {
            return at;
        }

        // The face's box from the last layout, carried to where the prompt is going.
        Vector2 shift = at - Interactable_UI.Position;
        Box over = panel.ScreenArea, place = face.ScreenArea;
        place = new Box(place.Min + shift, place.Max + shift);
        bool across = place.Max.X > over.Min.X && place.Min.X < over.Max.X;
        float under = place.Max.Y + Gap - over.Min.Y;
        return across && under > 0 && place.Min.Y < over.Max.Y ? at with { Y = at.Y - under } : at;
    }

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
