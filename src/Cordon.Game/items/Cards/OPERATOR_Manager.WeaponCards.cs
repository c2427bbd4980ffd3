namespace Cordon.Game;

// A weapon card lends the operator a weapon for as long as it is in a slot. That weapon is in no list and shows no tile.
public sealed partial class OPERATOR_Manager
{
    private static readonly int[] WeaponSlots = [Slot.Primary, Slot.Secondary];

    /// <summary>A card's name holds its class word.</summary>
    public readonly List<Image> Operator_weapon_UI = [];

    public readonly List<int> weapon_UI_ids = [];

    public Node Weapon_Inventory = null!, STORE_Weapon_Inventory = null!;

    private readonly Dictionary<int, (Image Card, PlayerShoot Weapon)> lentBySlot = [];
    private int currentWeapon_id;

    public IEnumerable<PlayerShoot> CardWeapons => lentBySlot.Values.Select(lent => lent.Weapon);

    /// <summary>The operator's own magazines, rounds and attachments that sit in weapons lent by cards.</summary>
    public IEnumerable<_Item> ItemsInCardWeapons => CardWeapons.SelectMany(OwnItemsIn);

    private CardDeck WeaponDeck =>
        field ??= new CardDeck(Operator_weapon_UI, weapon_UI_ids, Weapon_Inventory, STORE_Weapon_Inventory, Keys.WeaponCards);

    public void SetCurrentWeapon_ID(int id) => currentWeapon_id = id;

    public void DragWeapon(int i) => LiftCard(Operator_weapon_UI[i], WeaponSlots);

    public void OnDragWeapon() => MoveCard();

    public void ResetWeaponUIPosition() => ResetCard();

    public void DropWeapon()
    {
        if (draggedCard is not { } card)
        {
            return;
        }

        ResetWeaponUIPosition();
        Node? target = GetSlotUnderMouse()?.Node;
        int slot = Slots.IndexOf(target!);
        if (target?.Tag == Tags.WeaponInventory)
        {
            DropOnOwnedList(card, WeaponDeck);
        }
        else if (WeaponSlots.Contains(slot) && CardIn(slot) != card && Admits(slot, card))
        {
            ArmOrKeep(card, slot, ItemDatabase.instance.GetItem(currentWeapon_id));
        }

        CardsMoved();
    }

    /// <summary>Draws the weapon of a card that is in a slot.</summary>
    public void DrawWeaponOf(Image card)
    {
        if (card.Node.Parent == Slots[Slot.Primary])
        {
            equip_Primary();
        }
        else if (card.Node.Parent == Slots[Slot.Secondary])
        {
            equip_Secondary();
        }
    }

    public void OWNED_Weapons_Sort_By_Class(string _class) => WeaponDeck.Filter(_class);

    public void ALL_OWNED_Weapons_Sort() => WeaponDeck.Filter("");

    public void Save_WeaponUI() => WeaponDeck.Save();

    // A tube is part of the weapon, but its rounds are not.
    private static IEnumerable<_Item> OwnItemsIn(PlayerShoot weapon)
    {
        _Item?[] held =
        [
            weapon.BuiltInTube is null ? weapon.Current_Magazine?.Item : null,
            .. weapon.BuiltInTube?.bullets.Select(round => round.Item) ?? [],
            weapon.Chambered_Bullet?.Item,
            .. weapon.Item.attached_Attachments.Select(part => part.item),
        ];
        return held.OfType<_Item>();
    }

    private void ArmOrKeep(Image card, int slot, Item? weapon)
    {
        if (weapon is null)
        {
            Log.Warning($"The card {card.Node.Name} stands for no known weapon");
        }

        if (weapon is null || WornIn(slot) is not null)
        {
            WeaponDeck.Keep(card);
            return;
        }

        PutInSlot(card, slot);
        MatchWeaponsToCards();
        _Item copy = weapon.Node.Template!.Copy(Node.Position, Node.Rotation, Node).Get<_Item>();
        copy.equipped = true;
        lentBySlot[slot] = (card, copy.Node.Get<PlayerShoot>());
        EquipWeapon(copy, slot);
    }

    /// <summary>Destroys each lent weapon whose card has left its slot, and draws the other weapon in its place.</summary>
    private void MatchWeaponsToCards()
    {
        foreach ((int slot, (_, PlayerShoot weapon)) in lentBySlot.Where(lent => CardIn(lent.Key) != lent.Value.Card).ToList())
        {
            lentBySlot.Remove(slot);
            PutDown(weapon);
            OwnItemsIn(weapon).ToList().ForEach(item => item.MergeOrMoveInto(CarriedPlace.Inventory));
            weapon.Item.Discard();
            (slot == Slot.Primary ? (Action)equip_Secondary : equip_Primary)();
        }
    }
}
