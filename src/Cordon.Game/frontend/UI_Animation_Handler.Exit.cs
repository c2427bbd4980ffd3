/*
 * Quits the game after the exit control has been held. The pointer handlers set or clear the held
 * flag, and FillExit, run from OnLateFrame, fills the image until it is full.
 */
namespace Cordon.Game;

// The control that saves and quits once it has been held long enough.
public sealed partial class UI_Animation_Handler
{
    /// <summary>
    /// Added per late frame, not per second: about 100 frames from empty.
    /// </summary>
    private const float ExitFillPerFrame = 0.01f;

    public Image Exit_Fill = null!;

    private float fill;
    private bool pressedPointerDownExit;

    public void ExitPointerDown() => pressedPointerDownExit = true;

    public void ExitPointerUp()
    {
        pressedPointerDownExit = false;
        Exit_Fill.Fill = fill = 0;
    }

    private void FillExit()
    {
        if (!pressedPointerDownExit)
        {
            return;
        }

        fill += ExitFillPerFrame;
        Exit_Fill.Fill = fill;
        if (Exit_Fill.Fill >= 1)
        {
            // Stops later frames from calling Quit again.
            pressedPointerDownExit = false;
            OPERATOR_Manager.sharedinstance.Quit();
        }
    }
}
