/*
 * Starts a game as each test object is built, before any derived constructor body runs, and
 * disposes its world afterwards.
 */
namespace Cordon.Tests;

/// <summary>Gives each test the real game, standing at the title screen.</summary>
public abstract class GameTest : IDisposable
{
    protected static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    protected World World { get; set; } = CordonGame.Start(new GameOptions());

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The condition is checked before each frame, so one that already holds runs none; 2 seconds
    /// allow 2 × FramesPerSecond frames.
    /// </summary>
    protected void RunUntil(Func<bool> holds, float seconds)
    {
        for (int left = (int)(seconds * Clock.FramesPerSecond); !holds(); left--)
        {
            Assert.True(left > 0, $"It did not come about within {seconds} s.");
            World.RunFrame();
        }
    }
}
