/*
 * Keeps the dollars and samples of the wave mode, stores them and shows them. Earn, TryPay and
 * TrySellSample change a balance and pass through setDollars or setSamples, which write it to the
 * store and flash its label. OnStart loads both balances, and OnLateFrame rewrites the label texts
 * when either balance differs from the pair last shown.
 */
namespace Cordon.Game;

/// <summary>The wave mode's wallet. Its users change a balance and then store it.</summary>
public sealed class Dollars_Handler : Component
{
    public const int StartingDollars = 500;

    private const float ChangeFlash = 0.1f, DealFlash = 0.3f;
    private const float FlashingSize = 35, RestingSize = 30;

    public int Dollars, Samples;
    public Label? Dollars_Text_UI, Samples_Text_UI;
    public Player_Health? PH;

    /// <summary>
    /// Null until the first late frame, so the labels are written then even if both balances are 0.
    /// </summary>
    private (int Dollars, int Samples)? shown;

    public static Dollars_Handler Find() => World.Tagged(Tags.EnemyManager).Get<Dollars_Handler>();

    /// <summary>
    /// Experience for the weapon in hand; it is dropped when there is no weapon or the weapon has
    /// no Attachments.
    /// </summary>
    public static void CollectExp(float amount) =>
        OPERATOR_Manager.sharedinstance.currentWeapon?.Node.Find<Attachments>()?.Level_up_handler(amount);

    public static void Player_CollectExp(float amount) => Level.SharedInstance.Level_up_handler(amount);

    public void setDollars()
    {
        World.Store.SetInt(Keys.Dollars, Dollars);
        startEffect(Dollars_Text_UI, Colour.Yellow);
    }

    public void setSamples()
    {
        World.Store.SetInt(Keys.Samples, Samples);
        startEffect(Samples_Text_UI, Colour.Green);
    }

    /// <summary>
    /// The amount may be negative: TryPay takes a price by earning its opposite.
    /// </summary>
    public void Earn(int amount)
    {
        Dollars += amount;
        setDollars();
    }

    /// <summary>Pays a price that the balance covers; false, and nothing changes, for one that it does not.</summary>
    public bool TryPay(int price)
    {
        // A price equal to the balance is accepted: 500 dollars pay 500 and leave 0, while 501 is
        // refused.
        if (Dollars < price)
        {
            return false;
        }

        Earn(-price);
        SuccessFulTrasaction(Dollars_Text_UI);
        return true;
    }

    /// <summary>Trades one sample for dollars; false when there is none.</summary>
    public bool TrySellSample(int price)
    {
        if (Samples <= 0)
        {
            return false;
        }

        // With 2 samples, 500 dollars and a price of 50, this leaves 1 sample and 550 dollars,
        // each stored by its own call.
        Samples--;
        setSamples();
        Earn(price);
        return true;
    }

    public void startEffect(Label? label, Colour colour) => Run(Effects(label, colour, ChangeFlash));

    public void InsufficientFunds(Label? label) => Run(Effects(label, Colour.Red, DealFlash));

    public void SuccessFulTrasaction(Label? label) => Run(Effects(label, Colour.Green, DealFlash));

    protected override void OnStart()
    {
        (Dollars, Samples) = (World.Store.GetInt(Keys.Dollars, StartingDollars, 0, StoredRanges.MostDollars),
            World.Store.GetInt(Keys.Samples, 0, 0, StoredRanges.MostSamples));
        // Written back so that the store agrees with the fields from the start, even when it held
        // no balance before.
        World.Store.SetInt(Keys.Dollars, Dollars);
        World.Store.SetInt(Keys.Samples, Samples);
    }

    protected override void OnLateFrame()
    {
        if (shown != (Dollars, Samples))
        {
            shown = (Dollars, Samples);
            Dollars_Text_UI?.Text = $"$:{Dollars}";
            Samples_Text_UI?.Text = $"S:{Samples}";
        }

        if (PH is { Dead: true })
        {
            setDollars();
        }
    }

    /// <summary>
    /// Ends at once without a label. Otherwise it returns the label to the fixed resting size and
    /// white, not to the look it had before.
    /// </summary>
    private static IEnumerator<Wait> Effects(Label? label, Colour colour, float seconds)
    {
        if (label is not null)
        {
            (label.FontSize, label.Colour) = (FlashingSize, colour);
            yield return Wait.Seconds(seconds);
            (label.FontSize, label.Colour) = (RestingSize, Colour.White);
        }
    }
}
