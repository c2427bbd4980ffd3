/*
 * Furnishes a raid with containers, objective points and loose items. AddTo first stocks the
 * zone's loot lists, then builds the containers and objective fixtures and ties them to the tasks
 * set in this zone, and last has Scatter run when the zone raises Began. A practice zone keeps its
 * containers and objectives, but its lists are empty and nothing is scattered.
 */
namespace Cordon.Content;

/// <summary>What there is to find in a raid: containers, items lying in the open and the objectives of tasks.</summary>
internal static class RaidLoot
{
    private const float SearchSeconds = 1.2f;
    private const float ObjectiveSeconds = 3;

    /// <summary>The share of the loose-loot points that hold something in a raid.</summary>
    private const float LooseChance = 0.55f;

    private static readonly Vector2 PointSize = new(9, 10);
    private static readonly Vector2 FlagPlace = new(0, 9.5f);
    private static readonly Vector2 AboveTheFloor = new(0, 1.5f);

    public static void AddTo(RaidScene raid)
    {
        var table = new LootTable(raid.Content);
        Zone zone = raid.Zone;
        List<Template> Stock(string list) => raid.Definition.Practice ? [] : table.Templates(list);
        // Each list goes to both the zone and the array, so Scatter draws from the very lists that
        // the zone holds.
        List<Template>[] lists =
        [
            zone.looseloot_category_food = Stock("food"),
            zone.looseloot_category_military = Stock("military"),
            zone.looseloot_category_med = Stock("med"),
            zone.looseloot_category_tool = Stock("tool"),
            zone.looseloot_category_gear = Stock("gear"),
        ];
        List<TaskPoint> goals = [.. raid.Content.Economy.TaskPoints.Where(goal => goal.Objective.Zone == raid.Definition.Name)];
        foreach ((int index, ContainerSpot spot) in raid.Definition.Containers.Index())
        {
            Item_Container container = AddContainer(raid, spot);
            // Search counts containers from 1 while the index starts at 0, so Search 1 means the
            // first container defined. A container has room for one task: if several goals name
            // it, the last one stands.
            foreach (TaskPoint goal in goals.Where(goal => goal.Objective.Search == index + 1))
            {
                (container.isTask_Related, container.Task_Name, container.Task_Requirement_Index) =
                    (true, goal.Task.Name, goal.Requirement);
            }
        }

        foreach (Fixture spot in raid.Definition.Objectives)
        {
            AddObjective(raid, spot, goals.Where(goal => goal.Spot == spot.Name));
        }

        if (!raid.Definition.Practice)
        {
            // Waiting for the event means that the spawn locations and the world's dice are read
            // when the raid begins, not while the scene is being built.
            zone.Began += () => Scatter(zone, lists);
        }
    }

    /// <summary>Makes a fixture a place where the prompt shows.</summary>
    private static void MakeInteractive(Node fixture, Interactable point)
    {
        fixture.Layer = Layers.Areas;
        // Raised by half its height, so the area reaches from the fixture's origin to 10 above it.
        fixture.Add(new BoxShape { IsSensor = true, Size = PointSize, Offset = new Vector2(0, PointSize.Y / 2) });
        fixture.Add(point);
    }

    private static Item_Container AddContainer(RaidScene raid, ContainerSpot spot)
    {
        LootList list = raid.Content.Loot.Find(spot.Category, spot, "category");
        Node node = raid.Scenery.BuildFixture(spot, "Container");
        MakeInteractive(node, new Interactable
        {
            icon = raid.Content.Art[$"ui/categories/{list.Name}"],
            text_indicator = "Hold to search",
            interact_MaxValue = SearchSeconds,
            IC = node.Add(new Item_Container { category = list.Name, Max_loot_count = spot.MaxLoot }),
        });
        // The container is taken from the node that the scene returns, and AddTo puts the task on
        // that one.
        return raid.Scene.Add(node).Get<Item_Container>();
    }

    // The fixture stands in every raid; each task's point on it, with its flag, is there only while the task is active.
    private static void AddObjective(RaidScene raid, Fixture spot, IEnumerable<TaskPoint> goals)
    {
        Node fixture = raid.Scenery.BuildFixture(spot, spot.Name);
        Sprite flag = raid.Content.Art["ui/flag"];
        foreach (TaskPoint goal in goals)
        {
            // An Interactable names a single task, so each goal needs a child with its own. A spot
            // without goals is left as plain scenery.
            Node point = fixture.AddChild("Objective");
            point.AddChild("Flag", FlagPlace).Add(new SpriteView { Sprite = flag, Tint = Theme.Warning, Unlit = true });
            MakeInteractive(point, new Interactable
            {
                icon = flag,
                text_indicator = goal.Objective.Prompt,
                isTap = goal.Objective.Tap is not null,
                interact_MaxValue = ObjectiveSeconds,
                isTask_Related = true,
                Task_Name = goal.Task.Name,
                Task_Requirement_Index = goal.Requirement,
            });
        }

        raid.Scene.Add(fixture);
    }

    private static void Scatter(Zone zone, List<Template>[] lists)
    {
        Dice dice = World.Current.Dice;
        // The filter is lazy, so each point's chance is rolled just before its item is picked.
        // Rolling all the chances first would give other finds from the same run of dice.
        foreach (Node point in zone.Loose_Loot_Spawn_Locations.Where(_ => dice.Chance(LooseChance)))
        {
            // The inner pick gives each of the five categories the same chance, however long its
            // list; the outer one follows the shares. An item with 3 of 30 shares comes up in 1/5
            // * 3/30, or 2 per cent, of the finds.
            dice.Pick(dice.Pick(lists)).Copy(point.Position + AboveTheFloor);
        }
    }
}
