/*
 * Turns a task definition into a card with a GameTask component and links it into its trader's
 * chain. Add must be called in chain order, since the first task starts unlocked and each later
 * one is hooked to the task before it. The card begins on the trader's own node and may be moved
 * to other lists, so Tidy looks at its current parent on each frame to decide which parts to show.
 */
using GameTask = Cordon.Game.Task;

namespace Cordon.Content;

internal static class TaskCard
{
    private const float HeaderHeight = 48;
    private const float ButtonWidth = 170;

    /// <summary>Adds a task to the end of a trader's chain.</summary>
    public static void Add(Trader trader, TaskDefinition definition, Survivors survivors, LotTemplates lots)
    {
        Image card = trader.Node.Widget!.AddPlate(definition.Name, Theme.Raised, Theme.PanelEdge).At(0, 0, 0, 0)
            .With(new ColumnLayout { Padding = Theme.Gap, Spacing = 8, FitsHeight = true, StretchesChildren = true });
        Widget header = card.AddGroup("Header").AcrossTop(0, HeaderHeight);
        ButtonFace button = header.AddButton("Action", "ACCEPT", look: ButtonLook.Primary)
            .Pin(Anchor.Right, 0, 0, ButtonWidth, HeaderHeight);
        // There is one completion flag for each item and each objective together, so two items and
        // one objective make three. The unlocked state relies on this task not being in
        // trader.Tasks yet.
        var task = new GameTask
        {
            Title = definition.Name,
            description = definition.Description,
            trader = trader,
            Item_Requirement = [.. definition.Items.Select(survivors.Items.Prototype)],
            Objectives = [.. definition.Objectives.Select(objective => objective.Text)],
            Requirement_isCompleted = [.. new bool[definition.Items.Count + definition.Objectives.Count]],
            Rewards = [.. definition.Rewards.Select(lots.Prototype)],
            rep_increase_value = definition.Reputation,
            status_isUnlocked = trader.Tasks.Count == 0,
            button = button.Button,
            _Title = header.AddText("Title", "", TextStyle.Title).Stretch(0, 0, ButtonWidth + Theme.Gap, 0),
            _Description = card.AddParagraph("Description", "", TextStyle.Body.In(Theme.Muted), fitsHeight: true),
            _Objectives = card.AddParagraph(
                "Objectives", definition.Items.Count > 0 ? "FIND:" : "OBJECTIVES", TextStyle.Heading, fitsHeight: true),
            ITEM_REQUIREMENT_HOLDER = card.AddTileRow("Required").Node,
            _Rewards = card.AddParagraph("Rewards", "REWARDS:", TextStyle.Heading.In(Theme.Cash), fitsHeight: true),
            ITEM_REWARDS_HOLDER = card.AddTileRow("Rewarded").Node,
            Active_Indicator = AddActiveMark(card),
        };
        task.ITEM_REQUIREMENT_HOLDER.IsOn = definition.Items.Count > 0;
        button.Button.OnClick(task.Activate).OnClick(survivors.Manager.Check_ActiveTasks);
        card.With(task).With(new EachFrame(() => Tidy(task)));
        // Has to come before the task is added, or the last task found would be this one and it
        // would unlock itself. For a trader's first task there is no predecessor and nothing is
        // linked.
        trader.Tasks.LastOrDefault()?.TaskToUnlock_AfterCompletion = task;
        trader.Tasks.Add(task);
    }

    private static Node AddActiveMark(Image card)
    {
        // Left out of the card's column layout, so it takes up no row of its own among the texts
        // and tiles.
        Image mark = card.AddPlate("Active", Colour.Clear, Theme.Accent);
        (mark.IgnoresLayout, mark.Node.IsOn) = (true, false);
        return mark.Node;
    }

    // A claimed card shrinks to its header, and in a raid there is no room for more than what is to be done.
    private static void Tidy(GameTask task)
    {
        // In the raid list only the objectives remain of the four parts set below. On the tasks
        // screen a completed card drops its description but keeps its rewards until it is claimed.
        bool inFull = task.Node.Parent != OPERATOR_Manager.sharedinstance.ActiveTasks_UI_Content && !task.status_isClaimed;
        task._Description.Node.IsOn = inFull && !task.status_isCompleted;
        task._Objectives.Node.IsOn = !task.status_isClaimed;
        task._Rewards.Node.IsOn = task.ITEM_REWARDS_HOLDER.IsOn = inFull;
    }
}
