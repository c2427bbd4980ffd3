/*
 * Holds the last maxWounds wounds as data and repaints the whole list onto renderTexture whenever
 * one is added. The result then goes to combinedTexture, which OnCreate has set as the sprite's
 * overlay.
 */
namespace Cordon.Game;

/// <summary>Shows the latest few wounds on the sprite of its node.</summary>
public sealed class WoundManager2D : Component
{
    public const int TextureSize = 512;

    private readonly List<(Vector2 Position, float Scale, float Rotation)> wounds = [];
    private readonly RenderTexture renderTexture = new(TextureSize, TextureSize);
    private readonly RenderTexture combinedTexture = new(TextureSize, TextureSize);

    public required IReadOnlyList<Sprite> woundTextures;
    public int maxWounds = 10;

    /// <param name="position">In the texture's pixels, with y downward.</param>
    public void AddWound(Vector2 position, float scale, float rotation)
    {
        // The oldest goes first: with a limit of 10, the eleventh wound pushes out the first.
        if (wounds.Count >= maxWounds)
        {
            wounds.RemoveAt(0);
        }

        wounds.Add((position, scale, rotation));
        // Without the wipe, a wound dropped from the list would stay painted.
        renderTexture.Clear();
        foreach ((Vector2 centre, float size, float degrees) in wounds)
        {
            Sprite shape = World.Dice.Pick(woundTextures);
            renderTexture.Draw(shape, centre, shape.ArtBounds.Size * size, degrees);
        }

        combinedTexture.ReadBack(renderTexture);
    }

    protected override void OnCreate() => Node.Get<SpriteView>().Overlay = combinedTexture;
}
