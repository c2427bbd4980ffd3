namespace Cordon.Game;

/// <summary>Starts the advertising service, keeps its units and shows the interstitial that follows a raid.</summary>
public sealed partial class QentorAds : Component
{
    /// <summary>Seconds from the end of a raid to its interstitial.</summary>
    public const float AfterRaidDelay = 3;

    public required IAdService Service;
    public required string AppKey;
    public required string RewardedUnitId;
    public required string InterstitialUnitId;

    /// <summary>Whether something hides the whole view for now. An interstitial that is due waits for it to go.</summary>
    public Func<bool> IsViewCovered = () => false;

    /// <summary>Whether the player is in the middle of a click. An interstitial that is due waits for a pause, so as not to take it.</summary>
    public Func<bool> IsPlayerBusy = () => false;

    private IAdUnit? bannerAd;
    private IAdUnit? interstitialAd;

    public static QentorAds? sharedInstance => Published.Find<QentorAds>();

    /// <summary>The player is walking the base, with no screen open and no lesson running.</summary>
    public static bool IsPlayerAtLeisure =>
        Published.Find<OPERATOR_Manager>() is { Zone: false, Loading: false, fakeloading: false }
        && Hub.currentState == InterfaceMode.Raid && !Tutorial_Handler.IsRunning;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;
    private static UI_Animation_Handler Hub => UI_Animation_Handler.sharedinstance;

    public void InitializeQentorAds() => Service.StartCore(
        () => Log.Info("✅ Qentor Adwend Initialized"),
        reason => Log.Error($"❌ Initialization failed: {reason}"));

    public void EnableAds()
    {
        Service.ImpressionRecorded += ImpressionDataReadyEvent;
        rewardedVideoAd = Service.CreateTracedUnit(AdFormat.Rewarded, RewardedUnitId);
        rewardedVideoAd.Raised += OnRewardedVideoEvent;
        bannerAd = Service.CreateTracedUnit(AdFormat.Banner, InterstitialUnitId);
        interstitialAd = Service.CreateTracedUnit(AdFormat.Interstitial, InterstitialUnitId);
        rewardedVideoAd.Load();
        interstitialAd.Load();
    }

    /// <summary>Shows the interstitial after that many seconds, unless it is used up or would be in the way.</summary>
    public void Interstitial_AD(float timer) => Run(ShowInterstitialAfter(timer));

    protected override void OnStart()
    {
        Published.Set(this);
        AdTrace.Line($"Integration is {(Service.CheckIntegration() ? "complete" : "incomplete")}");
        AdTrace.Line("Registering the initialization callbacks");
        AdTrace.Line("Initializing the service");
        Service.Initialize(AppKey, SdkInitializationCompletedEvent, SdkInitializationFailedEvent);
    }

    protected override void OnDisable()
    {
        bannerAd?.Destroy();
        interstitialAd?.Destroy();
    }

    private static void SdkInitializationFailedEvent(string error) =>
        AdTrace.Line($"Received {nameof(SdkInitializationFailedEvent)} With Error: {error}");

    private static void ImpressionDataReadyEvent(AdInfo info) =>
        AdTrace.Line($"Received {nameof(ImpressionDataReadyEvent)} With AdInfo: {info}");

    private void SdkInitializationCompletedEvent(string configuration)
    {
        AdTrace.Line($"Received {nameof(SdkInitializationCompletedEvent)} With Config: {configuration}");
        EnableAds();
    }

    private IEnumerator<Wait> ShowInterstitialAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        while (IsViewCovered() || IsPlayerBusy())
        {
            yield return Wait.Frame;
        }

        if (interstitialAd is { IsReady: true } && IsPlayerAtLeisure)
        {
            interstitialAd.Show();
        }
    }
}
