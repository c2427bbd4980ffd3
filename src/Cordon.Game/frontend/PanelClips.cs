/*
 * Holds the clip names for the interface hub's queue and knows which of them cancel each other.
 * UI_Animation_Handler.Play asks AreOpposite whether a clip already in the chain is undone later
 * in it; if not, the repeated request is dropped. With Chamber_Show and Chamber_Hide both begun,
 * another Chamber_Show is added, whereas with Chamber_Show alone it is ignored.
 */
namespace Cordon.Game;

/// <summary>The names of the clips that the rules queue on the interface hub.</summary>
public static class PanelClips
{
    public const string InitializeHud = "Initialize_Hud";
    /// <summary>
    /// Undone by PopUpHide, although the two names do not match.
    /// </summary>
    public const string HowToPlayShow = "How_to_Play_Show";
    public const string ShowLoad = "Show_Load";
    public const string HideLoad = "Hide_Load";
    public const string ShowAll = "Show_All";
    public const string ShowMusicPlayer = "Show_MusicPlayer";
    public const string ExtractionPanelShow = "EXTRACTION_PANEL_SHOW";
    public const string ExtractionPanelHide = "EXTRACTION_PANEL_HIDE";
    public const string ChamberShow = "Chamber_Show";
    public const string ChamberHide = "Chamber_Hide";
    public const string Pvs14Activate = "PVS-14_Activate";
    public const string Pvs14Deactivate = "PVS-14_DeActivate";
    public const string Pvs31Activate = "PVS-31_Activate";
    public const string Pvs31Deactivate = "PVS-31_DeActivate";
    public const string Gpnvg18Activate = "L3H_GPNVG-18_Activate";
    public const string Gpnvg18Deactivate = "L3H_GPNVG-18_DeActivate";
    /// <summary>
    /// Has no opposite in Pairs, so a second request is dropped until the running chain has
    /// finished and emptied the queue.
    /// </summary>
    public const string NotifySuccess = "Notify_Success";
    public const string NotifyFail = "Notify_Fail";
    public const string VicinityShow = "Vicinity_Show";
    public const string VicinityHide = "Vicinity_Hide";
    public const string ShowVicinityAndInventory = "Show_VicinityANDInventory";
    public const string HideVicinityAndInventory = "Hide_VicinityANDInventory";
    public const string ItemDetailsShow = "ITEM_DETAILS_Show";
    public const string ItemDetailsHide = "ITEM_DETAILS_Hide";
    public const string ShowTutorial = "Show_Tutorial";
    public const string CraftingShow = "Crafting_Show";
    public const string CraftingHide = "Crafting_Hide";
    public const string ShowTasksInGame = "Show_Tasks_ingame";
    public const string HideTasksInGame = "Hide_Tasks_ingame";
    public const string PopUpHide = "PopUp_Hide";
    public const string FreeGearAdShow = "FREEGEAR_AD_SHOW";
    public const string FreeGearAdHide = "FREEGEAR_AD_HIDE";
    public const string ExclusiveShow = "Exclusive_Show";
    public const string ExclusiveHide = "Exclusive_Hide";

    /// <summary>
    /// Each pair is stored in one order only, because AreOpposite looks it up both ways. A new show
    /// and hide clip must be entered here, or showing again after a queued hide is dropped as a
    /// repeat. Pairs match exactly: VicinityShow is not undone by HideVicinityAndInventory.
    /// </summary>
    private static readonly HashSet<(string Show, string Hide)> Pairs =
    [
        (HowToPlayShow, PopUpHide), (ShowLoad, HideLoad), (ExtractionPanelShow, ExtractionPanelHide), (ChamberShow, ChamberHide),
        (Pvs14Activate, Pvs14Deactivate), (Pvs31Activate, Pvs31Deactivate), (Gpnvg18Activate, Gpnvg18Deactivate),
        (VicinityShow, VicinityHide), (ShowVicinityAndInventory, HideVicinityAndInventory), (ItemDetailsShow, ItemDetailsHide),
        (CraftingShow, CraftingHide), (ShowTasksInGame, HideTasksInGame), (FreeGearAdShow, FreeGearAdHide),
        (ExclusiveShow, ExclusiveHide),
    ];

    /// <summary>Whether one of the two clips undoes the other.</summary>
    public static bool AreOpposite(string one, string other) => Pairs.Contains((one, other)) || Pairs.Contains((other, one));
}
