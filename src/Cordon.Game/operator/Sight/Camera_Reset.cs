namespace Cordon.Game;

/// <summary>Gives the follow camera its target, unless it has one of either kind.</summary>
public sealed class Camera_Reset : Component
{
    protected override void OnStart()
    {
        FollowCamera camera = World.Tagged(Tags.FollowCamera).Get<FollowCamera>();
        if (camera.Follow.OrNull() is null && camera.LookAt.OrNull() is null)
        {
            camera.Follow = camera.LookAt = World.Tagged(Tags.CameraFollow);
        }
    }
}
