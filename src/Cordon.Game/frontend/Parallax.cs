namespace Cordon.Game;

/// <summary>A repeating layer that trails the camera and jumps one tile on whenever it falls a tile behind.</summary>
public sealed class Parallax : Component
{
    private float length;
    private float startpos;
    private Node cam = null!;

    /// <summary>0 stands with the world, 1 moves with the camera.</summary>
    public float parallexEffect { get; set; }

    protected override void OnStart()
    {
        cam = Camera.Main.Node;
        startpos = Node.Position.X;
        if (Node.Find<SpriteView>()?.Sprite is { } sprite)
        {
            length = sprite.Bounds.Width * MathF.Abs(Node.Scale.X);
        }
    }

    // Late, so that the camera has already moved and the sky does not shiver.
    protected override void OnLateFrame()
    {
        float cameraX = cam.Position.X;
        Node.Position = Node.Position with { X = startpos + cameraX * parallexEffect };
        float travelled = cameraX * (1 - parallexEffect);
        if (travelled > startpos + length)
        {
            startpos += length;
        }
        else if (travelled < startpos - length)
        {
            startpos -= length;
        }
    }
}
