namespace Cordon.Game;

// The reload button's gestures: a tap stows the old magazine, a double tap drops it, a hold checks it.
public sealed partial class Android_Controls
{
    /// <summary>Seconds within which a second tap makes a double tap, and after which a press is a hold.</summary>
    public float doubleTapThreshold = 0.3f, holdThreshold = 0.5f;

    /// <summary>Asks the input loop for a reload. The gestures start theirs directly and clear it.</summary>
    public bool Reloading;

    private float lastTapTime;
    private int tapCount;
    private bool holdTriggered;
    private TimedCall? holdRoutine;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void Reload_buttonDown()
    {
        if (Operator.currentWeapon is { isReloading: false })
        {
            holdTriggered = false;
            holdRoutine?.Cancel();
            holdRoutine = After(holdThreshold, CheckMagazine);
        }
    }

    public void Reload_buttonUp()
    {
        holdRoutine?.Cancel();
        if (holdTriggered)
        {
            return;
        }

        if (World.Clock.Time - lastTapTime > doubleTapThreshold)
        {
            tapCount = 1;
            After(doubleTapThreshold, ReloadIfTappedOnce);
        }
        else if (++tapCount == 2)
        {
            Log.Info("Double Tap Reload");
            Reload(tactical: false);
        }

        lastTapTime = World.Clock.Time;
        Tutorial_Handler.Report(TutorialStep.Reload);
    }

    private void ReloadIfTappedOnce()
    {
        if (tapCount == 1)
        {
            Log.Info("Single Tap Reload");
            Reload(tactical: true);
        }
    }

    private void Reload(bool tactical)
    {
        if (Operator.currentWeapon is { isReloading: false } weapon)
        {
            weapon.isTactical_Reload = tactical;
            weapon.StartReload();
        }

        (lastTapTime, tapCount, Reloading) = (0, 0, false);
    }

    private void CheckMagazine()
    {
        holdTriggered = true;
        Log.Info("Magazine Check");
        if (Operator.currentWeapon?.Current_Magazine is not null)
        {
            Operator.animator.Trigger("MagCheck");
            Operator._MagCheck();
            Tutorial_Handler.Report(TutorialStep.CheckMagazine);
        }
    }
}
