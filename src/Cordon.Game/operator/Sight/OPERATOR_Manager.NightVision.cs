namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    /// <summary>The device of the worn helmet.</summary>
    public NVG? nvg;

    /// <summary>Follows the helmet slot. A device that leaves the head is switched off first.</summary>
    public void WearNightVision(NVG? device)
    {
        if (device == nvg)
        {
            return;
        }

        if (nvg is { IsLowered: true })
        {
            nvg.DeActivate();
        }

        nvg = device;
        Operator_outfit_renderers[BodyLayer.NightVision].Sprite = device?.item.sprite;
        if (device is null)
        {
            Published.Find<FieldOfView>()?.restore_Default();
        }
    }
}
