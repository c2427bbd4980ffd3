namespace Cordon.Game;

// Helmet and vest tiers, bought and sold back for dollars.
public sealed partial class PlayerInventory
{
    public const int HighestBoughtTier = 2;

    public int Helmet_Price, Vest_Price;

    public void Upgrade_Helmet_Btn() => Upgrade_Helmet(1, Helmet_Price);

    public void Downgrade_Helmet_Btn() => Downgrade_Helmet(1, Helmet_Price);

    public void Upgrade_Vest_Btn() => Upgrade_Vest(1, Vest_Price);

    public void Downgrade_Vest_Btn() => Downgrade_Vest(1, Vest_Price);

    private void Upgrade_Helmet(int num, int Price) => ChangeHelmet(num * Buy(num_initial_Number_Helmet, Price));

    private void Downgrade_Helmet(int num, int Price) => ChangeHelmet(num * SellBack(num_initial_Number_Helmet, Price));

    private void Upgrade_Vest(int num, int Price) => ChangeVest(num * Buy(num_initial_Number_Vest, Price));

    private void Downgrade_Vest(int num, int Price) => ChangeVest(num * SellBack(num_initial_Number_Vest, Price));

    private void Select_Vest(int num)
    {
        if (num >= 0 && num < Vests.Count)
        {
            World.Store.SetInt(Keys.VestChoice, num);
        }
    }

    /// <summary>Returns the direction in which the tier changes, or 0.</summary>
    private int Buy(int tier, int price)
    {
        if (tier < HighestBoughtTier && DH.TryPay(price))
        {
            return 1;
        }

        DH.InsufficientFunds(DH.Dollars_Text_UI);
        return 0;
    }

    private int SellBack(int tier, int price)
    {
        if (tier <= 0)
        {
            return 0;
        }

        DH.Earn(price);
        DH.SuccessFulTrasaction(DH.Dollars_Text_UI);
        return -1;
    }

    // What was paid for is kept, whichever level the last outfit choice asked for.
    private void ChangeHelmet(int by)
    {
        if (by != 0)
        {
            Select_Helmet_down(num_initial_Number_Helmet += by);
        }
    }

    // A restored vest has lower limits than a bought one, so selling it must not go below the basic vest's.
    private void ChangeVest(int by)
    {
        if (by != 0)
        {
            Pouch.Magazine_Holder_Capacity = Math.Max(BasicPouch, Pouch.Magazine_Holder_Capacity + 5 * by);
            Max_Grenades = Math.Max(BasicGrenades, Max_Grenades + 2 * by);
            MaxRounds = Math.Max(BasicRounds, MaxRounds + 24 * by);
            Select_Vest(num_initial_Number_Vest += by);
        }
    }
}
