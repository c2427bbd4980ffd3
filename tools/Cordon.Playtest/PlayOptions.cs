namespace Cordon.Playtest;

public sealed record PlayOptions
{
    public bool InWindow { get; init; }

    /// <summary>The window's size in pixels, which pictures without a window are painted at too; null for the game's own.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    public int Seed { get; init; }

    /// <summary>Whether a shot that shows next to nothing fails the run.</summary>
    public bool RefusesBlankShots { get; init; }

    /// <summary>Null for a fresh folder that is deleted afterwards.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where pictures and states are written; null to skip them.</summary>
    public string? OutputFolder { get; init; }
}
