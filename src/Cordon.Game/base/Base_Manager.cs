namespace Cordon.Game;

/// <summary>Receives the operator a second after the base has come up.</summary>
public sealed class Base_Manager : Component
{
    public List<Node> OPERATOR_Spawn_Locations = [];

    /// <summary>A second later, gives the wave mode's pouch its magazines, all empty.</summary>
    public void ResetMags() => After(1, ResetMag);

    protected override void OnCreate() => World.Scenes.LoadStarted += TakeHome;

    protected override void OnStart() => After(1, Arrive);

    protected override void OnDestroy() => World.Scenes.LoadStarted -= TakeHome;

    // Nothing that was let fall here is left behind.
    private static void TakeHome(string scene) => Published.Find<OPERATOR_Manager>()?.TakeHomeWhatLies();

    private static void ResetMag()
    {
        Magazine_Holder.SharedInstance.Refill_MagHolder();
        Magazine_Holder.SharedInstance.Reset_Mag_Capacity();
    }

    private void Arrive()
    {
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        manager.Clean_Up_CAs();
        PlayerInventory.SharedInstance.Current_Grenades = PlayerInventory.SharedInstance.Max_Grenades;
        if (OPERATOR_Spawn_Locations.Count > 0)
        {
            manager.Node.Position = World.Dice.Pick(OPERATOR_Spawn_Locations).Position;
            manager.ResetIKs();
        }

        if (!manager.fakeloading)
        {
            UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.HideLoad);
        }
    }
}
