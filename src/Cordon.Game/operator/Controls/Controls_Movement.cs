/*
 * Publishes the stick in OnStart, so sharedinstance is to be read only after that.
 */
namespace Cordon.Game;

/// <summary>The floating movement stick.</summary>
public sealed class Controls_Movement() : FloatingStick(TutorialStep.Move)
{
    public static Controls_Movement sharedinstance => Published.Get<Controls_Movement>();

    protected override void OnStart() => Published.Set(this);
}
