namespace Cordon.Engine;

/// <summary>A named picture and its measures, y upward about its pivot. Painters turn it into pixels.</summary>
public class Sprite(string name, Box artBounds)
{
    public const float ArtUnitsPerWorldUnit = 20;

    private static readonly Dictionary<string, Vector2> NoPoints = [];

    public string Name { get; } = name;

    /// <summary>In the units it was drawn in, which for interface art are virtual pixels.</summary>
    public Box ArtBounds { get; } = artBounds;

    /// <summary>In world units.</summary>
    public Box Bounds { get; } = new(artBounds.Min / ArtUnitsPerWorldUnit, artBounds.Max / ArtUnitsPerWorldUnit);

    /// <summary>Named points in art units.</summary>
    public IReadOnlyDictionary<string, Vector2> ArtPoints { get; init; } = NoPoints;

    /// <summary>The nine-slice border in art units; 0 for a sprite that stretches as a whole.</summary>
    public float Slice { get; init; }

    /// <summary>The most pixels per art unit that the picture is worth.</summary>
    public float Density { get; init; } = 3;

    /// <summary>The SVG text of a sprite that is made in code and has no file.</summary>
    public string? Markup { get; init; }

    /// <summary>
    /// The first of a series of pictures that replace each other. A painter may show one until the next is ready.
    /// </summary>
    public virtual Sprite Original => this;

    public bool HasPoint(string point) => ArtPoints.ContainsKey(point);

    /// <summary>A named point in world units.</summary>
    public Vector2 Point(string point) => ArtPoints.TryGetValue(point, out Vector2 at)
        ? at / ArtUnitsPerWorldUnit
        : throw new KeyNotFoundException($"sprite '{Name}' has no point '{point}'");

    /// <summary>The largest box of the sprite's proportions centred in <paramref name="area"/>.</summary>
    public Box FitInto(Box area) =>
        Box.FromCentre(area.Centre, ArtBounds.Size * MathF.Min(area.Width / ArtBounds.Width, area.Height / ArtBounds.Height));

    public override string ToString() => Name;
}
