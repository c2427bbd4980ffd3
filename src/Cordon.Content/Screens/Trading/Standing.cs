/*
 * Words a trader's next goal and styles a button by whether it is chosen.
 */
namespace Cordon.Content;

/// <summary>How a trader's reputation is put into words, on both screens that show it.</summary>
internal static class Standing
{
    private static readonly string[] NextTierTexts =
        [.. Enumerable.Range(0, Trader.TopTier + 1).Select(tier => $"Tier {tier} opens at RP {Trader.ReputationFor(tier)}")];

    /// <summary>
    /// Tiers without goods are passed over: if tier 2 is still closed but has nothing to sell, the
    /// text names tier 3, provided that is closed and stocked.
    /// </summary>
    public static string Outlook(Trader trader)
    {
        for (int tier = 2; tier <= Trader.TopTier; tier++)
        {
            if (trader.reputation < Trader.ReputationFor(tier) && trader.Goods(tier).Count > 0)
            {
                return NextTierTexts[tier];
            }
        }

        return "All goods are open";
    }

    public static void MarkChosen(this ButtonFace face, bool chosen)
    {
        face.IsChosen = chosen;
        face.Restyle(chosen ? ButtonLook.Primary : ButtonLook.Plain);
    }
}
