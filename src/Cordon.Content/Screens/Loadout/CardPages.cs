/*
 * Makes a store card for every outfit and weapon in the content and hands the lists and cards to
 * the manager, whose rules sort, select and move them. BuildOutfits and BuildWeapons each create
 * their CardShelves first, then fill the store list in the order of the content table. A card's
 * position in that table is the index the manager receives when it is dragged, so the order of the
 * loops matters. Bind routes a card's pointer events back to the manager and asks canDrag at the
 * start of each drag.
 */
namespace Cordon.Content;

/// <summary>Deals the outfit and weapon cards onto their pages and binds them to the rules.</summary>
/// <param name="canDrag">A worn card also shows on other screens, where there is no list to take it.</param>
internal sealed class CardPages(Survivors survivors, Func<bool> canDrag)
{
    private const string OutfitAdvice = "An outfit card only changes how you look.\nIt holds nothing and is never lost.";
    private const string WeaponAdvice = "A weapon card's firearm is never lost.\nBring your own magazines and rounds.";

    private readonly OPERATOR_Manager manager = survivors.Manager;
    private readonly GameContent content = survivors.Content;

    public void BuildOutfits(Widget page)
    {
        // A filter's caption is the slot's category, but its action passes the CardWord, the same
        // word that goes into the card's name below.
        var shelves = new CardShelves(page, Tags.OutfitInventory, OutfitAdvice,
        [
            ("All", manager.ALL_OWNED_Outfits_Sort),
            .. OPERATOR_Manager.OutfitSlots.Select(slot =>
                (Slot.Categories[slot], (Action)(() => manager.OWNED_Outfit_Sort_By_Class(OPERATOR_Manager.CardWord(slot))))),
        ]);
        (manager.Outfit_Inventory, manager.STORE_Outfit_Inventory) = (shelves.Owned.Node, shelves.Store.Node);
        // Each pass adds one entry to both manager lists, so that, from empty lists, entry 3
        // belongs to the card with index 3. Skipping a definition would shift the ones after it.
        foreach ((int index, CardDefinition definition) in content.Cards.Outfits.Values.Index())
        {
            ItemDefinition item = content.Items.Find(definition.Name, definition, "");
            // The default is -1 because 0 could be a real slot. A category that no slot takes then
            // stops the build with a fault on the next line.
            int slot = OPERATOR_Manager.OutfitSlots.FirstOrDefault(slot => Slot.Categories[slot] == item.Category, -1);
            string word = slot >= 0 ? OPERATOR_Manager.CardWord(slot) : throw definition.Fault("", "no outfit slot takes it");
            CardFace card = CardFace.Add(shelves.Store, item, word, item.Category, definition.Price, content);
            manager.Operator_outfits_UI.Add(card);
            manager.Outfits.Add(content.Art[item.Sprite]);
            Bind(card, () => manager.SetCurrentOutfit_ID(index), () => manager.DragOutfit(index),
                manager.OnDragOutfit, manager.DropOutfit);
        }
    }

    public void BuildWeapons(Widget page)
    {
        // The filters come from the cards themselves, so a class without cards gets no button.
        IEnumerable<string> classes = content.Cards.Weapons.Values.Select(ClassOf).Distinct();
        var shelves = new CardShelves(page, Tags.WeaponInventory, WeaponAdvice,
        [
            ("All", manager.ALL_OWNED_Weapons_Sort),
            .. classes.Select(name => (name, (Action)(() => manager.OWNED_Weapons_Sort_By_Class(name.ToUpperInvariant())))),
        ]);
        (manager.Weapon_Inventory, manager.STORE_Weapon_Inventory) = (shelves.Owned.Node, shelves.Store.Node);
        ItemDatabase database = survivors.Services.Add(new ItemDatabase());
        foreach ((int index, CardDefinition definition) in content.Cards.Weapons.Values.Index())
        {
            string kind = ClassOf(definition);
            ItemDefinition item = content.Items[definition.Name];
            CardFace card = CardFace.Add(shelves.Store, item, kind.ToUpperInvariant(), kind, definition.Price, content);
            // This is the Item on the prototype itself, so the index is written there and the
            // database lists prototypes.
            Item weapon = survivors.Items[definition.Name].Prototype.Get<Item>();
            weapon.weapon_UI_index = index;
            database.items.Add(weapon);
            manager.Operator_weapon_UI.Add(card);
            // Pressing passes the weapon's id, read at the time of the press, while dragging
            // passes the card's index; the two are separate numbers.
            Bind(card, () => manager.SetCurrentWeapon_ID(weapon.id), () => manager.DragWeapon(index),
                manager.OnDragWeapon, manager.DropWeapon);
            card.Node.Get<PointerEvents>().AddEvent(PointerPhase.Up, () => manager.DrawWeaponOf(card));
        }
    }

    /// <summary>
    /// The filters are worked out before the weapon shelves are made, so a card for something other
    /// than a firearm already faults there.
    /// </summary>
    private string ClassOf(CardDefinition card) =>
        content.Items.Find(card.Name, card, "").Firearm?.WeaponClass ?? throw card.Fault("", "this item is no firearm");

    /// <summary>
    /// Joined actions run in order, so the manager's rule comes before the sound. canDrag is asked
    /// afresh at every lift; move and drop are bound without that check.
    /// </summary>
    private void Bind(CardFace card, Action press, Action lift, Action move, Action drop) => card.Node.Get<PointerEvents>()
        .AddEvent(PointerPhase.Down, press + (() => Shell.Sound(InterfaceSound.Select)))
        .AddEvent(PointerPhase.BeginDrag, () => (canDrag() ? lift : SayWhereCardsMove)())
        .AddEvent(PointerPhase.Drag, move)
        .AddEvent(PointerPhase.EndDrag, drop + (() => Shell.Sound(InterfaceSound.Place)));

    private void SayWhereCardsMove() => manager.Notify_Fail("Cards are changed under LOADOUT");
}
