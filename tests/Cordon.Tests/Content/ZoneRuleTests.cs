/*
 * Tests that ZoneRule reports a misplaced or misnamed marker once, with its file, line and path,
 * and passes good ones. Check writes a tiny content folder around the YAML under test, loads it
 * and runs this one rule. The zone, Lane, is 100 long and its operators arrive at 10, which is
 * what the expected messages are measured against.
 */
namespace Cordon.Tests;

public sealed class ZoneRuleTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("extraction: { sprite: x, x: 140 }", "5: Lane.extraction.x: 140 lies outside the zone; its walls stand at 0 and 100")]
    [InlineData("extraction: { sprite: x, x: 16 }", "5: Lane.extraction.x: 16 is not past every arrival: its area begins at 9.5")]
    [InlineData("containers:\n  - { sprite: x, category: food, x: 20, maxLoot: 2 }\n  - { sprite: x, category: food, x: 927, maxLoot: 2 }",
        "7: Lane.containers[1].x: 927 lies outside")]
    [InlineData("placed:\n  - { kind: runner, x: -3 }", "6: Lane.placed[0].x: -3 lies outside")]
    [InlineData("looseLoot: [30, 101]", "5: Lane.looseLoot[1]: 101 lies outside")]
    [InlineData("enemySpawns: [60, 80]", "5: Lane.enemySpawns[0]: 60 is out of place; expected from 80")]
    [InlineData("infected: [walker, runer]", "5: Lane.infected[1]: there is no kind of infected 'runer'")]
    [InlineData("placed:\n  - { kind: runner, x: 30 }\n  - { kind: walkr, x: 40 }", "7: Lane.placed[1].kind: there is no kind")]
    [InlineData("containers:\n  - { sprite: x, category: food, x: 20, maxLoot: 2 }\n  - { sprite: x, category: fod, x: 30, maxLoot: 2 }",
        "7: Lane.containers[1].category: there is no loot list 'fod'")]
    public void A_marker_out_of_place_is_named_at_its_line(string markers, string fault)
    {
        string line = Assert.Single(Check(markers));
        Assert.StartsWith("zones/Lane.yaml:", line);
        Assert.Contains(fault, line);
    }

    // The list that no container names is the one to mend, not each container that names what is not there.
    [Fact]
    public void A_renamed_loot_list_is_named_once_at_its_own_line() =>
        Assert.Equal("loot.yaml:1: food: no container names this list, and containers name fod, which is not here",
            Assert.Single(Check("containers:\n  - { sprite: x, category: fod, x: 20, maxLoot: 2 }")));

    /// <summary>
    /// These values sit on the limits: loose loot may lie at the walls themselves, 0 and 100. An
    /// extraction area begins 6.5 before its marker, as the case at 16 shows, so one at 93.5 begins
    /// at 87, well past the arrival.
    /// </summary>
    [Fact]
    public void Markers_in_place_pass() =>
        Assert.Empty(Check("extraction: { sprite: x, x: 93.5 }\nenemySpawns: [80, 93]\nlooseLoot: [0, 100]"));

    // The spawns are judged against the way out, so a way out behind the arrivals is the one line.
    [Fact]
    public void A_way_out_behind_the_arrivals_is_not_reported_again_through_the_spawns() =>
        Assert.Contains("extraction.x", Assert.Single(Check("extraction: { sprite: x, x: 3 }\nenemySpawns: [80]")));

    private IReadOnlyList<string> Check(string markers)
    {
        folder.Write("lights.yaml", "");
        // The only loot list and, below, the only two kinds of infected; other names in a case
        // count as unknown.
        folder.Write("loot.yaml", "food: { finds: {} }");
        folder.Write("enemies/body.yaml", "");
        folder.Write("enemies/kinds.yaml", "walker: { look: a }\nrunner: { look: a }");
        folder.Write("zones/Lane.yaml", $"title: Lane\nblurb: A test.\nlength: 100\nambient: \"#ffffff\"\n{markers}\noperatorSpawns: [10]\n");
        return [.. new ZoneRule().Check(new GameContent(new ContentFolder(folder.Root)))];
    }
}
