namespace Cordon.Game;

/// <summary>The area that ends a raid. Its countdown runs while the operator is inside and pauses outside.</summary>
public sealed class Extraction : Component
{
    private const float CountedPerStep = 0.01f;

    public float timer = 5;
    public required Label text;
    public bool startTimer;

    /// <summary>The countdown waits while this holds.</summary>
    public Func<bool>? IsHeld;

    /// <summary>How many of the operator's colliders are inside.</summary>
    private int inside;

    private bool hasFired;

    protected override void OnSensorEnter(Collider other) => Count(other, 1);

    protected override void OnSensorExit(Collider other) => Count(other, -1);

    protected override void OnStep()
    {
        // Someone who has gone down in the area is not flown out from under the death screen, nor sent home twice.
        if (!startTimer || OPERATOR_Manager.sharedinstance is { isdead: true } or { Loading: true })
        {
            return;
        }

        if (IsHeld?.Invoke() == true)
        {
            text.Text = "Train first";
            return;
        }

        // Rounded, or five hundred small errors would add a step.
        timer = MathF.Round(timer - CountedPerStep, 3);
        ShowTime();
        if (timer <= 0)
        {
            Extract();
        }
    }

    private void Count(Collider other, int change)
    {
        if (other.Node.Tag == Tags.Player)
        {
            inside += change;
            startTimer = inside > 0 && !hasFired;
        }
    }

    private void ShowTime()
    {
        Span<char> buffer = stackalloc char[16];
        TimeSpan.FromMilliseconds(MathF.Round(MathF.Max(timer, 0) * 1000)).TryFormat(buffer, out int length, @"hh\:mm\:ss\.fff");
        text.SetText(buffer[..length]);
    }

    private void Extract()
    {
        (startTimer, hasFired) = (false, true);
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        manager.start_simulation = false;
        Audio_Handler.sharedInstance?.PlayAudio(SoundBank.Interface, InterfaceSound.Extract, Node.Position);
        if (Tutorial_Handler.IsRunning)
        {
            Tutorial_Handler.Report(TutorialStep.Extract);
            Save_Load.SaveNow();
        }

        UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.ShowLoad, PanelClips.ShowAll, PanelClips.ShowMusicPlayer);
        manager.AnnounceExtraction();
        manager._Load(SceneNames.Base);
        QentorAds.sharedInstance?.Interstitial_AD(QentorAds.AfterRaidDelay);
    }
}
