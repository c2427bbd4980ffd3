namespace Cordon.Content;

/// <summary>What a host decides about a run of the game.</summary>
public sealed record GameOptions
{
    public GameContent Content { get; init; } = GameContent.Default;
    public SettingsStore Store { get; init; } = new();
    public int Seed { get; init; }

    /// <summary>Whether play goes on after a logged fault: yes for a player, no for a test.</summary>
    public bool SurvivesFaults { get; init; }
}
