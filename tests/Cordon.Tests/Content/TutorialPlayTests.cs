/*
 * Plays the tutorial from .play scripts kept in the playtests folder beside the test assembly. The
 * first test needs a seed that deals a given free weapon, so it tries seeds through Draws and then
 * replays the winner from a fresh start. The second sets the kept-gear flag beforehand and
 * compares belongings around the training camp.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

[Trait("Category", "Slow")]
public sealed class TutorialPlayTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "playtests");

    [Theory]
    [InlineData("G17")]
    [InlineData("mini-UZI")]
    [InlineData("MP5")]
    [InlineData("M16A1")]
    public void It_can_be_finished_with_each_tier_of_free_gear(string freeWeapon) =>
        Playthrough.Run(
            new PlayOptions { Seed = Enumerable.Range(0, 50).First(seed => Draws(seed, freeWeapon)) },
            play => ScriptRunner.Run(play, Path.Combine(Folder, "tutorial.play")));

    [Fact]
    public void The_camps_gear_is_kept_only_once() => Playthrough.Run(new PlayOptions(), play =>
    {
        // Written before Play is tapped, so the camp runs as if its gear had been kept once
        // already.
        play.World.Store.SetString(Keys.TutorialGearKept, "yes");
        ScriptRunner.RunLine(play, "tap Play");
        ScriptRunner.RunLine(play, "until reachable Offer/Accept = true within 20");
        ScriptRunner.RunLine(play, "note belongings");
        ScriptRunner.Run(play, Path.Combine(Folder, "parts", "training-camp.play"));
        ScriptRunner.RunLine(play, "until scene = Base within 20");
        ScriptRunner.RunLine(play, "expect-same belongings");
    });

    /// <summary>
    /// Starts a separate playthrough for the seed and looks for the weapon once loading ends. If
    /// none of seeds 0 to 49 draws it, First throws and the test fails.
    /// </summary>
    private static bool Draws(int seed, string weapon)
    {
        bool isOwned = false;
        Playthrough.Run(new PlayOptions { Seed = seed }, play =>
        {
            ScriptRunner.RunLine(play, "tap Play");
            ScriptRunner.RunLine(play, "until loaded within 20");
            isOwned = OPERATOR_Manager.sharedinstance.Inventory_Objects.Exists(item => item._name == weapon);
        });
        return isOwned;
    }
}
