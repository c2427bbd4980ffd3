namespace Cordon.Engine;

public enum AdFormat { Rewarded, Interstitial, Banner }

public enum AdEvent
{
    Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, Closed, InfoChanged, Rewarded, Collapsed, LeftApplication, Expanded,
}

/// <summary>What an event is about. The detail is the advertisement's name, or for a failure the reason.</summary>
public readonly record struct AdInfo(string UnitId, string Detail, int RewardAmount = 0);

/// <summary>A source of advertisements. Every callback and event comes on the main thread.</summary>
public interface IAdService
{
    event Action<AdInfo>? ImpressionRecorded;

    /// <summary>Whether the service has all it needs to show something.</summary>
    bool CheckIntegration();

    /// <summary>Starts what the service itself stands on. A failure comes with its reason.</summary>
    void StartCore(Action started, Action<string> failed);

    /// <summary>Success comes with a description of the configuration, failure with its reason.</summary>
    void Initialize(string appKey, Action<string> ready, Action<string> failed);

    IAdUnit CreateUnit(AdFormat format, string unitId);
}

/// <summary>A place for one advertisement at a time. A load serves one showing; a reward comes before the close.</summary>
public interface IAdUnit
{
    event Action<AdEvent, AdInfo>? Raised;

    bool IsReady { get; }

    void Load();

    void Show();

    void Destroy();
}
