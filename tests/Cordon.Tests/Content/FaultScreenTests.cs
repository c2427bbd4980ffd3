/*
 * Starts the fault screen with one fault, looks for its text among the active labels, then quits
 * through the real key input.
 */
namespace Cordon.Tests;

public sealed class FaultScreenTests
{
    [Fact]
    public void It_shows_each_mistake_and_quits_on_escape()
    {
        using World world = FaultScreen.Start(["zones/Street.yaml:108: Street.extraction.x: 468 lies outside the zone"], "cordon.log");
        world.RunFrames(3);

        Assert.Contains(world.AllActive<Label>(), label => label.Text.Contains("Street.extraction.x: 468"));
        // Frames run while Escape is down, so the screen can see it held before the release.
        world.Input.Press(Key.Escape);
        world.RunFrames(2);
        world.Input.Release(Key.Escape);
        world.RunFrames(2);
        Assert.True(world.Application.HasQuit);
    }
}
