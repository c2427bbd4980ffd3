namespace Cordon.Engine;

/// <summary>The mapping between the world and the virtual screen for one camera position.</summary>
public readonly struct Projection(Vector2 centre, float lensSize)
{
    /// <summary>Virtual pixels per world unit.</summary>
    public float Scale { get; } = VirtualScreen.Height / (2 * lensSize);

    public Box Seen => Box.FromCentre(centre, VirtualScreen.Size / Scale);

    public Vector2 ToScreen(Vector2 point) => (point - centre) * Scale + VirtualScreen.Centre;

    public Vector2 ToWorld(Vector2 point) => (point - VirtualScreen.Centre) / Scale + centre;

    public Quad ToScreen(in Quad quad) =>
        new(ToScreen(quad.BottomLeft), ToScreen(quad.BottomRight), ToScreen(quad.TopRight), ToScreen(quad.TopLeft));
}
