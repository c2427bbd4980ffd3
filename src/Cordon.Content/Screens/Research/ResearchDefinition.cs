namespace Cordon.Content;

/// <summary>One entry of content/research.yaml.</summary>
public sealed record ResearchDefinition : Definition
{
    /// <summary>The stored setting that holds 1 once the subject is researched.</summary>
    public required string Key { get; init; }

    /// <summary>Its picture on the card and beside the notes.</summary>
    public required string Icon { get; init; }

    /// <summary>Its place in the tree, counted from the top left. Halves lie between two rows.</summary>
    public required int Column { get; init; }

    public required float Row { get; init; }

    /// <summary>The subjects that it builds on; they stand earlier in the file.</summary>
    public IReadOnlyList<string> After { get; init; } = [];

    /// <summary>What the laboratory has written about it.</summary>
    public required string Notes { get; init; }
}
