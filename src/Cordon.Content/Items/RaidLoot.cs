namespace Cordon.Content;

/// <summary>What there is to find in a raid: containers and items lying in the open.</summary>
internal static class RaidLoot
{
    private const float SearchSeconds = 1.2f;

    /// <summary>The share of the loose-loot points that hold something in a raid.</summary>
    private const float LooseChance = 0.55f;

    private static readonly Vector2 PointSize = new(9, 10);
    private static readonly Vector2 AboveTheFloor = new(0, 1.5f);

    public static void AddTo(RaidScene raid)
    {
        var table = new LootTable(raid.Content);
        Zone zone = raid.Zone;
        List<Template>[] lists =
        [
            zone.looseloot_category_food = table.Templates("food"),
            zone.looseloot_category_military = table.Templates("military"),
            zone.looseloot_category_med = table.Templates("med"),
            zone.looseloot_category_tool = table.Templates("tool"),
            zone.looseloot_category_gear = table.Templates("gear"),
        ];
        foreach (ContainerSpot spot in raid.Definition.Containers)
        {
            AddContainer(raid, spot);
        }

        zone.Began += () => Scatter(zone, lists);
    }

    /// <summary>Makes a fixture a place where the prompt shows.</summary>
    public static void MakeInteractive(Node fixture, Interactable point)
    {
        fixture.Layer = Layers.Areas;
        fixture.Add(new BoxCollider { IsTrigger = true, Size = PointSize, Offset = new Vector2(0, PointSize.Y / 2) });
        fixture.Add(point);
    }

    private static void AddContainer(RaidScene raid, ContainerSpot spot)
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
        raid.Scene.Add(node);
    }

    private static void Scatter(Zone zone, List<Template>[] lists)
    {
        Dice dice = World.Current.Dice;
        foreach (Node point in zone.Loose_Loot_Spawn_Locations.Where(_ => !Tutorial_Handler.IsRunning && dice.Chance(LooseChance)))
        {
            dice.Pick(dice.Pick(lists)).Copy(point.Position + AboveTheFloor);
        }
    }
}
