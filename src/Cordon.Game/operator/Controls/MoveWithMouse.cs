namespace Cordon.Game;

/// <summary>Keeps its node at the point of the world that is under the mouse.</summary>
public sealed class MoveWithMouse : Component
{
    protected override void OnFrame() => Node.Position = Camera.Main.ScreenToWorld(World.Input.MousePosition);
}
