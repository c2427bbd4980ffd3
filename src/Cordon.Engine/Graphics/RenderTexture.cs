namespace Cordon.Engine;

/// <summary>A picture built up from stamps. Its pixel space has y downward from the top left.</summary>
public sealed class RenderTexture(int width, int height)
{
    // A texture that is never cleared forgets its oldest stamps, which keeps repainting it cheap.
    private const int MostStamps = 64;

    private Stamp[] stamps = [];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Replaced, never changed, so that a painter may read it on another thread.</summary>
    public IReadOnlyList<Stamp> Stamps => stamps;

    public void Clear() => stamps = [];

    /// <summary>Draws a sprite into a rectangle that is turned clockwise about its centre.</summary>
    public void Draw(Sprite sprite, Vector2 centre, Vector2 size, float degrees = 0) =>
        stamps = [.. stamps.AsSpan(stamps.Length < MostStamps ? 0 : 1), new Stamp(sprite, centre, size, degrees)];

    /// <summary>Takes over what another texture of the same size shows now.</summary>
    public void ReadBack(RenderTexture source) => stamps = source.stamps;

    public readonly record struct Stamp(Sprite Sprite, Vector2 Centre, Vector2 Size, float Degrees);
}
