/*
 * Builds the tasks tab and keeps it in step with the trader held in the field chosen. The
 * constructor makes a button, a story panel and a chain of cards for each trader; all the stories
 * share one place, and only the chosen trader's is switched on. Choose sets the field and has the
 * trader display its tasks, after which handlers on each frame bring the faces, stories and
 * progress note into line. Open supplies a first choice, so it has to run before FollowProgress.
 */
namespace Cordon.Content;

/// <summary>The traders down the left, the chosen one's story in the middle and their task cards on the right.</summary>
internal sealed class TasksScreen
{
    private const float TradersWidth = 500;
    private const float StoryWidth = 480;
    private const float CardsLeft = TradersWidth + StoryWidth + 2 * Theme.Gap;

    private readonly OPERATOR_Manager manager;
    private readonly ScrollList cards;
    private readonly Label progress;
    /// <summary>
    /// Null until the tab is first opened, then kept, so reopening the tab returns to the same
    /// trader.
    /// </summary>
    private Trader? chosen;

    private TasksScreen(Survivors survivors, LotTemplates lots)
    {
        manager = survivors.Manager;
        // Under the task cards, which leave the foot of their column empty; under the story they covered its last lines.
        var underTheCards = new Vector2(Theme.Margin + (CardsLeft + Tabs.PageSize.X) / 2, 40);
        var screen = new TabScreen(Tab.Tasks) { Keys = [Key.T], ToastFoot = underTheCards, Opened = Open };
        Widget page = survivors.Shell.Tabs.Add(screen);
        manager.Task_Indicator = screen.Face.AddBadge(inset: 6);
        TitledPanel panel = page.AddPanel("Cards", "TASKS").Stretch(CardsLeft, 0, 0, 0);
        (cards, progress) = (panel.Body.AddList("List"), panel.Note);
        manager.Tasks_UI_Content = cards.Content!.Node;
        foreach (TraderDefinition definition in survivors.Content.Economy.Traders)
        {
            Sprite portrait = survivors.Content.Art[definition.Portrait];
            Trader trader = AddTrader(page, definition, portrait);
            AddStory(page, trader, portrait);
            definition.Tasks.Values.ToList().ForEach(task => TaskCard.Add(trader, task, survivors, lots));
        }

        page.With(new EachFrame(() =>
        {
            if (survivors.Shell.Tabs.Current == screen)
            {
                FollowProgress();
            }
        }));
    }

    public static void Build(Survivors survivors, LotTemplates lots) => _ = new TasksScreen(survivors, lots);

    private Trader AddTrader(Widget page, TraderDefinition definition, Sprite portrait)
    {
        // Makes n faces and the n - 1 gaps between them fill the page exactly. With a page of 900,
        // a gap of 20 and 4 names, each is 920 / 4 - 20 = 210 high, and 4 * 210 + 3 * 20 = 900.
        float height = (Tabs.PageSize.Y + Theme.Gap) / TraderIndex.Names.Count - Theme.Gap;
        // The number of traders so far serves as this one's row, so the trader may join the
        // manager's list only after its face is placed.
        ButtonFace face = page.AddButton(definition.Name, "")
            .At(0, manager.Traders.Count * (height + Theme.Gap), TradersWidth, height);
        float side = height - 2 * Theme.Gap;
        Image picture = face.AddPicture("Portrait", portrait).At(Theme.Gap, Theme.Gap, side, side);
        Widget words = face.AddGroup("Words").Stretch(height, Theme.Gap, Theme.Gap, Theme.Gap);
        words.AddText("Name", definition.Name, TextStyle.Title).AcrossTop(0, 38);
        Label trade = words.AddParagraph("Trade", definition.Trade, TextStyle.Note).AcrossTop(42, 54);
        Label outlook = words.AddText("Outlook", "", TextStyle.Note).AcrossBottom(0, 28);

        // Unseen, the shelf keeps the cards that are not on show.
        Widget shelf = face.AddGroup("Shelf");
        shelf.Opacity = 0;
        // Sits on the shelf's node because TaskCard.Add puts new cards on the trader's own node,
        // which must be the unseen one.
        Trader trader = shelf.Node.Add(new Trader
        {
            _name = definition.Name,
            description = definition.Description,
            reputation = definition.Reputation,
            Panel = face,
            Indicator = picture.AddBadge(inset: -8),
            Rep_Text = words.AddText("Reputation", "", TextStyle.Title.In(Theme.Accent)).AcrossBottom(30, 38),
        });
        face.Button.OnClick(() => Choose(trader)).OnClick(() => Tutorial_Handler.Report(TutorialStep.ChooseTrader));
        face.With(new EachFrame(() =>
        {
            outlook.Text = Standing.Outlook(trader);
            face.MarkChosen(trader == chosen);

            // Muted and accented words are too faint on the lit face of the chosen trader.
            bool isLit = trader == chosen;
            trade.Colour = outlook.Colour = isLit ? Theme.Text : Theme.Muted;
            trader.Rep_Text.Colour = isLit ? Theme.Text : Theme.Accent;
        }));
        manager.Traders.Add(trader);
        return trader;
    }

    private void AddStory(Widget page, Trader trader, Sprite portrait)
    {
        const float Side = StoryWidth - 2 * Theme.Gap;
        TitledPanel story = page.AddPanel("Story", trader._name).At(TradersWidth + Theme.Gap, 0, StoryWidth, Tabs.PageSize.Y);
        story.Body.AddPicture("Portrait", portrait).AcrossTop(0, Side);
        story.Body.AddParagraph("Description", trader.description, TextStyle.Body).Stretch(0, Side + Theme.Gap, 0, 70);
        story.Body.AddText("Caption", "REPUTATION", TextStyle.Small.In(Theme.Muted)).AcrossBottom(24, 28);
        Gauge gauge = story.Body.AddGauge("Reputation", Theme.Accent).AcrossBottom(4, 12);
        // Tier 1 gets no mark, nor does the top tier, whose reputation is where the gauge is
        // already full.
        for (int tier = 2; tier < Trader.TopTier; tier++)
        {
            gauge.AddPlate("Mark", Theme.Ink, radius: 0)
                .Pin(Anchor.Left, Side * Trader.ReputationFor(tier) / Trader.TopTier - 2, 0, 4, 12);
        }

        page.With(new EachFrame(() =>
        {
            story.Node.IsOn = trader == chosen;
            gauge.Level.Fill = trader.reputation / Trader.ReputationFor(Trader.TopTier);
        }));
    }

    /// <summary>
    /// Tasks are checked before the cards are displayed. Calling Choose directly, not through a
    /// trader's button, means the tutorial step for choosing a trader is not reported by merely
    /// opening the tab.
    /// </summary>
    private void Open()
    {
        manager.Check_ActiveTasks();
        Choose(chosen ?? manager.Traders[0]);
        Tutorial_Handler.Report(TutorialStep.OpenTasks);
    }

    /// <summary>
    /// The list goes back to its top, since the scroll position belonged to the previous trader's
    /// cards.
    /// </summary>
    private void Choose(Trader trader)
    {
        chosen = trader;
        trader.Display_Tasks();
        cards.Scroll = Vector2.Zero;
    }

    private void FollowProgress()
    {
        // Written to the stack because this runs on every frame the tab is open. With 1 of 3 done
        // the hint is added, as 2 < 3; with 2 of 3 only the last task is left and it is dropped.
        Span<char> text = stackalloc char[64];
        (int done, int all) = (chosen!.Tasks_Completed.Count, chosen.Tasks.Count);
        text.TryWrite($"{done} of {all} done{(done + 1 < all ? ". Each leads to the next" : "")}", out int length);
        progress.SetText(text[..length]);
        foreach (var task in chosen.Tasks)
        {
            // Catches a task unlocked while the list is already on show, which would otherwise
            // wait until the trader was chosen again.
            if (task.status_isUnlocked && !task.Node.IsOn)
            {
                task.ShowIn(manager.Tasks_UI_Content);
            }
        }
    }
}
