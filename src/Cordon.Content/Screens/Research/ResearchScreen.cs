/*
 * Lays the subjects out as cards on a board and links each to the subjects it builds on. The
 * constructor adds the cards in the table's order, and AddCard gives each one a ResearchNode that
 * the shared manager and the nodes dictionary both hold. Pressing or pointing at a card leads to
 * Describe, which fills the notes and sets chosen. The cards' own callbacks then repaint them in
 * each frame from chosen and the state of their node.
 */
namespace Cordon.Content;

/// <summary>The research tree, and beside it the notes on the subject that was last pointed at.</summary>
internal sealed class ResearchScreen
{
    private const float NotesWidth = 460;
    private const float LineSeconds = 0.4f;

    private static readonly Vector2 CardSize = new(176, 190);

    private readonly ResearchTreeManager manager = new();
    /// <summary>
    /// Keyed by the subject's name, not by its stored Key, because After lists names. It fills up
    /// as cards are added, which is why the order of the subjects matters.
    /// </summary>
    private readonly Dictionary<string, ResearchNode> nodes = [];
    private readonly ArtLibrary art;
    private readonly Widget lines;
    private readonly Widget cards;
    private readonly Image picture;
    private readonly Label title;
    private readonly Label status;
    private readonly Label notes;
    private readonly Label sources;
    /// <summary>
    /// Null until the first Describe; until then no card is drawn as selected.
    /// </summary>
    private ResearchNode? chosen;

    /// <summary>
    /// Needs at least one subject, since Max throws on an empty table.
    /// </summary>
    private ResearchScreen(Shell shell, Table<ResearchDefinition> subjects)
    {
        art = shell.Art;
        var screen = new TabScreen(Tab.Research)
        {
            ToastFoot = ToastStack.BottomRight,
            Opened = () => Open(shell, subjects.Values.First()),
        };
        Widget page = shell.Tabs.Add(screen).With(manager);
        TitledPanel tree = page.AddPanel("Tree", "RESEARCH ARCHIVE").Stretch(0, 0, NotesWidth + Theme.Gap, 0);
        shell.Tabs.Changed += () => tree.Note.Text = $"{manager.researchedNodes.Count} of {nodes.Count} concluded";
        Image board = tree.Body.AddPlate("Board", Theme.Well.WithAlpha(0.6f), Theme.PanelEdge);
        (lines, cards) = (board.AddGroup("Lines"), board.AddGroup("Subjects"));

        Widget side = page.AddPanel("Notes", "LABORATORY NOTES").Pin(Anchor.Right, 0, 0, NotesWidth, Tabs.PageSize.Y).Body;
        Image frame = side.AddPlate("Frame", Theme.Well, Theme.PanelEdge).AcrossTop(0, 380);
        frame.Add("Glow", new Image { Sprite = Shapes.Glow, Colour = Theme.Accent.WithAlpha(0.16f) }).Stretch();
        picture = frame.AddPicture("Picture", null).Stretch(56);
        title = side.AddText("Subject", "", TextStyle.Title).AcrossTop(398, 40);
        status = side.AddText("Status", "", TextStyle.Heading).AcrossTop(438, 30);
        notes = side.AddParagraph("Text", "", TextStyle.Body with { Size = 23 }).AcrossTop(488, 220);
        sources = side.AddParagraph("Sources", "", TextStyle.Note with { Size = 21 }).AcrossBottom(84, 60);
        side.AddPlate("Rule", Theme.PanelEdge, radius: 0).AcrossBottom(76, 2);
        side.AddParagraph("Purpose", "The laboratory's record is here to be read. It changes nothing in a raid.", TextStyle.Note)
            .AcrossBottom(0, 60);

        // The board is divided evenly, and 0.5 moves a card to the middle of its place. With
        // columns 0 to 5 on a board 1200 wide, a place is 200 wide and column 2 is centred at 500.
        // Row 1.5 of rows 0 to 3 falls at half the height. The centres are worked out once, from
        // the board's size at this moment.
        var places = new Vector2(subjects.Values.Max(s => s.Column) + 1, subjects.Values.Max(s => s.Row) + 1);
        foreach (ResearchDefinition subject in subjects.Values)
        {
            AddCard(subject, board.Size / places * new Vector2(subject.Column + 0.5f, subject.Row + 0.5f));
        }
    }

    public static void AddTo(Survivors survivors) => _ = new ResearchScreen(survivors.Shell, survivors.Content.Research);

    /// <summary>
    /// Being researched is tested first, so a concluded subject reads so whether or not its button
    /// can be pressed.
    /// </summary>
    private static (string Words, Colour Colour) StatusOf(ResearchNode node) =>
        node.IsResearched ? ("CONCLUDED", Theme.Cash)
        : node.button.Interactable ? ("UNDER STUDY", Theme.Accent)
        : ("NOT BEGUN", Theme.Faint);

    /// <summary>
    /// Runs at each opening of the tab and returns the choice to the first subject. Describe comes
    /// last because it copies the status once, and should see whatever the check of the lines has
    /// changed.
    /// </summary>
    private void Open(Shell shell, ResearchDefinition first)
    {
        shell.Hub.ResearchPanel_CheckLines();
        manager.researchNodes.ForEach(node => node.Run(node.AnimateLineUnlock()));
        Describe(first);
    }

    private void AddCard(ResearchDefinition subject, Vector2 centre)
    {
        Vector2 corner = centre - CardSize / 2;
        Image card = cards.AddPlate(subject.Name, Theme.Raised).At(corner.X, corner.Y, CardSize.X, CardSize.Y);
        card.Pivot = Anchor.Centre;
        // With the pivot at the centre, the offset must name the centre instead of the corner that
        // At was given. Offsets count upwards while the board's places count downwards, hence the
        // sign: a centre of (500, 300) becomes (500, -300).
        card.Offset = centre with { Y = -centre.Y };
        Image icon = card.AddPicture("Icon", art[subject.Icon]).AcrossTop(14, 104);
        card.AddText("Name", subject.Name, TextStyle.Strong with { Size = 20 }, Anchor.Centre).AcrossBottom(38, 28, margin: 4);
        Label state = card.AddText("Status", "", TextStyle.Small, Anchor.Centre).AcrossBottom(10, 26);
        // Prerequisites are taken from the cards made so far. A name that is unknown, stands later
        // or is the subject's own throws a fault, so the links cannot form a circle.
        var node = new ResearchNode
        {
            researchName = subject.Key,
            button = card.Node.Add(new Button { Dims = false }).OnClick(() => Describe(subject)),
            researched_image = card.AddPicture("Concluded", art["research/concluded"]).Pin(Anchor.TopRight, -12, -12, 40, 40),
            lineRenderer = lines.Add(subject.Name, new LinkLines()).Stretch(),
            lineAnimationDuration = LineSeconds,
            prerequisites =
            [
                .. subject.After.Select(name =>
                    nodes.GetValueOrDefault(name) ?? throw subject.Fault("after", $"no subject '{name}' stands before this one")),
            ],
        };
        node.researched_image.Node.IsOn = false;
        nodes[subject.Name] = card.Node.Add(node);
        manager.researchNodes.Add(node);

        // Pointing reaches the notes of every subject, also of one whose button cannot be pressed.
        manager.Buttons.Add(card.Node.Add(new PointerEvents()));
        // Buttons and Buttons_Redirects each gain one entry per card, so the same index means the
        // same card in both.
        PointerEvents redirect = card.AddGroup("Redirect").Node.Add(new PointerEvents());
        manager.Buttons_Redirects.Add(redirect.AddEvent(PointerPhase.Enter, () => Describe(subject)));
        card.With(new EachFrame(() =>
        {
            (state.Text, state.Colour) = StatusOf(node);
            bool isBegun = node.IsResearched || node.button.Interactable;
            icon.Colour = isBegun || chosen == node ? Colour.White : Colour.White * 0.62f;
            card.Colour = chosen == node ? Theme.Selected : Theme.Raised;
            // Uses the colour that StatusOf has just set above, so the outline changes in the same
            // frame as the status.
            card.OutlineColour = isBegun ? state.Colour : Theme.WellEdge;
        }));
    }

    private void Describe(ResearchDefinition subject)
    {
        chosen = nodes[subject.Name];
        (picture.Sprite, title.Text, notes.Text) = (art[subject.Icon], subject.Name, subject.Notes);
        (status.Text, status.Colour) = StatusOf(chosen);
        // A subject that builds on nothing clears the line, or the sources of the one before would
        // stay. Two sources A and B give "Builds on A and B."
        sources.Text = subject.After.Count == 0 ? "" : $"Builds on {string.Join(" and ", subject.After)}.";
    }
}
