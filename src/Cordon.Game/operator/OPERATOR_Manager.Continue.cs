namespace Cordon.Game;

// The way on from the extraction panel.
public sealed partial class OPERATOR_Manager
{
    private const float HealthOnWaking = 10;

    /// <summary>Has the panel waiting when the operator gets home alive.</summary>
    public void AnnounceExtraction()
    {
        Extraction_Status_Text?.Text = "EXTRACTION SUCCESSFUL";
        Extraction_Status_Text?.Colour = ToastColours.Info;
        Hub.PlayNow(PanelClips.ExtractionPanelShow);
    }

    /// <summary>Closes the panel. An operator who is down loses what he wore and wakes in the base.</summary>
    public void Continue()
    {
        Hub.PlayNow(PanelClips.ExtractionPanelHide);
        if (isdead)
        {
            WakeInBase();
        }

        ScaleVisionCircle(1);
        isdead = false;
        QentorAds.sharedInstance?.Interstitial_AD(QentorAds.AfterRaidDelay);
    }

    /// <summary>Destroys what is in the slots, with all that it holds.</summary>
    public void RemoveAll_ItemsEquipped() => WornItems.ToList().ForEach(item => item.Discard());

    /// <summary>Saves and quits. When the save fails, the player decides.</summary>
    public void Quit()
    {
        Save_Load.SaveNow();
        Conditional_POP_UP.SharedInstance.QuitOnceSaved(Published.Find<Save_Load>() is { IsSavingOff: true });
    }

    private void WakeInBase()
    {
        Audio_Handler.sharedInstance?.PlayAudio(SoundBank.Interface, InterfaceSound.Open, Node.Position);
        Zone = start_simulation = false;
        InterruptedUseItem();
        RemoveAll_ItemsEquipped();
        RefreshBelongings();
        Check_ActiveTasks();
        Save_Load.SaveNow();
        Hub.PlayNow(PanelClips.ShowLoad, PanelClips.ShowAll, PanelClips.ShowMusicPlayer);
        _Load(SceneNames.Base);
        Health = HealthOnWaking;
    }
}
