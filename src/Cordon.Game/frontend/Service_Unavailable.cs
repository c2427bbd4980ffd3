namespace Cordon.Game;

/// <summary>The panel that says an online service cannot be reached. It switches itself off once it is published.</summary>
public sealed class Service_Unavailable : Component
{
    public static Service_Unavailable SharedInstance => Published.Get<Service_Unavailable>();

    public void Enable() => Node.IsOn = true;

    public void Disable() => Node.IsOn = false;

    protected override void OnStart()
    {
        Published.Set(this);
        Disable();
    }
}
