/*
 * Builds the page with the operator's figure, a card for either weapon slot and counters for the
 * supplies. Build lays it out once. After that the delegates handed to Shows, ShownWhile and
 * UsableWhile keep it current by reading the manager and the supplies anew. The cards also need
 * the finished shop, because a held weapon is matched by name with the shop's samples to get its
 * description, its rarity and its selling price.
 */
namespace Cordon.Content;

/// <summary>The inventory: the operator, his two weapons and his counted supplies.</summary>
internal static class LoadScreen
{
    private const float Column = InventoryScreen.ColumnWidth;
    private const float WeaponsHeight = 600;

    private static PlayerInventory Supplies => WaveMode.Supplies;

    public static void Build(WaveMode mode, Widget page, Shop_Inventory shop)
    {
        OPERATOR_Manager manager = mode.Manager;
        page.AddPanel("Figure", "OPERATOR").At(0, 0, Column, Tabs.PageSize.Y).Body.AddFigure(mode);
        AddWeapon("Primary", InventoryScreen.MiddleColumn, () => manager.Primary, manager.equip_Primary);
        AddWeapon("Secondary", InventoryScreen.RightColumn, () => manager.Secondary, manager.equip_Secondary);

        // The counters take what is left under the two weapon panels: two columns and the gap
        // between them in width, and the page height less WeaponsHeight and one gap.
        Widget counts = page.AddPanel("Counts", "SUPPLIES")
            .Pin(Anchor.BottomRight, 0, 0, 2 * Column + Theme.Gap, Tabs.PageSize.Y - WeaponsHeight - Theme.Gap).Body
            .With(new GridLayout
            { Columns = 2, CellSize = new Vector2(Column - Theme.Gap, 128), Spacing = new Vector2(Theme.Gap) });
        AddCount("Primary magazines", "fx/pickup-ammo-1", () => (Supplies.CurrentPrimaryMags, Supplies.MaxMags));
        AddCount("Secondary magazines", "fx/pickup-ammo-2", () => (Supplies.CurrentSecondaryMags, Supplies.MaxMags));
        AddCount("Shotgun and bolt-action rounds", "fx/pickup-ammo-3",
            () => (Supplies.CurrentBoltActionNShotgunMags, Supplies.MaxRounds));
        AddCount("Grenades", "items/grenade", () => (Supplies.Current_Grenades, Supplies.Max_Grenades));

        // Both numbers travel as a pair, so the text follows a changed limit as well as a changed
        // count; a pair of 3 and 6 reads "3 of 6".
        void AddCount(string name, string picture, Func<(int Held, int Most)> count) =>
            counts.AddOffer(name, mode.Art[picture], name, "", 0).Note
                .Shows(count, now => $"{now.Held} of {now.Most}").FontSize = 24;

        // The slot comes as a function because its weapon changes after the page is built. The
        // pointer to the shop and the card share one body under opposite conditions, so just one
        // of them is in view.
        void AddWeapon(string slot, float x, Func<PlayerShoot?> weapon, Action draw)
        {
            Widget body = page.AddPanel(slot, slot.ToUpperInvariant()).At(x, 0, Column, WeaponsHeight).Body;
            body.AddShopPointer(mode, "No weapon in this slot.").ShownWhile(() => weapon() is null);
            AddCard(mode, shop, body.Add("Card", new Image()).Stretch().ShownWhile(() => weapon() is not null), weapon, draw);
        }
    }

    private static void AddCard(WaveMode mode, Shop_Inventory shop, Image face, Func<PlayerShoot?> weapon, Action draw)
    {
        // Five gaps come off the column before it is halved, so two buttons pinned a gap from
        // either side still have room between them.
        const float ButtonWidth = (Column - 5 * Theme.Gap) / 2;
        var card = new UI_Weapon_Description();
        ItemPicture picture = WeaponCard.Fill(face, card, mode.Art, pictureHeight: 280);
        face.AddButton("Draw", "DRAW", draw, ButtonLook.Primary)
            .Pin(Anchor.BottomLeft, Theme.Gap, Theme.Gap, ButtonWidth, Theme.ButtonHeight)
            .UsableWhile(() => mode.Manager.currentWeapon != weapon());

        // What was brought from the base comes again with every visit, so it cannot be sold.
        ButtonFace sell = face.AddButton("Sell", "", Sell)
            .Pin(Anchor.BottomRight, Theme.Gap, Theme.Gap, ButtonWidth, Theme.ButtonHeight)
            .UsableWhile(() => weapon()?.Node.Find<Show_UI>() is not null);
        // The caption's delegate also renews the picture and the description, so all three change
        // together when another weapon comes into the slot. An empty slot returns early, before
        // the description would read the weapon.
        sell.Caption.Shows(weapon, held =>
        {
            picture.Show(held?.Item);
            if (held is null)
            {
                return "";
            }

            // A weapon without a sample in the shop describes itself, and its rarity then comes
            // from the blade entry of its item definition, which must exist.
            Node? sample = SampleOf(held);
            card.Describe(sample?.Get<PlayerShoot>() ?? held,
                sample?.Get<Show_UI>().rarity ?? mode.Content.Items[held.Item._name].Blade!.Rarity);
            // Show_UI on the held weapon decides whether it can be sold, here as in the button's
            // condition. The caption offers half the sample's price: 1500 reads as 750.
            return held.Node.Find<Show_UI>() is null ? "FROM THE BASE" : $"SELL  ${WaveArmoury.PriceOf(sample!) / 2}";
        });

        Node? SampleOf(PlayerShoot held) => shop.weapons.Find(sample => sample.Name == held.Item._name);

        void Sell()
        {
            // An empty slot or a weapon without a matching sample ends the sale before anything is
            // paid or discarded.
            if (weapon() is { } held && SampleOf(held) is { } sample)
            {
                shop.Add_Dollars(sample.Get<PlayerShoot>(), sample.Get<Show_UI>());
                held.Item.Discard();
                // The manager must take stock after the discard, because the next step reads
                // Primary to choose the weapon to draw. The secondary is drawn only if no primary
                // is left.
                mode.Manager.RefreshBelongings();
                (mode.Manager.Primary is null ? (Action)mode.Manager.equip_Secondary : mode.Manager.equip_Primary)();
                Shell.Sound(InterfaceSound.Cash);
            }
        }
    }
}
