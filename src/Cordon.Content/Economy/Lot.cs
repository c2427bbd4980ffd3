namespace Cordon.Content;

/// <summary>Something that is handed to the player: as free gear, as a reward or from the workshop.</summary>
public sealed record Lot
{
    /// <summary>The item's name.</summary>
    public required string Item { get; init; }

    /// <summary>Units in the stack, or the amount of cash.</summary>
    public int Count { get; init; } = 1;

    /// <summary>A magazine comes full; a firearm with a full magazine and a round in the chamber.</summary>
    public bool Loaded { get; init; }
}
