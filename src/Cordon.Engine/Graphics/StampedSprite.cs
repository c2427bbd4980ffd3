namespace Cordon.Engine;

/// <summary>What a render texture showed at one moment, stretched over a sprite and cut to its shape.</summary>
public sealed class StampedSprite : Sprite
{
    internal StampedSprite(Sprite shape, RenderTexture texture, StampedSprite? replaced)
        : base(shape.Name, shape.ArtBounds)
    {
        Shape = shape;
        Original = replaced?.Shape == shape ? replaced.Original : this;
        Stamps = texture.Stamps;
        TextureSize = new Vector2(texture.Width, texture.Height);
        Density = shape.Density;
    }

    public override Sprite Original { get; }
    public Sprite Shape { get; }
    public IReadOnlyList<RenderTexture.Stamp> Stamps { get; }
    public Vector2 TextureSize { get; }
}
