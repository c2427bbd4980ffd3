namespace Cordon.Engine;

/// <summary>What a render texture showed at one moment, stretched over a sprite and cut to its shape.</summary>
public sealed class StampedSprite : Sprite
{
    internal StampedSprite(Sprite shape, RenderTexture texture) : base($"{shape.Name} (stamps)", shape.ArtBounds)
    {
        Shape = shape;
        Stamps = texture.Stamps;
        TextureSize = new Vector2(texture.Width, texture.Height);
        Density = shape.Density;
    }

    public Sprite Shape { get; }
    public IReadOnlyList<RenderTexture.Stamp> Stamps { get; }
    public Vector2 TextureSize { get; }
}
