namespace Cordon.Content;

/// <summary>The card that says what to do. It moves out of the way of whatever the hint points at.</summary>
internal sealed class StepMessage
{
    private const float Width = InventoryScreen.ColumnWidth - 12;
    private const float Middle = (VirtualScreen.Width - Width) / 2;
    private const float Left = Theme.Margin + 6;
    private const float Right = VirtualScreen.Width - Width - 2 * Left;

    /// <summary>From the middle of an empty bag's panel to above the words on its cover.</summary>
    private const float OverTheCoverWords = 30;

    /// <summary>Room round a target for its frame.</summary>
    private const float Clearance = 18;

    // Top left corners from the screen's top left, best first.
    private static readonly Vector2[] OverTheWorld = [new(Middle, 100), new(Middle, 330), new(Left, 300), new(Middle, 760)];
    private static readonly Vector2[] OverAScreen = [new(Left, 720), new(Middle, 720), new(Left, 200)];

    // The task list stands empty below the task, where the traders and their story would otherwise be covered; its foot
    // is left to the toasts.
    private static readonly Vector2[] OverTheTasks = [new(Right, 600), new(Right, 680), new(Right, 780), .. OverAScreen];

    private readonly Shell shell;
    private readonly HintPointer pointer;
    private readonly Image card;
    private readonly Label title, count;
    private readonly Gauge progress;

    public StepMessage(Widget parent, Survivors survivors, HintPointer pointer, Action leave)
    {
        (shell, this.pointer) = (survivors.Shell, pointer);
        Tutorial_Handler handler = survivors.Tutorial;
        card = parent.AddPlate("Step", Theme.Ink, Theme.Warning).At(Middle, OverTheWorld[0].Y, Width, 0)
            .With(new ColumnLayout { Padding = 18, Spacing = 10, FitsHeight = true, StretchesChildren = true });
        card.Node.SiblingIndex = 0;

        Widget header = card.AddGroup("Header").AcrossTop(0, 44);
        handler.icon = header.AddPicture("Icon", null).Pin(Anchor.Left, 0, 0, 44, 44);
        title = header.AddText("Title", "", TextStyle.Title.In(Theme.Warning)).Stretch(58, 0, 180, 0);
        count = header.AddText("Count", "", TextStyle.Note, Anchor.Right).Pin(Anchor.Right, 102, 0, 76, 44);
        header.AddButton("Leave", "LEAVE", leave).Pin(Anchor.Right, 0, 0, 90, 38).Caption.FontSize = Theme.SmallestText;
        handler.text = card.AddParagraph("Text", "", TextStyle.Body with { Size = 24 }, fitsHeight: true);
        progress = card.AddGauge("Progress", Theme.Warning).AcrossTop(0, 5);
        (handler.Message, card.Node.IsOn) = (card.Node, false);
        card.With(new EachFrame(KeepClear));
    }

    public void Head(string heading, int step, int steps) =>
        (title.Text, count.Text, progress.Level.Fill) = (heading, $"{step + 1} / {steps}", (step + 1f) / steps);

    private void KeepClear()
    {
        // A tile in hand is drawn where the player takes it; fleeing from it would only make the card jump about.
        HintSpot? from = shell.Manager.grabbed_Item is null ? pointer.From : null;
        Vector2[] corners = shell.Tabs.Current?.Tab switch
        {
            null => OverTheWorld,
            Tab.Tasks => OverTheTasks,
            _ when OverTheEmptyBackpack() is { } spot => [spot, .. OverAScreen],
            _ => OverAScreen,
        };
        foreach (Vector2 corner in corners)
        {
            var area = new Box(corner.X, VirtualScreen.Height - corner.Y - card.Height, Width, card.Height);
            if (!Covers(area, from) && !Covers(area, pointer.To) && !Covers(area, Vicinity) && !CoversThePrompt(area)
                && !KeptClear().Any(kept => kept.Overlaps(area)))
            {
                card.Offset = corner with { Y = -corner.Y };
                return;
            }
        }
    }

    // What the card would hide to no purpose: the radio over the base, the card that ends a raid, and the tasks that the
    // player is reading.
    private IEnumerable<Box> KeptClear()
    {
        if (shell.Hub.Title.Node.Parent?.Widget is { IsShown: true } radio)
        {
            yield return radio.ScreenArea;
        }

        if (shell.Root.FindChild("Extraction/Veil/Card")?.Widget is { IsShown: true } ending)
        {
            yield return ending.ScreenArea;
        }

        if (shell.Tabs.Current?.Tab == Tab.Tasks && shell.Manager.Tasks_UI_Content is { } tasks)
        {
            foreach (Node task in tasks.Children.Where(task => task.Widget is { IsShown: true }))
            {
                yield return task.Widget!.ScreenArea;
            }
        }
    }

    // Where no backpack is worn, its panel holds only a word about that: the card covers that word whole and leaves the
    // panels round it, the pockets' header below and the equipment beside, in sight.
    private Vector2? OverTheEmptyBackpack()
    {
        if (shell.Manager._Backpack_ViewPort is not { IsShown: true } panel
            || shell.Hub.UI_Elements[HubElement.BackpackCover] is not { IsActive: true })
        {
            return null;
        }

        Box area = panel.ScreenArea;
        float top = MathF.Max(area.Centre.Y + OverTheCoverWords, area.Min.Y + Theme.Gap + card.Height);
        return new Vector2(area.Centre.X - Width / 2, VirtualScreen.Height - top);
    }

    // The prompt of a crate or a switch, which says what it does, such as "Hold to search".
    private HintSpot? Prompt => shell.Manager.interactable_text is { IsShown: true } text ? new(text.Node.Parent!) : null;

    private HintSpot? Vicinity => shell.Manager.VicinityItems_UI is { Widget.IsShown: true } tiles ? new(tiles.Parent!) : null;

    private static bool Covers(Box area, HintSpot? spot) =>
        spot is { Node.IsActive: true } it && it.Area.Grow(Clearance).Overlaps(area);

    private bool CoversThePrompt(Box area) => Prompt is { Node.IsActive: true } prompt
        && (Covers(area, prompt) || shell.Manager.interactable_text.InkArea.Grow(Clearance).Overlaps(area));
}
