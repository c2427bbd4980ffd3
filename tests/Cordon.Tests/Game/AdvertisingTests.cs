/*
 * Checks when advertisements may show and what a view pays, using posters in place of a real
 * network. The constructor starts the game and lets 1.5 seconds pass, after which the tests ask
 * QentorAds for a view and move time on. The outcome is read from the open poster, the inventory
 * or the toasts. Two tests add a component of their own beside the game's.
 */
namespace Cordon.Tests;

public sealed class AdvertisingTests : EconomyTest
{
    public AdvertisingTests()
    {
        Start();
        Operator.fakeloading = false;
        World.RunSeconds(1.5f);
    }

    private static QentorAds Ads => QentorAds.sharedInstance!;
    private static PosterService Posters => (PosterService)Ads.Service;

    [Fact]
    public void A_view_cut_short_leaves_no_claim_on_free_gear_and_a_whole_one_pays_both_offers()
    {
        Ads.Rewarded_AD();
        Posters.Close();
        World.RunSeconds(1);
        Ads.ExclusiveRewarded_AD();
        Assert.NotNull(Posters.Poster);
        World.RunSeconds(Posters.ShowSeconds + 0.1f);
        // The first view was cut short and the second ran to its end with no exclusive offer
        // standing, so neither may leave anything in the inventory.
        Assert.Empty(Operator.Inventory_Objects);

        World.RunSeconds(Posters.RestockSeconds);
        Operator.GetRandomExclusiveOffer(0);
        Ads.Rewarded_AD();
        World.RunSeconds(Posters.ShowSeconds + 0.1f);
        // With an offer standing, one whole view pays both. The toasts are sorted, so their order
        // is left open.
        Assert.Equal(["EXCLUSIVE OFFER", "Free Gear"], Toasts.Order());
    }

    [Fact]
    public void Time_in_a_raid_brings_no_exclusive_offer_nearer()
    {
        (Ads.cooldown_Exclusive_Offer, Operator.Zone) = (1, true);
        World.RunSeconds(2);
        Operator.Zone = false;
        // Had the two seconds in the raid counted, the cooldown of 1 would be over by now. It runs
        // out between 0.9 and 1.1 seconds outside.
        World.RunSeconds(0.9f);
        Assert.Null(Operator.currentExclusive_Item);
        World.RunSeconds(0.2f);
        Assert.NotNull(Operator.currentExclusive_Item);
    }

    [Fact]
    public void The_interstitial_keeps_out_of_raids_lessons_and_screens_and_shows_once()
    {
        Assert.False(ShowsWhile(busy => Operator.Zone = busy));
        Assert.False(ShowsWhile(busy => Tutorial_Handler.sharedinstance.isTutoring = busy));
        Assert.False(ShowsWhile(busy => Hub.SetCurrentState(busy ? InterfaceMode.Store : InterfaceMode.Raid)));
        // The three refusals before this must not have used up the one showing.
        Assert.True(ShowsWhile(_ => { }));
        Posters.Close();
        Assert.False(ShowsWhile(_ => { }));

        bool ShowsWhile(Action<bool> setBusy)
        {
            setBusy(true);
            Ads.Interstitial_AD(1);
            World.RunSeconds(1.1f);
            // No time passes between this and the reading of Poster, so the result tells what
            // happened while busy.
            setBusy(false);
            return Posters.Poster is not null;
        }
    }

    [Fact]
    public void Closing_the_extraction_panel_alive_also_brings_the_interstitial()
    {
        Operator.Continue();
        World.RunSeconds(QentorAds.AfterRaidDelay + 0.1f);
        Assert.NotNull(Posters.Poster);
    }

    [Fact]
    public void Failed_loads_are_retried_ever_more_slowly_until_one_succeeds()
    {
        List<string> stock = [];
        Node node = World.Scenes.Active.Add("Advertising");
        PosterService service = node.Add(new PosterService { Posters = stock });
        QentorAds ads =
            node.Add(new QentorAds { Service = service, AppKey = "key", RewardedUnitId = "a", InterstitialUnitId = "b" });
        int failures = 0;
        Log.Written += Count;
        // Twelve seconds with an empty stock bring just four failures of the rewarded unit; the
        // interstitial's are not counted.
        World.RunSeconds(12);
        Log.Written -= Count;
        Assert.Equal(4, failures);
        // The service has to notice the new poster at its next retry, which must come within eight
        // seconds.
        stock.Add("poster");
        World.RunSeconds(8);
        Assert.True(ads.IsRewardedReady);

        void Count(LogLevel level, string line) => failures += line.Contains("RewardedVideoOnAdLoadFailedEvent") ? 1 : 0;
    }

    [Fact]
    public void A_stand_alone_unit_reloads_after_each_showing_and_grants_nothing()
    {
        Rewarded_Ads wrapper = World.Scenes.Active.Add("Advertising").Add(new Rewarded_Ads { Service = Posters });
        for (int showing = 0; showing < 2; showing++)
        {
            Posters.Close();
            World.RunSeconds(1);
            wrapper.ShowRewardedAd();
            // The second pass can show a paying poster only if the unit has loaded again after the
            // first.
            Assert.True(Posters.Pays);
        }

        World.RunSeconds(Posters.ShowSeconds + 0.1f);
        // The last view ran to its end, yet the wrapper hands out no gear for it.
        Assert.Empty(Operator.Inventory_Objects);
    }
}
