/*
 * Plays raids through Playthrough and the script commands of DropRuleTests, to check loot,
 * objectives and what a zone leaves behind. Play starts from the menu and waits for the load
 * before it runs a test's body; Enter then changes the zone and quiets the enemies, so nothing
 * disturbs the scripted steps. The theory runs once for each zone that a task point names.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

public sealed class RaidLootTests
{
    public static TheoryData<string> Zones => [.. Goals.Select(goal => goal.Objective.Zone).Distinct()];

    private static IEnumerable<TaskPoint> Goals => GameContent.Default.Economy.TaskPoints;
    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    [Theory]
    [MemberData(nameof(Zones))]
    [Trait("Category", "Slow")]
    public void Every_objective_is_met_at_its_place_and_every_container_holds_sound_loot(string zone) => Play(play =>
    {
        List<Cordon.Game.Task> tasks = [.. Operator.Traders.SelectMany(trader => trader.Tasks)];
        // Activated before the zone is entered, because an objective gives no prompt without its
        // task.
        tasks.ForEach(task => task.Activate());
        Enter(play, zone);
        Assert.All(play.World.AllActive<Item_Container>(), box => Assert.InRange(box.items.Count, 1, box.Max_loot_count - 1));
        Assert.Empty(ItemAudit.Faults());

        ZoneDefinition place = GameContent.Default.Zones[zone];
        foreach (TaskPoint goal in Goals.Where(goal => goal.Objective.Zone == zone))
        {
            // Search counts containers from one, so 1 means Containers[0]; without it the spot is
            // found by name, which must be unique in the zone.
            Fixture spot = goal.Objective.Search is { } nth
                ? place.Containers[nth - 1]
                : place.Objectives.Single(o => o.Name == goal.Spot);
            DropRuleTests.Run(play,
                $"setup place Operator {spot.X} 0; wait 1; key E {(goal.Objective.Tap is null ? 3.2f : 0.05f)}");
            List<bool> done = tasks.Single(task => task.Title == goal.Task.Name).Requirement_isCompleted;
            Assert.True(done[goal.Requirement], goal.Objective.Text);
        }
    });

    [Fact]
    public void An_objective_has_no_prompt_without_its_task_and_leaving_a_zone_takes_its_prompt_and_tiles_along() => Play(play =>
    {
        Enter(play, "Street");
        ZoneDefinition street = GameContent.Default.Zones["Street"];
        // More than one tile means that the searched container shows its items beside the dropped
        // pliers.
        DropRuleTests.Run(play, $"setup place Operator {street.Objectives[0].X} 0; wait 1; expect visible Interact = false; "
            + $"setup place Operator {street.Containers[0].X} 0; setup drop Pliers; "
            + "wait 1; key E 1.4; expect count tile:any > 1");
        Operator._Load(SceneNames.Base);
        DropRuleTests.Run(play, "until scene = Base; wait 1; expect visible Interact = false; expect visible VICINITY = false; "
            + "expect count tile:any = 0; expect item-faults = none");
    });

    private static void Enter(Playthrough play, string zone)
    {
        Operator._Load(zone);
        DropRuleTests.Run(play, $"until scene = {zone}; setup enemy-cap 0; wait 1");
        // Besides the cap of zero, enemies already in the list are switched off.
        Operator.Enemies.ForEach(enemy => enemy.IsOn = false);
    }

    private static void Play(Action<Playthrough> body) => Playthrough.Run(new PlayOptions(), play =>
    {
        DropRuleTests.Run(play, "tap Play; until loaded");
        body(play);
    });
}
