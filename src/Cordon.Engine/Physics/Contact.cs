namespace Cordon.Engine;

/// <summary>Two solid colliders touching, seen from one of them. A contact that has ended has no points.</summary>
/// <param name="Normal">Points from the other collider toward the own one.</param>
public readonly record struct Contact(
    Collider Own, Collider Other, Vector2 Normal, int PointCount, Vector2 Point, Vector2 SecondPoint)
{
    /// <summary>The node of the other collider.</summary>
    public Node Node => Other.Node;

    internal Contact Reversed => this with { Own = Other, Other = Own, Normal = -Normal };
}
