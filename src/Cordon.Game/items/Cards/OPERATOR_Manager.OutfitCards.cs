/*
 * Handles dragging outfit cards between the lists and the operator's slots, on top of the shared
 * card code. DragOutfit lifts a card, OnDragOutfit moves it and DropOutfit decides where it ends
 * up. SetCurrentOutfit_ID has to name the look before the drop, because the card itself does not
 * carry it.
 */
namespace Cordon.Game;

// Outfit cards give the operator a look and nothing else.
public sealed partial class OPERATOR_Manager
{
    /// <summary>A card's name holds the <see cref="CardWord"/> of its slot.</summary>
    public readonly List<Image> Operator_outfits_UI = [];

    public readonly List<int> outfit_UI_ids = [];

    /// <summary>By outfit id.</summary>
    public readonly List<Sprite> Outfits = [];

    public Node Outfit_Inventory = null!, STORE_Outfit_Inventory = null!;

    private int currentOutfit_id;

    /// <summary>The slots that take outfit cards.</summary>
    public static IEnumerable<int> OutfitSlots => Enumerable.Range(Slot.Head, Slot.Shoes - Slot.Head + 1);

    /// <summary>
    /// Built on first use and then kept, so both list nodes must be set before that.
    /// </summary>
    private CardDeck OutfitDeck =>
        field ??= new CardDeck(Operator_outfits_UI, outfit_UI_ids, Outfit_Inventory, STORE_Outfit_Inventory, Keys.OutfitCards);

    public static string CardWord(int slot) => Keys.CardSlots[slot].ToUpperInvariant();

    public void SetCurrentOutfit_ID(int id) => currentOutfit_id = id;

    public void DragOutfit(int i) =>
        LiftCard(Operator_outfits_UI[i], OutfitSlots.Where(slot => Suits(Operator_outfits_UI[i], slot)));

    public void OnDragOutfit() => MoveCard();

    public void ResetOutfitUIPosition() => ResetCard();

    public void DropOutfit()
    {
        // The card is held in a local because the reset below clears draggedCard.
        if (draggedCard is not { } card)
        {
            return;
        }

        // From where it was, so that every refusal leaves it there.
        ResetOutfitUIPosition();
        Node? target = GetSlotUnderMouse()?.Node;
        // A target that is not a slot gives -1, which is not an outfit slot, so the card stays
        // where it came from.
        int slot = Slots.IndexOf(target!);
        if (target?.Tag == Tags.OutfitInventory)
        {
            DropOnOwnedList(card, OutfitDeck);
        }
        else if (OutfitSlots.Contains(slot) && Admits(slot, card))
        {
            WearOrKeep(card, slot, currentOutfit_id);
        }

        // Runs after a refused drop too.
        CardsMoved();
    }

    public void OWNED_Outfit_Sort_By_Class(string _class) => OutfitDeck.Filter(_class);

    public void ALL_OWNED_Outfits_Sort() => OutfitDeck.Filter("");

    public void Save_OutfitUI() => OutfitDeck.Save();

    private static bool Suits(Image card, int slot) => card.Node.Name.Contains(CardWord(slot));

    private void WearOrKeep(Image card, int slot, int outfitId)
    {
        // A card that does not suit the slot, a slot with an item in it or an id without a look
        // sends the card to the owned list. With 12 looks, id 12 is already out of range.
        if (!Suits(card, slot) || WornIn(slot) is not null || Outfits.ElementAtOrDefault(outfitId) is not { } look)
        {
            OutfitDeck.Keep(card);
            return;
        }

        PutInSlot(card, slot);
        Paint(slot, look);
        // PutInSlot stores which card is worn; this stores its look under the slot's own key.
        // CardsMoved deletes both when the slot is empty.
        World.Store.SetInt(Keys.CardSlots[slot], outfitId);
    }
}
