namespace Cordon.Content;

/// <summary>content/advertising.yaml.</summary>
public sealed record AdvertisingDefinition : Definition
{
    /// <summary>What the service knows the game by: 9 lower-case letters and digits.</summary>
    public required string AppKey { get; init; }

    /// <summary>The unit that pays for the offers: 16 lower-case letters and digits.</summary>
    public required string RewardedUnit { get; init; }

    /// <summary>The unit that follows a raid, likewise.</summary>
    public required string InterstitialUnit { get; init; }

    /// <summary>The sprites that the local service shows, in turn.</summary>
    public required IReadOnlyList<string> Posters { get; init; }

    /// <summary>The length of a poster's countdown.</summary>
    public required float ShowSeconds { get; init; }

    /// <summary>How long the offers stay away after one has paid, so that raiding remains the better trade.</summary>
    public required float RestockSeconds { get; init; }
}
