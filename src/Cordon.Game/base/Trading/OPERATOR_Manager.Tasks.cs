namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    /// <summary>In the order of <see cref="TraderIndex"/>.</summary>
    public List<Trader> Traders = [];

    /// <summary>In the order taken on. A completed task stays until it is claimed.</summary>
    public List<Task> Active_Tasks = [];

    /// <summary>The parents of the cards on the tasks screen and in the raid's list.</summary>
    public Node Tasks_UI_Content = null!, ActiveTasks_UI_Content = null!;

    /// <summary>The badge that says some trader has a task waiting.</summary>
    public Image? Task_Indicator;

    /// <summary>A <see cref="CardTile"/>, a check mark and an objective's line.</summary>
    public Template Item_UI_PREFAB = null!, ObjectiveComplete = null!, TextLinePREFAB = null!;

    /// <summary>What tasks and recipes can see. Pockets and slots do not count.</summary>
    private List<_Item> HeldItems => [.. _chestrig?._Items ?? [], .. _backpack?._Items ?? [], .. Inventory_Objects];

    public static bool isRequirement_Complete(List<_Item> items, _Item wanted) =>
        items.Exists(item => item._name == wanted._name);

    public static bool isAllRequirement_Complete(Task task) => AllSet(task.Requirement_isCompleted);

    public void Put_in_Active_Task(Task task) => Active_Tasks.Add(task);

    public void Check_ActiveTasks()
    {
        List<_Item> held = HeldItems;
        foreach (Task task in Active_Tasks)
        {
            task.CheckRequirements(held);
            if (isAllRequirement_Complete(task))
            {
                task.Complete();
            }
        }
    }

    public void available_task() => Traders.ForEach(trader => trader.available_task());

    /// <summary>Sets the flags of the wanted items that are held, and shows the mark of every flag that is set.</summary>
    internal static void TickHeldItems(List<_Item> held, List<_Item> wanted, List<bool> flags, List<Image> marks)
    {
        for (int i = 0; i < flags.Count; i++)
        {
            flags[i] |= i < wanted.Count && isRequirement_Complete(held, wanted[i]);
            marks[i].Node.IsOn = flags[i];
        }
    }

    private static bool AllSet(List<bool> flags) => flags.Count > 0 && !flags.Contains(false);
}
