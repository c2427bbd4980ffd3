namespace Cordon.Content;

/// <summary>Something on the walking line that the operator can use. <see cref="Scenery.BuildFixture"/> draws it.</summary>
public record Fixture : Definition
{
    /// <summary>Its picture, with the pivot on the floor.</summary>
    public required string Sprite { get; init; }

    /// <summary>Where it stands.</summary>
    public required float X { get; init; }

    /// <summary>The kind of light that shines from the sprite's light points.</summary>
    public string? Light { get; init; }
}

public sealed record ContainerSpot : Fixture
{
    /// <summary>The loot list it draws from: food, med, military, tool or gear.</summary>
    public required string Category { get; init; }

    /// <summary>It holds at least one item and fewer than this many.</summary>
    public required int MaxLoot { get; init; }
}

public sealed record HangingProp : Definition
{
    /// <summary>Its picture, with the pivot in the middle and the ropes tied to the points "left" and "right".</summary>
    public required string Sprite { get; init; }

    /// <summary>Midway between the upper ends of the two ropes.</summary>
    public required Vector2 At { get; init; }

    /// <summary>The length of each rope.</summary>
    public required float Rope { get; init; }

    /// <summary>The kind of light that shines from the sprite's light points.</summary>
    public string? Light { get; init; }
}

/// <summary>Points that each get one of a few sprites, drawn on <see cref="DrawLayer.Ground"/> to cover the decor.</summary>
public sealed record Dressing : Definition
{
    /// <summary>Where the pivots go: a little above the floor, which puts them behind the walking line.</summary>
    public Vector2[] Points { get; init; } = [];

    /// <summary>The pictures to pick from.</summary>
    public string[] Sprites { get; init; } = [];
}

/// <summary>When a placed infected sets out: at once, just before it comes into view, or once it is out of view behind.</summary>
public enum Lurking { No, Ahead, Behind }

/// <summary>An infected that is in the zone from the start and does not count against the enemy cap.</summary>
public sealed record PlacedEnemy : Definition
{
    /// <summary>Its entry in <c>enemies/kinds.yaml</c>.</summary>
    public required string Kind { get; init; }

    /// <summary>Where it stands.</summary>
    public required float X { get; init; }

    /// <summary>Whether it waits for the operator, who comes from the left.</summary>
    public Lurking Lurks { get; init; }

    /// <summary>A lurker is there only if noise has brought the enemy cap up to this.</summary>
    public int FromCap { get; init; } = 1;
}
