namespace Cordon.Tests;

/// <summary>Gives each test an empty world of its own.</summary>
public abstract class WorldTest : IDisposable
{
    // What is heard follows the game's clock, never the pace of a thread in the background.
    protected WorldTest() => World.Mixer.MakesAtOnce = true;

    protected World World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Adds a root node to the running scene.</summary>
    protected Node Spawn(string name, Vector2 position = default) => World.Scenes.Active.Add(name, position);

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
