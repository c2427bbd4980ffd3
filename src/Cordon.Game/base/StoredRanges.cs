namespace Cordon.Game;

/// <summary>
/// How far play can take each stored number. A stored value is taken only within its range, so that one written by hand, or
/// by a fault, cannot overflow a sum or a label, nor hold a door shut.
/// </summary>
public static class StoredRanges
{
    /// <summary>
    /// A wave ends only when its infected are dead, at least five of them: this many waves would take half a million kills.
    /// The visit replays the waves before it, so the count must stay short of what would stall the start.
    /// </summary>
    public const int MostWaves = 100_000;

    /// <summary>Far beyond what a wallet gathers, and far enough from the largest int that no payment can overflow.</summary>
    public const int MostDollars = 999_999_999, MostSamples = 999_999_999;

    /// <summary>A level takes at least thirty kills, so this many would take thirty million.</summary>
    public const int MostLevel = 1_000_000;

    /// <summary>Five tiers open by 5; the rest is only for show.</summary>
    public const float MostReputation = 9999;

    public static int GetInt(this SettingsStore store, string key, int fallback, int least, int most) =>
        Math.Clamp(store.GetInt(key, fallback), least, most);

    public static float GetFloat(this SettingsStore store, string key, float fallback, float least, float most) =>
        Math.Clamp(store.GetFloat(key, fallback), least, most);

    /// <summary>The wave last begun, or 0.</summary>
    public static int StoredWave(this SettingsStore store) => store.GetInt(Keys.Wave, 0, 0, MostWaves);
}
