/*
 * Gives the advertising log lines a common prefix and wraps the creation of units, so that each
 * event is logged with a name built from format and event.
 */
namespace Cordon.Game;

/// <summary>The log lines of the advertising components.</summary>
internal static class AdTrace
{
    private const string Prefix = "[AdwendSample] ";

    public static void Line(string text) => Log.Info(Prefix + text);

    /// <summary>Makes a unit all of whose events are logged.</summary>
    public static IAdUnit CreateTracedUnit(this IAdService service, AdFormat format, string id, bool failuresAreErrors = false)
    {
        IAdUnit unit = service.CreateUnit(format, id);
        // Subscribed before the caller receives the unit, so events raised from its first Load on
        // are logged.
        unit.Raised += (what, info) =>
        {
            bool failed = what is AdEvent.LoadFailed or AdEvent.DisplayFailed;
            Action<string> write = failed && failuresAreErrors ? Log.Error : Log.Info;
            write($"{Prefix}Received {NameOf(format, what)} With AdInfo: {info}");
        };
        return unit;
    }

    /// <summary>
    /// Rewarded units have irregular names, so they come first; a Banner with Loaded falls through
    /// to "BannerOnAdLoadedEvent".
    /// </summary>
    private static string NameOf(AdFormat format, AdEvent what) => (format, what) switch
    {
        (AdFormat.Rewarded, AdEvent.Loaded) => "RewardedVideoOnLoadedEvent",
        (AdFormat.Rewarded, AdEvent.DisplayFailed) => "RewardedVideoOnAdDisplayedFailedEvent",
        (AdFormat.Rewarded, _) => $"RewardedVideoOnAd{what}Event",
        _ => $"{format}OnAd{what}Event",
    };
}
