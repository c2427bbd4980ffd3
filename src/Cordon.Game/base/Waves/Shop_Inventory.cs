namespace Cordon.Game;

/// <summary>The wave mode's shop: it sells weapons, buys them back, and buys samples while a button is held.</summary>
public sealed class Shop_Inventory : Component
{
    private const float SalePerFrame = 0.1f;

    public required Android_Controls Android_controls;
    public required Dollars_Handler DH;

    /// <summary>One of each weapon on sale, and their cards.</summary>
    public List<Node> weapons = [], buttons = [];

    public required Template Button_UI_Prefab;

    /// <summary>Clear for a moment after a purchase, so that a double click buys once.</summary>
    public bool Withdrawable = true;

    public required Image Samples_Radial_Indicator;

    /// <summary>Dollars paid for a sample.</summary>
    public int bonus_dollas;

    private Node Shop_Content = null!;
    private float Samples_Radial_Count;

    /// <summary>Of a weapon as it comes: firing changes its statistics to those of the cartridge.</summary>
    public static int PriceOf(PlayerShoot weapon, Show_UI label) => (int)MathF.Round(
        weapon.damage * weapon.fireRate * weapon.penetrating_Power * label.rarity * weapon.Caliber_Category * label.rarity);

    public static void Initialize_Stats(Shop_UI_Weapon_Description card, Show_UI label, PlayerShoot weapon)
    {
        card.Describe(weapon, label.rarity);
        card.Weapon_Price = PriceOf(weapon, label);
        card.Price.Text = $"{card.Weapon_Price}";
    }

    public void ReScan_Inventory()
    {
        Show_UI.Shelve(weapons, Node);
        while (buttons.Count < weapons.Count)
        {
            AddButton();
        }

        DepositWeapon();
        for (int i = 0; i < weapons.Count; i++)
        {
            InitializeButton(i, weapons[i].Get<Show_UI>());
        }
    }

    public void DepositWeapon()
    {
        for (int i = 0; i < weapons.Count; i++)
        {
            CardAt(i).WEAPON_POS = i;
            Initialize_Stats(CardAt(i), weapons[i].Get<Show_UI>(), weapons[i].Get<PlayerShoot>());
        }
    }

    public IEnumerator<Wait> CoolDown(float seconds)
    {
        Withdrawable = false;
        yield return Wait.Seconds(seconds);
        Withdrawable = true;
        ReScan_Inventory();
    }

    /// <summary>Takes a weapon's price; false, and nothing is taken, when the wallet does not cover it.</summary>
    public bool Subtract_Dollars(PlayerShoot weapon, Show_UI label)
    {
        bool isPaid = DH.TryPay(PriceOf(weapon, label));
        if (!isPaid)
        {
            DH.InsufficientFunds(DH.Dollars_Text_UI);
        }

        return isPaid;
    }

    /// <summary>Pays back half of a weapon's price.</summary>
    public void Add_Dollars(PlayerShoot weapon, Show_UI label) => DH.Earn(PriceOf(weapon, label) / 2);

    protected override void OnCreate() => Shop_Content = World.Tagged(Tags.ShopContent);

    protected override void OnStart() => ReScan_Inventory();

    protected override void OnFrame()
    {
        Samples_Radial_Indicator.Fill = Samples_Radial_Count =
            Android_controls.Sample_Sell ? Samples_Radial_Count + SalePerFrame : 0;
        if (Samples_Radial_Indicator.Fill < 1)
        {
            return;
        }

        Samples_Radial_Count = 0;
        if (!DH.TrySellSample(bonus_dollas))
        {
            DH.InsufficientFunds(DH.Samples_Text_UI);
        }
    }

    private void AddButton() => buttons.Add(Button_UI_Prefab.Copy(Shop_Content));

    private void InitializeButton(int index, Show_UI label)
    {
        CardAt(index).Locked_Level = label.Level;
        CardAt(index).Check_Lock();
    }

    private Shop_UI_Weapon_Description CardAt(int index) => buttons[index].Get<Shop_UI_Weapon_Description>();
}
