/*
 * Builds the weapon list, the rows of supplies and the armour rows, and creates the Shop_Inventory
 * that joins them to the wallet. The weapon cards are not made during the layout: the shop
 * receives a template, and every card it makes takes the next weapon of the catalogue. Buttons
 * here decide when an offer can be used, while payment is left to Shop_Inventory and
 * PlayerInventory. The shop is returned because the inventory screen needs its samples.
 */
namespace Cordon.Content;

/// <summary>The weapon cards, and beside them ammunition, health, the sample sale and the armour tiers.</summary>
internal static class ShopScreen
{
    private const int Columns = 4;
    private const float SideWidth = 520;
    /// <summary>
    /// The 10 units by which the step exceeds the height are the space between two rows.
    /// </summary>
    private const float RowStep = 124, RowHeight = 114;
    private const float ButtonWidth = 120;
    /// <summary>
    /// A purchase starts the shop's cool-down with this many seconds, and Buy looks at Withdrawable
    /// before the next one.
    /// </summary>
    private const float DoubleClickSeconds = 0.4f;

    private static PlayerInventory Supplies => WaveMode.Supplies;

    public static Shop_Inventory Build(WaveMode mode, Widget page)
    {
        float width = Tabs.PageSize.X - SideWidth - Theme.Gap;
        TitledPanel panel = page.AddPanel("Weapons", "WEAPONS").At(0, 0, width, Tabs.PageSize.Y);
        panel.Note.Shows(() => Level.SharedInstance.level, level => $"Operator level {level}");
        // The panel's width loses a gap on either side, the scroll bar's room and three spacings
        // of 10, and four columns share the rest: 1200 left before the spacings gives cells of
        // 292.5.
        var cell = new Vector2((width - 2 * Theme.Gap - ScrollList.BarRoom - (Columns - 1) * 10) / Columns, 322);
        panel.Body.AddList("Cards", new GridLayout { Columns = Columns, CellSize = cell, Spacing = new Vector2(10) })
            .Content!.Tagged(Tags.ShopContent);

        // The third row ends at 2 * 124 + 114 = 362, within the 3 * 124 + 6 = 378 reserved under
        // the header. The armour panel gets the remaining height.
        float suppliesHeight = Theme.PanelHeaderHeight + 3 * RowStep + 6;
        Widget supplies = page.AddPanel("Supplies", "SUPPLIES").Pin(Anchor.TopRight, 0, 0, SideWidth, suppliesHeight).Body;
        float armourHeight = Tabs.PageSize.Y - suppliesHeight - Theme.Gap;
        AddArmour(mode, page.AddPanel("Armour", "ARMOUR").Pin(Anchor.BottomRight, 0, 0, SideWidth, armourHeight).Body);

        // The node is made before its component so that the card template can look the shop up
        // through it. The template must not run until the shop has been added, or the lookup would
        // find none.
        Node node = mode.Logic.AddChild("Shop");
        node.Tag = Tags.Shop;
        return node.Add(new Shop_Inventory
        {
            Android_controls = mode.Buttons,
            DH = mode.Wallet,
            weapons = mode.Armoury.Catalogue(),
            Button_UI_Prefab = new Template(() => Card(mode, node.Get<Shop_Inventory>())),
            Samples_Radial_Indicator = AddSupplies(mode, supplies),
            bonus_dollas = mode.Rules.Prices.SampleInShop,
        });
    }

    /// <summary>The card of the first weapon that has none yet.</summary>
    private static Node Card(WaveMode mode, Shop_Inventory shop)
    {
        // The number of existing buttons serves as the index: with three cards made, the next is
        // for weapons[3]. The shop must therefore record each card in buttons before it asks for
        // another, and must not ask for more cards than there are weapons.
        _Item weapon = shop.weapons[shop.buttons.Count].Get<_Item>();
        Image face = Kit.Root(weapon._name, new Image());
        var card = new Shop_UI_Weapon_Description();
        WeaponCard.Fill(face, card, mode.Art, pictureHeight: 100).Show(weapon);

        // WEAPON_POS is read at the click, not now, because this method does not set it.
        ButtonFace buy = face.AddButton("Buy", "", () => Buy(mode, shop, shop.weapons[card.WEAPON_POS]))
            .AcrossBottom(12, 48, margin: 12);
        buy.Caption.Stretch(14, 0, 0, 0)
            .Shows(() => IsCarried(mode, weapon), carried => carried ? "CARRIED" : "BUY").Alignment = Anchor.Left;
        card.Price = buy.AddText("Price", "", TextStyle.Strong, Anchor.Right).Stretch(0, 0, 56, 0);
        buy.AddPicture("Dollars", mode.Art["fx/pickup-cash"]).Pin(Anchor.Right, 12, 0, 34, 34);
        // The price's colour only warns: a wallet that holds exactly the price counts as enough,
        // and with too little the button still works and Buy decides.
        buy.UsableWhile(() => !IsCarried(mode, weapon))
            .With(new EachFrame(() => card.Price.Colour = mode.Wallet.Dollars >= card.Weapon_Price ? Theme.Cash : Theme.Danger));

        (Image cover, card.Locked_Button_Level_Text) = face.AddLock(mode.Art, "");
        (cover.TakesPointer, card.Locked_Button) = (true, cover.Node);

        // A weapon that is open to everyone does not wait for the lock to be looked at.
        cover.Node.IsOn = weapon.Node.Get<Show_UI>().Level > 0;
        return face.Node;
    }

    /// <summary>
    /// Compares names, not objects, because the carried weapon is a separate copy of the sample. An
    /// empty slot matches nothing.
    /// </summary>
    private static bool IsCarried(WaveMode mode, _Item weapon) =>
        mode.Manager.Primary?.Item._name == weapon._name || mode.Manager.Secondary?.Item._name == weapon._name;

    private static void Buy(WaveMode mode, Shop_Inventory shop, Node sample)
    {
        // The order matters: while the shop is not Withdrawable, Subtract_Dollars is not called
        // and no money can go. Its result then decides whether the weapon is handed over.
        if (shop.Withdrawable && shop.Subtract_Dollars(sample.Get<PlayerShoot>(), sample.Get<Show_UI>()))
        {
            // A fresh weapon is made from the sample's name and put into the active scene before
            // it is handed over. The sample stays in the catalogue, where the cards and the
            // inventory screen still read it.
            WaveArmoury.Hand(World.Current.Scenes.Active.Add(mode.Armoury.Make(sample.Name)).Get<_Item>());
            shop.Run(shop.CoolDown(DoubleClickSeconds));
        }
        else
        {
            Shell.Sound(InterfaceSound.Refuse);
        }
    }

    /// <summary>Returns the ring of the sample sale.</summary>
    private static Image AddSupplies(WaveMode mode, Widget body)
    {
        WavePrices prices = mode.Rules.Prices;
        (Image ammo, Label counts) = Row(0, "Ammunition", "fx/pickup-ammo-1", "");
        counts.Shows(
            () => (Supplies.CurrentPrimaryMags, Supplies.CurrentSecondaryMags, Supplies.CurrentBoltActionNShotgunMags),
            held => $"{held.CurrentPrimaryMags} + {held.CurrentSecondaryMags} mags, {held.CurrentBoltActionNShotgunMags} rounds");
        // Inside this method Buy means the local function at its end, not the weapon purchase
        // above. The same price goes into the caption and the call, so the two cannot differ.
        Buy(ammo, $"${prices.Ammo} each", () => Supplies.AddAmmo(prices.Ammo)).UsableWhile(() => Supplies.LacksAmmo);

        (Image aid, Label health) = Row(1, "First aid", "fx/pickup-health", "");
        // Rounding up keeps a sliver of health from reading as 0. The button compares the
        // unrounded value, so at 99.5 of 100 the text says 100 / 100 and first aid can still be
        // bought.
        health.Shows(() => (Now: MathF.Ceiling(mode.Health.currentHealth), Full: mode.Health.baseHealth),
            points => $"+5 health: {points.Now} / {points.Full}");
        Buy(aid, $"${prices.Health}", () => Supplies.AddHealth(prices.Health))
            .UsableWhile(() => mode.Health.currentHealth < mode.Health.baseHealth);

        Image samples = Row(
            2, "Sell samples", "fx/pickup-sample-1", $"${prices.SampleInShop} each; stations pay ${prices.SampleAtStation}").Row;
        // Pressing and releasing are reported to the same button handler that the shop was given,
        // and the ring returned below is the shop's indicator for the sale.
        samples.AddButton("Sell", "HOLD").Pin(Anchor.Right, 14, 0, ButtonWidth, Theme.ButtonHeight)
            .WhileHeld(mode.Buttons.Sample_buttonDown, mode.Buttons.Sample_buttonUp);
        Image ring = samples.AddPicture("Ring", mode.Art["ui/ring"], Theme.Accent).Pin(Anchor.Left, 6, 0, 88, 88);
        ring.FillKind = FillKind.Radial;
        return ring;

        (Image Row, Label Note) Row(int place, string name, string picture, string note)
        {
            (Image row, Label label) = body.AddOffer(name, mode.Art[picture], name, note, ButtonWidth);
            return (row.AcrossTop(place * RowStep, RowHeight), label);
        }

        static ButtonFace Buy(Image row, string caption, Action buy) =>
            row.AddButton("Buy", caption, buy).Pin(Anchor.Right, 14, 0, ButtonWidth, Theme.ButtonHeight);
    }

    private static void AddArmour(WaveMode mode, Widget body)
    {
        WaveDefinition rules = mode.Rules;
        // The tier is a lambda and reads the supplies afresh, but the two button methods are bound
        // now to the present PlayerInventory. That object has to stay in use as long as this page
        // does.
        AddTier(0, "Helmet", "+50 health and wider night vision", rules.Helmets, rules.Prices.Helmet,
            () => Supplies.num_initial_Number_Helmet, Supplies.Upgrade_Helmet_Btn, Supplies.Downgrade_Helmet_Btn);
        AddTier(1, "Vest", "+50 health, rounds and grenades", rules.Vests, rules.Prices.Vest,
            () => Supplies.num_initial_Number_Vest, Supplies.Upgrade_Vest_Btn, Supplies.Downgrade_Vest_Btn);

        // The tier is the index into looks, so the rules need a look for every tier the operator
        // can reach. Selling back compares strictly: at level 10 a look of level 15 can be sold,
        // one of level 10 cannot.
        void AddTier(
            int place, string name, string gain, OutfitChoice[] looks, int price, Func<int> tier, Action buy, Action sell)
        {
            Image row = body.AddPlate(name, Theme.Well, Theme.PanelEdge).AcrossTop(place * 227, 217);
            Image picture = row.AddPicture("Picture", null).At(18, 18, 110, 110);
            picture.With(new EachFrame(() => picture.Sprite = WaveOutfit.PictureOf(mode, looks[tier()])));
            row.AddText("Title", "", TextStyle.Title).At(148, 30, 330, 40).Shows(tier, now => $"{name} tier {now}");
            row.AddText("Gain", gain, TextStyle.Note).At(148, 74, 330, 30);
            // The condition looks only at the highest tier, not at the money.
            row.AddButton("Upgrade", $"UPGRADE  ${price}", buy, ButtonLook.Primary)
                .Pin(Anchor.BottomRight, 14, 14, 270, Theme.ButtonHeight)
                .UsableWhile(() => tier() < PlayerInventory.HighestBoughtTier);

            // A tier that the operator's level gives him for nothing cannot be sold, or it could be sold again and again.
            row.AddButton("Downgrade", "SELL BACK", sell).Pin(Anchor.BottomLeft, 14, 14, 178, Theme.ButtonHeight)
                .UsableWhile(() => looks[tier()].Level > Level.SharedInstance.level);
        }
    }
}
