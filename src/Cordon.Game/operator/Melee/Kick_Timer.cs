namespace Cordon.Game;

/// <summary>Shows the weight of the kick layer while a kick is on.</summary>
public sealed class Kick_Timer : Component
{
    private Label txt = null!;

    protected override void OnCreate() => txt = Node.Get<Label>();

    protected override void OnFrame() => txt.Text = PlayerInput.SharedInstance.kick is > 0 and var kick ? $"{kick:0.0}" : "";
}
