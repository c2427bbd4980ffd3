namespace Cordon.Game;

/// <summary>Stamps wounds onto any sprite, into textures that it hands out in turn.</summary>
public sealed class WoundPainter2D : Component
{
    public required Sprite woundStamp;
    public Colour woundColor = new(0.8f, 0, 0);
    public int textureResolution = 128, poolSize = 50;

    private RenderTexture[] woundPool = [];
    private int currentIndex;

    public static WoundPainter2D sharedinstance => Published.Get<WoundPainter2D>();

    /// <summary>A world point as shares of the sprite's size, from its bottom left.</summary>
    public static Vector2 WorldToSpriteUV(SpriteView renderer, Vector2 worldPos) =>
        renderer.Sprite is { Bounds: var bounds } ? (renderer.Node.ToLocal(worldPos) - bounds.Min) / bounds.Size : default;

    /// <summary>Gives a sprite the next texture, wiped so that it does not start with another's wounds.</summary>
    public void AttachTo(SpriteView? renderer)
    {
        if (renderer is { Exists: true })
        {
            woundPool[currentIndex].Clear();
            (renderer.Overlay, renderer.OverlayTint) = (woundPool[currentIndex], woundColor);
            currentIndex = (currentIndex + 1) % woundPool.Length;
        }
    }

    /// <param name="uvPosition">A world point.</param>
    /// <param name="radius">The stamp's width as a share of the texture's.</param>
    public void ApplyWound(SpriteView renderer, Vector2 uvPosition, float radius)
    {
        if (renderer.Overlay is { } texture)
        {
            Vector2 uv = WorldToSpriteUV(renderer, uvPosition);
            var size = new Vector2(texture.Width, texture.Height);
            texture.Draw(woundStamp, uv with { Y = 1 - uv.Y } * size, size * radius);
        }
    }

    protected override void OnCreate()
    {
        Published.Set(this);
        woundPool = [.. Enumerable.Range(0, poolSize).Select(_ => new RenderTexture(textureResolution, textureResolution))];
    }
}
