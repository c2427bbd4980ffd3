/*
 * Calls go straight to c_shoot and do nothing while it is null, as it is once Attack finds no
 * current weapon, so a clip may raise its events with bare hands.
 */
namespace Cordon.Game;

// The events of the operator's clips, passed on to the drawn weapon.
public sealed partial class PlayerInput
{
    /// <summary>
    /// Either event name loads through the same weapon call.
    /// </summary>
    public void Reload() => SingleLoad();

    public void SingleLoad() => c_shoot?.SingleLoad();

    public void isNOTShooting() => c_shoot?.isShooting = false;

    public void Play_Audio_MagIn() => c_shoot?.Play_MagIn();

    public void Play_Audio_MagRelease() => c_shoot?.Play_MagRelease();

    public void Play_Audio_BoltPull() => c_shoot?.Play_BoltPull();

    public void Play_Audio_BoltRelease() => c_shoot?.Play_BoltRelease();

    public void Play_Audio_SlideOpen() => c_shoot?.Play_SlideOpen();

    public void Play_Audio_SlideClose() => c_shoot?.Play_SlideClose();

    public void Play_Foleys() => c_shoot?.Play_Foleys();

    public void Play_DropImpact() => c_shoot?.Play_DropImpact();
}
