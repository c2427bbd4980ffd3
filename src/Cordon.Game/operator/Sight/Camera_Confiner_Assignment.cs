namespace Cordon.Game;

/// <summary>Keeps the follow camera inside the bounds of the scene that this stands in.</summary>
public sealed class Camera_Confiner_Assignment : Component
{
    protected override void OnStart()
    {
        Collider bounds = World.Tagged(Tags.CameraBound).Get<Collider>();
        World.Tagged(Tags.FollowCamera).Get<FollowCamera>().Confines = bounds.Bounds;
        World.Tagged(Tags.CameraFollow).FindAbove<CameraController>()?.SetBounds(bounds);
    }
}
