namespace Cordon.Game;

/// <summary>The night-vision device on a helmet.</summary>
public sealed class NVG : Component
{
    /// <summary>The device's own record, whose name selects the clips.</summary>
    public required _Item item;

    /// <summary>Its look on the head, lowered and raised.</summary>
    public Sprite? On, Off;

    public bool IsLowered { get; private set; }

    /// <summary>The interface clip that switches a device's view; null for a device that has none.</summary>
    public static string? ClipFor(string device, bool on) => device switch
    {
        "L3H Panoramic NVGs" => on ? PanelClips.Gpnvg18Activate : PanelClips.Gpnvg18Deactivate,
        "PVS-14" => on ? PanelClips.Pvs14Activate : PanelClips.Pvs14Deactivate,
        "PVS-31" => on ? PanelClips.Pvs31Activate : PanelClips.Pvs31Deactivate,
        _ => null,
    };

    public void Activate() => Switch(true);

    public void DeActivate() => Switch(false);

    private void Switch(bool on)
    {
        UI_Animation_Handler hub = UI_Animation_Handler.sharedinstance;
        if (ClipFor(item._name, on) is { } clip)
        {
            hub.Play(clip);
        }

        hub.StartPlay();
        PlayerInventory.SharedInstance.NVG = IsLowered = on;
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        manager.Operator_outfit_renderers[BodyLayer.NightVision].Sprite = on ? On : Off;
        manager.animator.Trigger(on ? "NVG_on" : "NVG_off");
    }
}

/// <summary>Says whether night vision is on.</summary>
public sealed class NVG_Indicator : Component
{
    private Label txt = null!;

    protected override void OnCreate() => txt = Node.Get<Label>();

    protected override void OnFrame() => txt.Text = PlayerInventory.SharedInstance.NVG ? "On" : "Off";
}
