/*
 * Answers, for a step's number, whether the game already shows its result. IsMet reads the
 * operator, the open tab, the crate and the enemies afresh on each call and stores nothing, while
 * questions about supplies and loot go to the Quartermaster. NeedsProof picks out the steps whose
 * report alone is not enough.
 */
namespace Cordon.Content;

/// <summary>Reads from the state of the game whether a step has been done, so that acting early counts.</summary>
internal sealed class StepGoals(Survivors survivors, Quartermaster stores)
{
    /// <summary>
    /// Compared with the speed in either direction; exactly this speed does not yet count as
    /// walking.
    /// </summary>
    private const float WalkingSpeed = 1;

    private OPERATOR_Manager Manager => survivors.Manager;
    private Tab? OpenTab => survivors.Shell.Tabs.Current?.Tab;

    /// <summary>These are reported by any drag, press or aim, whatever came of it.</summary>
    public static bool NeedsProof(int step) => step is TutorialStep.DragTile or TutorialStep.TakeLoot or TutorialStep.Reload
        or TutorialStep.Chamber or TutorialStep.Shoot or TutorialStep.DropOnInventoryTile or TutorialStep.DropOnPanel;

    /// <summary>
    /// A step without a case here gives false, so its completion cannot be read from the state.
    /// </summary>
    public bool IsMet(int step) => step switch
    {
        TutorialStep.Move => MathF.Abs(Manager.Node.Get<Body>().Velocity.X) > WalkingSpeed,
        TutorialStep.ReachItem => Manager.current_Items_UIs.Count > 0 || stores.HasTaken(TutorialStep.WearGear),
        TutorialStep.WearGear => Manager.WearsABag,
        TutorialStep.DragTile or TutorialStep.TakeLoot => stores.HasTaken(step),
        TutorialStep.SearchContainer => Manager.VicinityItems_UI.Children.Count > 0 || Camp.Crate is { items: [] },
        TutorialStep.DrawWeapon => Manager.currentWeapon is not null,
        TutorialStep.LoadMagazine => stores.HasLoadedMagazine || IsChambered,
        TutorialStep.Reload => Manager.currentWeapon is { isReloading: false, Current_Magazine.bullets: [_, ..] } || IsChambered,
        TutorialStep.Chamber => IsChambered,
        TutorialStep.Shoot => Camp.InScene<NoSelfCol>().Any(enemy => enemy.dead),
        TutorialStep.DropOnInventoryTile => !stores.CarriesLoot(cash: true),
        TutorialStep.DropOnPanel => !stores.CarriesLoot(cash: false),
        TutorialStep.OpenTraders => OpenTab == Tab.Traders,
        TutorialStep.OpenTasks => OpenTab == Tab.Tasks,
        TutorialStep.TakeTask => Manager.Active_Tasks.Count > 0 || !Manager.Traders.Exists(trader => trader.HasAvailableTask),
        _ => false,
    };

    /// <summary>
    /// Loading and reloading accept this too, so both count as done even when the magazine holds no
    /// round.
    /// </summary>
    private bool IsChambered => Manager.currentWeapon is { Chambered_Bullet: not null };
}
