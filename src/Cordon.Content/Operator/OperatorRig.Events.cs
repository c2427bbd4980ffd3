namespace Cordon.Content;

public sealed partial class OperatorRig
{
    /// <summary>Lets the clips call operations by their own names.</summary>
    private void HandleClipEvents()
    {
        Action[] operations =
        [
            Input.Reload, Input.SingleLoad, Input.isNOTShooting,
            Input.Play_Audio_MagIn, Input.Play_Audio_MagRelease, Input.Play_Audio_BoltPull, Input.Play_Audio_BoltRelease,
            Input.Play_Audio_SlideOpen, Input.Play_Audio_SlideClose, Input.Play_Foleys, Input.Play_DropImpact,
            manager.Magazine_Ejection, manager.Record_Mag_Position, manager.Magazine_Ejection_Force,
            manager.CheckHasCurrentMagazine, manager.IsMeleeing_, manager.IsMeleeing_Not, manager.DoneUsingItem,
            manager.PlayParticleItem, PlayWalk, PlayRun, Rustle,
        ];
        foreach (Action operation in operations)
        {
            Clips.On(operation.Method.Name, operation);
        }
    }

    private static void PlayWalk() => Audio_Handler.sharedInstance?.PlayWalk();

    private static void PlayRun() => Audio_Handler.sharedInstance?.PlayRun();

    private void Rustle() => Audio_Handler.sharedInstance?.PlayAny(SoundBank.Foleys, body.Position);
}
