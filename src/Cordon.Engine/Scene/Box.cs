namespace Cordon.Engine;

/// <summary>An axis-aligned rectangle with y upward.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Box(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(x + width, y + height)) { }

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Box FromCentre(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Box other) => !Intersect(other).IsEmpty;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Grow(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>Moves the centre of a view so that the view stays inside; where it cannot, the low edge wins.</summary>
    public Vector2 Confine(Vector2 centre, Vector2 halfSize) => Vector2.Max(Min + halfSize, Vector2.Min(centre, Max - halfSize));
}
