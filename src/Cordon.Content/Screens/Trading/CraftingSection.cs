/*
 * Builds the crafting view of the workshop page: a bench with the tools on the left and a list of
 * recipe cards on the right. Build fills the manager's tool and recipe lists along the way, and
 * the widgets then read their state back from the manager, the hub and each Recipe. The toggle
 * button swaps this view with the inventory, and a change of tab closes it. Bench ticks are
 * refreshed when the section opens, while each card's gauge follows its recipe on every frame.
 */
namespace Cordon.Content;

/// <summary>The half of the workshop where recipes are crafted.</summary>
internal static class CraftingSection
{
    /// <summary>What fits on a card, needs and yields together.</summary>
    public const int MostTiles = 4;

    private const float BenchWidth = 500;
    private const float WordsWidth = 330;
    private const float ButtonWidth = 170;

    public static void Build(Survivors survivors, LotTemplates lots)
    {
        Widget section = AddSection(survivors.Shell, survivors.Inventory);
        (OPERATOR_Manager manager, WorkshopDefinition workshop) = (survivors.Manager, survivors.Content.Economy.Workshop);
        // Filled before the section can be opened, because the bench walks this list to make its
        // tool tiles and tick them.
        manager.Crafting_Requirements = [.. workshop.Tools.Select(survivors.Items.Prototype)];
        Widget list = section.AddPanel("Recipes", "RECIPES").Stretch(BenchWidth + Theme.Gap, 0, 0, 0)
            .Body.AddList("List").Content!;
        manager.Active_Recipes_Holder = list.Node;
        manager.Recipes = [.. workshop.Recipes.Values.Select(recipe => AddCard(list, recipe, survivors.Items, lots))];
        AddBench(section.AddPanel("Bench", "WORKBENCH"), survivors, workshop);
    }

    private static Widget AddSection(Shell shell, InventoryScreen inventory)
    {
        UI_Animation_Handler hub = shell.Hub;
        Widget page = inventory.Workshop.Page;
        // The free strip at the foot is one button high with a gap above and below. The toggle
        // goes there as a child of the page, not of the section, so it stays in reach when the
        // section is hidden.
        Widget section = page.AddGroup("Crafting").Stretch(0, 0, 0, Theme.ButtonHeight + 2 * Theme.Gap);
        shell.Panel(section, PanelClips.CraftingShow, PanelClips.CraftingHide);
        ButtonFace toggle = page.AddButton("Section", "CRAFTS", hub.Toggle_Crafting_Section, ButtonLook.Primary)
            .Pin(Anchor.Bottom, 0, Theme.Gap, InventoryScreen.ColumnWidth - 2 * Theme.Gap, Theme.ButtonHeight);
        hub.text_button = toggle.Caption;
        // Added after the hub's own toggle, so it reads the state that click has just produced:
        // crafting open hides the inventory, crafting closed brings back the workshop layout.
        toggle.Button.OnClick(() => inventory.Show(hub.isCrafting_Active ? InventoryLayout.Hidden : InventoryLayout.Workshop));

        // What is held changes on the other screens, so the section is opened, and checked, afresh each time.
        shell.Tabs.Changed += () =>
        {
            // Toggling is the only way to close used here, so without this test a change of tab
            // would open a closed section.
            if (hub.isCrafting_Active)
            {
                hub.Toggle_Crafting_Section();
            }
        };
        return section;
    }

    private static void AddBench(TitledPanel bench, Survivors survivors, WorkshopDefinition workshop)
    {
        (bench.AnchorMax, bench.Pivot, bench.ExtraSize) = (Anchor.TopLeft, Anchor.Left, new Vector2(BenchWidth, 0));
        OPERATOR_Manager manager = survivors.Manager;
        Widget column = bench.Body.With(new ColumnLayout { Spacing = Theme.Gap, StretchesChildren = true });
        column.AddPicture("Picture", survivors.Content.Art["scenery/base/workbench"]).AcrossTop(0, 260);
        Label tier = column.AddText("Tier", "", TextStyle.Title).AcrossTop(0, 40);
        column.AddParagraph("Rule", "A recipe needs its items in your rig, backpack or inventory, and uses none of them up. "
            + "The work goes on while you are in a raid.", TextStyle.Body.In(Theme.Muted), fitsHeight: true);
        int advanced = workshop.Recipes.Values.Count(recipe => recipe.Tier > 0);
        column.AddParagraph("Tools", $"Hold these tools for {advanced} more recipes:", TextStyle.Heading, fitsHeight: true);
        Widget tools = column.AddTileRow("ToolTiles");
        List<Image> marks = [];
        survivors.Shell.OnClip(PanelClips.CraftingShow, _ =>
        {
            tier.Text = $"Workshop tier {manager.Current_Tier}";
            foreach ((int index, _Item tool) in manager.Crafting_Requirements.Index())
            {
                // Tiles are made on the first opening only. With three tools the indices 0, 1 and
                // 2 each meet a count of 0, 1 and 2 and add a tile; on later openings the count
                // stays at 3, and only the ticks change.
                if (index == marks.Count)
                {
                    marks.Add(CardTile.AddMark(CardTile.Make(tool, tools.Node).Face.Node));
                }

                marks[index].Node.IsOn = manager.HasAllCraftingRequirements([tool]);
            }
        });
    }

    private static Recipe AddCard(Widget list, RecipeDefinition definition, ItemTemplates items, LotTemplates lots)
    {
        Image card = list.AddPlate(definition.Name, Theme.Raised, Theme.PanelEdge).AcrossTop(0, ItemTile.Size.Y + 2 * Theme.Gap);
        card.AddText("Title", definition.Name, TextStyle.Title).At(Theme.Gap, Theme.Gap, WordsWidth - Theme.Gap, 36);
        card.AddParagraph("Description", definition.Description, TextStyle.Note).At(Theme.Gap, 58, WordsWidth - Theme.Gap, 96);
        Widget formula = card.AddTileRow("Formula").At(WordsWidth + Theme.Gap, Theme.Gap, 0, 0);
        Gauge progress = card.AddGauge("Progress", Theme.Accent).Pin(Anchor.TopRight, Theme.Gap, 68, ButtonWidth, 8);
        ButtonFace craft = card.AddButton("Craft", "CRAFT", look: ButtonLook.Primary)
            .Pin(Anchor.BottomRight, Theme.Gap, Theme.Gap, ButtonWidth, Theme.ButtonHeight);
        // Requirement_isCompleted runs parallel to Requirements, one flag for each need at the
        // same index, and SayWhatIsMissing depends on that match.
        var recipe = new Recipe
        {
            Requirements = [.. definition.Needs.Select(items.Prototype)],
            Requirement_isCompleted = [.. new bool[definition.Needs.Count]],
            Result = [.. definition.Yields.Select(lots.Prototype)],
            craftingDuration = definition.Seconds,
            remainingTime = definition.Seconds,
            tier = definition.Tier,
            ITEM_REQUIREMENT_HOLDER = formula.AddTileRow("Needs").Node,
            ITEM_REWARDS_HOLDER = formula.AddTileRow("Yields").Node,
            Timer_Text = card.AddText("Timer", "", TextStyle.Title, Anchor.Centre)
                .Pin(Anchor.TopRight, Theme.Gap, 22, ButtonWidth, 40),
            Craft_btn = craft.Button,
        };
        craft.With(new PointerEvents().AddEvent(PointerPhase.Click, () => SayWhatIsMissing(recipe, definition.Name)));
        // Remaining time starts equal to the duration, so the gauge starts empty. With 15 of 60
        // seconds left it stands at 1 - 0.25 = 0.75.
        card.With(recipe).With(new EachFrame(() => progress.Level.Fill = 1 - recipe.remainingTime / recipe.craftingDuration));
        return recipe;
    }

    // The button stays dim until every item is held; pressed before then, it names those still to be found.
    private static void SayWhatIsMissing(Recipe recipe, string name)
    {
        if (recipe.isCrafting || recipe.Craft_btn.Interactable)
        {
            return;
        }

        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        // The check runs before the flags are read, so the message goes by what is held at this
        // click.
        manager.Check_ActiveRecipes();
        List<string> missing = [.. recipe.Requirements.Where((_, i) => !recipe.Requirement_isCompleted[i]).Select(item => item._name)];
        // Besides keeping quiet when nothing is lacking, the count protects Listed, which would
        // fail on an empty list.
        if (missing.Count > 0 && !recipe.isRequirementMet)
        {
            manager.Notify_Fail($"{name} needs {Listed(missing)} in your rig, backpack or inventory");
        }
    }

    /// <summary>
    /// Needs at least one name. One gives "A", two give "A and B", three give "A, B and C".
    /// </summary>
    private static string Listed(List<string> names) =>
        names.Count == 1 ? names[0] : $"{string.Join(", ", names[..^1])} and {names[^1]}";
}
