namespace Cordon.Game;

/// <summary>The trigger at the end of a level: it stores the wallet and leads on to the next scene.</summary>
public sealed class Load_Level : Component
{
    /// <summary>The vignette's canvas.</summary>
    public required Canvas canvas;

    public required string What_Level_to_Load;

    private static UI_Transitions UI_transition => UI_Transitions.Find();

    public void Load() => UI_transition.LoadBehind(What_Level_to_Load);

    protected override void OnCreate() => World.Tagged(Tags.Player).Position = World.Tagged(Tags.PlayerSpawnpoint).Position;

    protected override void OnStart()
    {
        UI_transition.PlayFadeOUT();
        canvas.Enabled = true;
    }

    protected override void OnSensorEnter(Collider other)
    {
        if (other.Node.Tag == Tags.Player)
        {
            canvas.Enabled = true;
            Dollars_Handler wallet = Dollars_Handler.Find();
            wallet.setDollars();
            wallet.setSamples();
            Load();
        }
    }
}
