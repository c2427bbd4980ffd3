namespace Cordon.Game;

/// <summary>The handlers of the on-screen buttons. Most only hold a flag that other rules look at in every step.</summary>
public sealed partial class Android_Controls : Component
{
    private const float KickPulseSeconds = 0.1f;
    private const float KickRearmSeconds = 1;

    /// <summary>Set while the button of that name is held.</summary>
    public bool Interacting, Sample_Sell, Shooting, Grenade;

    /// <summary>The touch field fires only while this is set.</summary>
    public bool Safety;

    /// <summary>A kick pulse is on.</summary>
    public bool kick;

    /// <summary>The wave mode's helmet lamp is on.</summary>
    public bool flashlight_on;

    private bool kick_button_bool;
    private bool cooldown;
    private bool trigger;

    public void Grenade_buttonDown() => Grenade = true;

    public void Grenade_buttonUp() => Grenade = false;

    public void Shoot_buttonDown() => Shooting = true;

    public void Shoot_buttonUp() => Shooting = false;

    public void Interact_buttonDown() => Interacting = true;

    public void Interact_buttonUp() => Interacting = false;

    public void Sample_buttonDown() => Sample_Sell = true;

    public void Sample_buttonUp() => Sample_Sell = false;

    public void Flashlight_Toggle() => flashlight_on = !flashlight_on;

    public void Safety_On() => Safety = true;

    public void Safety_Off() => Safety = false;

    public void kick_buttonDown() => trigger = kick_button_bool = true;

    public void kick_buttonUp() => kick_button_bool = kick = trigger = false;

    /// <summary>Without a device nothing flips, so the first press with one always lowers it.</summary>
    public void NVG_Toggle()
    {
        NVG? device = OPERATOR_Manager.sharedinstance.nvg;
        if (PlayerInventory.SharedInstance.NVG)
        {
            device?.DeActivate();
        }
        else
        {
            device?.Activate();
        }
    }

    protected override void OnFrame()
    {
        if (kick_button_bool && trigger && !cooldown)
        {
            kick = cooldown = true;
            After(KickPulseSeconds, EndKickPulse);
        }
    }

    private void EndKickPulse()
    {
        kick = cooldown = trigger = false;
        After(KickRearmSeconds, () => trigger = true);
    }
}
