namespace Cordon.Game;

/// <summary>A bullet that is only seen: it flies straight ahead and touches nothing.</summary>
public sealed class BulletMovement : Component
{
    public int speed = 250;
    public float timeToDestroy = 3;

    protected override void OnEnable() => After(timeToDestroy, Node.Destroy);

    protected override void OnFrame() => Node.Position += Node.Right * speed * Clock.FrameTime;
}
