/*
 * Loads its unit on start and again after each closed view, and destroys it with the component.
 * The two sealed classes supply the format and unit id, and expose ShowIfReady under their own
 * names.
 */
namespace Cordon.Game;

/// <summary>Keeps one unit loaded, for a scene that wants an advertisement of its own. It grants nothing.</summary>
public abstract class SingleUnitAds(AdFormat format, string unitId) : Component
{
    public required IAdService Service;

    private IAdUnit? unit;

    protected void ShowIfReady()
    {
        if (unit is { IsReady: true })
        {
            unit.Show();
        }
        else
        {
            Log.Warning($"{unitId} is not ready");
        }
    }

    protected override void OnStart()
    {
        unit = Service.CreateTracedUnit(format, unitId, failuresAreErrors: true);
        // A new load follows each closed view, so that a later ShowIfReady can find the unit ready
        // again.
        unit.Raised += (what, _) =>
        {
            if (what == AdEvent.Closed)
            {
                unit.Load();
            }
        };
        unit.Load();
    }

    protected override void OnDestroy() => unit?.Destroy();
}

public sealed class Interstitial_Ads() : SingleUnitAds(AdFormat.Interstitial, "Interstitial_Android")
{
    public void ShowInterstitial() => ShowIfReady();
}

public sealed class Rewarded_Ads() : SingleUnitAds(AdFormat.Rewarded, "Rewarded_Android")
{
    public void ShowRewardedAd() => ShowIfReady();
}
