namespace Cordon.Content;

/// <summary>A sprite placed in a zone.</summary>
public abstract record ZonePicture : Definition
{
    /// <summary>The name of its art.</summary>
    public required string Sprite { get; init; }

    /// <summary>Where its pivot is. A piece that slides against the camera is there when the camera is at the same x.</summary>
    public required Vector2 At { get; init; }

    /// <summary>Mirrors it, lettering included.</summary>
    public bool Flip { get; init; }

    /// <summary>Its size against the drawing.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Multiplies its colours.</summary>
    public Colour Tint { get; init; } = Colour.White;
}

public sealed record BackdropLayer : ZonePicture
{
    /// <summary>How far away it seems: 0 stands with the world, 1 moves with the camera.</summary>
    public required float Parallax { get; init; }

    /// <summary>Tiles it without end.</summary>
    public bool Repeat { get; init; }
}

public sealed record Decor : ZonePicture
{
    /// <summary>How many stand in a row, going right.</summary>
    public int Repeat { get; init; } = 1;

    /// <summary>The step of the row; without it they stand edge to edge.</summary>
    public float? Every { get; init; }

    /// <summary>Passes in front of the figures, faster than the world.</summary>
    public bool Front { get; init; }

    /// <summary>How many degrees it leans to and fro about its pivot.</summary>
    public float Sway { get; init; }

    /// <summary>The kind of light that shines from each of the sprite's points whose name starts with "light".</summary>
    public string? Light { get; init; }
}

public sealed record PlacedLight : Definition
{
    /// <summary>An entry of <c>content/lights.yaml</c>.</summary>
    public required string Kind { get; init; }

    /// <summary>Where its source is.</summary>
    public required Vector2 At { get; init; }
}
