/*
 * Runs the rewarded advertisement from load to reward. A finished load shows the free-gear panel
 * and lets the exclusive-offer countdown begin; either offer then shows the same unit, and
 * freeGear remembers which one asked. The reward event pays out, and the end of the view loads the
 * next advertisement. A failed load is tried again after a growing wait.
 */
namespace Cordon.Game;

// The rewarded unit and the two offers that it pays for.
public sealed partial class QentorAds
{
    /// <summary>Seconds outside raids between two exclusive offers.</summary>
    public const float ExclusiveOfferInterval = 180;

    private const float FirstRetrySeconds = 1;
    private const float LongestRetrySeconds = 60;

    public float cooldown_Exclusive_Offer = ExclusiveOfferInterval;

    private IAdUnit? rewardedVideoAd;
    private float retrySeconds = FirstRetrySeconds;

    /// <summary>The advertisement that is showing was started from the free-gear offer.</summary>
    private bool freeGear;

    private bool startCooldown;

    public bool IsRewardedReady => rewardedVideoAd is { IsReady: true };

    public void Rewarded_AD()
    {
        // Set only when the unit can be shown, since ShowRewarded otherwise returns without a view
        // whose end would clear the flag.
        freeGear |= IsRewardedReady;
        ShowRewarded(PanelClips.FreeGearAdHide);
    }

    public void ExclusiveRewarded_AD() => ShowRewarded(PanelClips.ExclusiveHide);

    protected override void OnLateFrame()
    {
        // The countdown stands still during raids and until a first advertisement has loaded.
        if (!startCooldown || Operator.Zone)
        {
            return;
        }

        if (cooldown_Exclusive_Offer > 0)
        {
            cooldown_Exclusive_Offer -= Clock.FrameTime;
        }
        else if (Operator.Exclusive_Items_Offers.Count > 0)
        {
            // The timer restarts only when there is an offer to show; with an empty list it stays
            // run down, and the first offer to appear is shown at once.
            cooldown_Exclusive_Offer = ExclusiveOfferInterval;
            Operator.GetRandomExclusiveOffer(World.Dice.Between(0, Operator.Exclusive_Items_Offers.Count));
            Hub.PlayNow(PanelClips.ExclusiveShow);
        }
    }

    private void ShowRewarded(string hideClip)
    {
        if (rewardedVideoAd is not { IsReady: true })
        {
            AdTrace.Line("Adwend Rewarded Video Ad is not ready");
            return;
        }

        rewardedVideoAd.Show();
        Hub.PlayNow(hideClip);
    }

    private void OnRewardedVideoEvent(AdEvent what, AdInfo info)
    {
        Action? callback = what switch
        {
            AdEvent.Loaded => RewardedVideoOnLoadedEvent,
            AdEvent.LoadFailed => RewardedVideoOnAdLoadFailedEvent,
            AdEvent.Rewarded => RewardedVideoOnAdRewardedEvent,

            // A view that never began ends like one that was cut short, or the offer would be gone for good.
            AdEvent.Closed or AdEvent.DisplayFailed => RewardedVideoOnAdClosedEvent,
            _ => null,
        };
        callback?.Invoke();
    }

    private void RewardedVideoOnLoadedEvent()
    {
        Hub.PlayNow(PanelClips.FreeGearAdShow);
        (startCooldown, retrySeconds) = (true, FirstRetrySeconds);
    }

    private void RewardedVideoOnAdLoadFailedEvent()
    {
        After(retrySeconds, rewardedVideoAd!.Load);
        // Doubles the next wait up to the limit: 1, 2, 4, 8, 16, 32, then 60 seconds. A successful
        // load sets it back to 1.
        retrySeconds = MathF.Min(2 * retrySeconds, LongestRetrySeconds);
    }

    private void RewardedVideoOnAdRewardedEvent()
    {
        if (freeGear)
        {
            freeGear = false;
            Operator.GrantReward(World.Dice.Between(0, OPERATOR_Manager.FreeGearTiers));
        }

        Operator.RewardRandomExclusiveOffer();
    }

    private void RewardedVideoOnAdClosedEvent()
    {
        // Cleared even when no reward came, or a later exclusive view would grant free gear too.
        freeGear = false;
        rewardedVideoAd!.Load();
    }
}
