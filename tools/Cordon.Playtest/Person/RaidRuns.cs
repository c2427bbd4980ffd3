using System.Text.Json;

namespace Cordon.Playtest;

/// <summary>First raids of new games, one after another, each played by a person of the given temper.</summary>
public static class RaidRuns
{
    /// <summary>What a newcomer does before his first raid: turn the tutorial down and put on the free gear.</summary>
    private static readonly string[] Newcomer =
    [
        "tap Play",
        "until reachable Offer/Refuse = true within 20",
        "wait 1",
        "tap Offer/Refuse",
        "until reachable Tabs/Operator",
        "key I",
        "until visible INVENTORY/tile:firearm within 10",
        "wait 1",
        "drag \"INVENTORY/tile:Chest Rig\" \"Chest Rig Slot\"",
        "drag INVENTORY/tile:Backpack \"Backpack Slot\"",
        "drag INVENTORY/tile:firearm \"Primary Gun Slot\"",
        "drag INVENTORY/tile:rounds INVENTORY/tile:empty-magazine",
        "drag INVENTORY/tile:magazine#1 CHESTRIG@0.9,0.1",
        "drag INVENTORY/tile:magazine#1 CHESTRIG@0.9,0.1",
        "drag INVENTORY/tile:magazine#1 CHESTRIG@0.9,0.1",
        "drag \"INVENTORY/Tile Bandage#1\" POCKETS",
        "drag \"INVENTORY/Tile Bandage#1\" POCKETS",
        "key I",
    ];

    /// <summary>
    /// A careful newcomer's first visit to the traders, made before he goes anywhere but the first zone: two more bandages
    /// from the first store, out of the free cash, kept at hand.
    /// </summary>
    private static readonly string[] FirstPurchase =
    [
        "tap Tabs/Traders",
        "wait 1",
        "scroll-to Goods/Bandage",
        "tap Goods/Bandage",
        "wait 1",
        "drag Goods/Bandage INVENTORY@0.9,0.2",
        "drag Goods/Bandage INVENTORY@0.9,0.2",
        "tap Tabs/Operator",
        "wait 1",
    ];

    /// <summary>The zone that a newcomer is shown first; it is raided with the free gear alone.</summary>
    private static int FirstZoneOrder => GameContent.Default.Zones.All.Where(z => z.Extraction is not null && z.Order > 0).Min(z => z.Order);

    public static RaidOutcome PlayOne(
        string zone, Temper temper, int seed, string? pictures = null, bool inWindow = false, Action<Person>? watch = null)
    {
        RaidOutcome? outcome = null;
        Playthrough.Run(new PlayOptions { Seed = seed, InWindow = inWindow }, play =>
        {
            bool shops = Habits.Of(temper).ShopsFirst && GameContent.Default.Zones[zone].Order > FirstZoneOrder;
            foreach (string line in Newcomer.Concat(shops ? FirstPurchase : []))
            {
                ScriptRunner.RunLine(play, line);
            }

            for (int moved = 0; moved < 4 && new Target("INVENTORY/Tile Bandage").Shown(play.World).Count > 0; moved++)
            {
                ScriptRunner.RunLine(play, "drag \"INVENTORY/Tile Bandage#1\" POCKETS");
            }

            foreach (string line in Deploy(zone))
            {
                ScriptRunner.RunLine(play, line);
            }

            outcome = new Person(play, new Dice(seed), temper) { PictureFolder = pictures, Watch = watch }.Play();
        });
        return outcome!;
    }

    private static IEnumerable<string> Deploy(string zone) =>
        ["tap Tabs/Deploy", "wait 1", $"tap Zones/{zone}", $"until scene = {zone} within 20", "until reachable \"Walk Stick\"", "wait 0.5"];

    /// <summary>Plays the runs, writing a line for each, and returns the summary as JSON.</summary>
    public static string Run(
        string zone, Temper temper, int runs, int seed, TextWriter report, string? pictures = null, bool inWindow = false)
    {
        List<RaidOutcome> outcomes = [];
        for (int run = 0; run < runs; run++)
        {
            string? folder = pictures is null ? null : Path.Combine(pictures, $"{seed + run}");
            RaidOutcome outcome = PlayOne(zone, temper, seed + run, folder, inWindow);
            outcomes.Add(outcome);
            string end = outcome.Extracted ? "extracted" : outcome.Died ? "died" : "gave up";
            report.WriteLine($"seed {seed + run}: {end} after {outcome.Seconds:0} s, health {outcome.Health:0}, loot ${outcome.Loot}; {outcome.Deeds}");
        }

        List<RaidOutcome> home = outcomes.FindAll(outcome => outcome.Extracted);
        return JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["runs"] = runs,
            ["extracted"] = home.Count,
            ["died"] = outcomes.Count(outcome => outcome.Died),
            ["median_health"] = Median(home.Select(outcome => outcome.Health)),
            ["median_loot"] = Median(home.Select(outcome => (float)outcome.Loot)),
            ["median_seconds"] = Median(outcomes.Select(outcome => outcome.Seconds)),
            ["searches_finished"] = Median(outcomes.Select(outcome => (float)outcome.SearchesFinished)),
        });
    }

    private static float Median(IEnumerable<float> values)
    {
        List<float> sorted = [.. values.Order()];
        return sorted.Count == 0 ? 0
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2]
            : MathF.Round((sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2, 1);
    }
}
