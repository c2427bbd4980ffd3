namespace Cordon.Content;

/// <summary>One grid of content/loadout/grids.yaml.</summary>
public sealed record GridDefinition : Definition
{
    /// <summary>Cells across.</summary>
    public required int Columns { get; init; }

    /// <summary>Cells down, at first.</summary>
    public required int Rows { get; init; }

    /// <summary>How far its button lets it grow.</summary>
    public required int MostRows { get; init; }

    /// <summary>What lies on it, by the name of the item that each tile pictures.</summary>
    public required Table<GridTileDefinition> Tiles { get; init; }
}

public sealed record GridTileDefinition : Definition
{
    /// <summary>Its top left cell.</summary>
    public required int X { get; init; }

    public required int Y { get; init; }

    /// <summary>Its size in cells.</summary>
    public int Width { get; init; } = 1;

    public int Height { get; init; } = 1;

    internal Box Cells => new(X, Y, Width, Height);
}
