/*
 * Checks the soak from both sides: a long random play must run without a complaint and get round
 * to the main activities, and each kind of deliberate damage must be reported. The damage is kept
 * in a table keyed by the words the complaint must contain, so one entry gives both the test case
 * and its expected message.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

[Trait("Category", "Slow")]
public sealed class SoakTests
{
    /// <summary>
    /// To cover a new complaint, add part of its message as the key and an action that provokes it.
    /// </summary>
    private static readonly Dictionary<string, Action<OPERATOR_Manager>> Sabotage = new()
    {
        ["nothing explains -1"] = manager => manager.Inventory_Objects.Find(item => !item.currency)!.Discard(),
        ["nothing explains +1 dollars"] = manager => manager.Inventory_Objects.Find(item => item.currency)!.stack_count++,
        ["is in 2 places"] = manager => manager.Pockets_Items.Add(manager.Inventory_Objects[0]),
        ["Error: broken"] = _ => Log.Error("broken"),
        ["outside the level"] = manager => manager.Node.Position = new Vector2(-50, 0),
        ["the loading cover has been stuck"] = _ => UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.ShowLoad),
        ["the controls cannot be reached"] =
            _ => UI_Animation_Handler.sharedinstance.canvas.AddPlate("Wall", Theme.Ink).TakesPointer = true,
    };

    /// <summary>
    /// Only the keys go to the theory, which looks the action up again by name.
    /// </summary>
    public static TheoryData<string> Complaints => [.. Sabotage.Keys];

    [Fact]
    public void A_short_soak_is_clean_and_gets_about() => Playthrough.Run(new PlayOptions { Seed = 1 }, play =>
    {
        string[] wanted = ["equipped", "rounds fired", "searches", "entered Base"];
        var soak = new Soak(play, seed: 1);
        Tally tally = soak.Run(minutes: 10);

        // Any change to an effect shifts the dice, so a run that has not got round to something is given longer.
        for (int extra = 0; extra < 3 && wanted.Any(what => tally[what] == 0); extra++)
        {
            // The new result replaces the old one, so all four counts must be above zero in the
            // last tally. At most three more runs are made.
            tally = soak.Run(minutes: 10);
        }

        Assert.All(wanted, what => Assert.True(tally[what] > 0, $"{what}: {tally}"));
    });

    [Theory]
    [MemberData(nameof(Complaints))]
    public void The_soak_notices(string complaint) => Playthrough.Run(new PlayOptions(), play =>
    {
        DropRuleTests.Run(play, "tap Play; until loaded; wait 1");
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        // Put off by 0.2 s so that the damage falls while the soak is running and watching, not
        // before it starts.
        manager.After(0.2f, () => Sabotage[complaint](manager));
        var soak = new Soak(play, seed: 1, staysInOneGame: true);
        // A soak that gets through the two minutes without throwing fails the test.
        Assert.Contains(complaint, Assert.Throws<PlaytestException>(() => soak.Run(minutes: 2)).Message);
    });
}
