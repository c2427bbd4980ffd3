namespace Cordon.Game;

// Cards at start-up: the owned ones return at once, the worn ones a moment later. A slot that an item has taken stays the item's.
public sealed partial class OPERATOR_Manager
{
    private const float CardReturnSeconds = 1;

    /// <summary>Slots whose stored card has not come back yet; their keys must not be deleted.</summary>
    private readonly HashSet<int> slotsAwaitingCards = [];

    public void Load_OutfitUI()
    {
        OutfitDeck.Load();
        foreach (int slot in OutfitSlots)
        {
            if (StoredCard(slot) is { } index)
            {
                Run(InitOutfit(index, Keys.CardSlots[slot]));
            }
        }
    }

    public void Load_WeaponUI()
    {
        WeaponDeck.Load();
        foreach (int slot in WeaponSlots)
        {
            if (StoredCard(slot) is { } index
                && ItemDatabase.instance.items.Find(item => item.weapon_UI_index == index) is { } weapon)
            {
                Run(slot == Slot.Primary ? initPrimaryUI(weapon) : initSecondaryUI(weapon));
            }
        }
    }

    /// <param name="name">One of <see cref="Keys.CardSlots"/>.</param>
    public IEnumerator<Wait> InitOutfit(int index, string name) => ReturnToSlot(
        OutfitSlots.First(slot => Keys.CardSlots[slot] == name),
        slot => WearOrKeep(Operator_outfits_UI[index], slot, World.Store.GetInt(name, fallback: -1)));

    public IEnumerator<Wait> initPrimaryUI(Item weapon) => ReturnToSlot(Slot.Primary, weapon);

    public IEnumerator<Wait> initSecondaryUI(Item weapon) => ReturnToSlot(Slot.Secondary, weapon);

    private int? StoredCard(int slot)
    {
        string key = Keys.SlotCard(Keys.CardSlots[slot]);
        return World.Store.Has(key) && DeckFor(slot).Stored(World.Store.GetInt(key)) is not null ? World.Store.GetInt(key) : null;
    }

    private IEnumerator<Wait> ReturnToSlot(int slot, Item weapon) =>
        ReturnToSlot(slot, _ => ArmOrKeep(Operator_weapon_UI[weapon.weapon_UI_index], slot, weapon));

    private IEnumerator<Wait> ReturnToSlot(int slot, Action<int> place)
    {
        slotsAwaitingCards.Add(slot);
        yield return Wait.Seconds(CardReturnSeconds);
        slotsAwaitingCards.Remove(slot);
        place(slot);
        CardsMoved();
    }
}
