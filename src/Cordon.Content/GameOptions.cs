namespace Cordon.Content;

/// <summary>What a host decides about a run of the game.</summary>
public sealed record GameOptions
{
    public GameContent Content { get; init; } = GameContent.Default;
    public SettingsStore Store { get; init; } = new();
    public int Seed { get; init; }

    /// <summary>
    /// The page that tells whether the machine is online; null for the one that the content names.
    /// Unless a host says otherwise it is a closed port of this machine, so that no test reaches out.
    /// </summary>
    public string? ProbeAddress { get; init; } = "http://127.0.0.1:1/";

    /// <summary>Whether play goes on after a logged fault: yes for a player, no for a test.</summary>
    public bool SurvivesFaults { get; init; }
}
