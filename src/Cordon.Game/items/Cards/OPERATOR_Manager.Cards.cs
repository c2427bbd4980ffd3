namespace Cordon.Game;

// What outfit cards and weapon cards have in common: dragging, buying, and sharing the slots with items.
public sealed partial class OPERATOR_Manager
{
    public static readonly Colour CardSlotTint = new(0, 1, 0, 0.5f);

    /// <summary>The balance that pays for cards. It is not the cash in the inventory, and it is not stored.</summary>
    public int Cash;

    private Image? draggedCard;
    private Node? currentDragged_Original_parent;
    private int draggedCardPlace;

    /// <summary>The card worn in a slot, also while it is being dragged.</summary>
    public Image? CardIn(int slot)
    {
        if (draggedCard is not null && currentDragged_Original_parent == Slots[slot])
        {
            return draggedCard;
        }

        return Slots[slot].Children is [{ Widget: Image card }, ..] && DeckFor(slot).Cards.Contains(card) ? card : null;
    }

    public void Notify_Success(string text) => ShowBanner(text, PanelClips.NotifySuccess);

    public void Notify_Fail(string text) => ShowBanner(text, PanelClips.NotifyFail);

    /// <summary>Sends the card in a slot, if there is one, to its owned list.</summary>
    public void TakeOffCard(int slot)
    {
        if (CardIn(slot) is { } card)
        {
            DeckFor(slot).Keep(card);
            CardsMoved();
        }
    }

    private static void ShowBanner(string text, string clip)
    {
        Hub.Notification_Text.Text = text;
        Hub.PlayNow(clip);
    }

    private CardDeck DeckFor(int slot) => slot is Slot.Primary or Slot.Secondary ? WeaponDeck : OutfitDeck;

    private void LiftCard(Image card, IEnumerable<int> slots)
    {
        (draggedCard, currentDragged_Original_parent, draggedCardPlace) = (card, card.Node.Parent, card.Node.SiblingIndex);
        CardDeck.Put(card, canvasRectTransform.Node, CardDeck.CardSize);
        MoveCard();
        foreach (int slot in slots)
        {
            Tint(Slots[slot], CardSlotTint);
        }
    }

    private void MoveCard() => draggedCard?.Node.Position = World.Input.MousePosition;

    /// <summary>Ends the drag with the card where it came from.</summary>
    private void ResetCard()
    {
        if (draggedCard is { } card && currentDragged_Original_parent is { } parent)
        {
            CardDeck.Put(card, parent, Slots.Contains(parent) ? parent.Get<Widget>().Size : CardDeck.CardSize);
            card.Node.SiblingIndex = draggedCardPlace;
        }

        draggedCard = null;
    }

    private void DropOnOwnedList(Image card, CardDeck deck)
    {
        if (!CardDeck.PriceOf(card).IsOn || PayFor(card))
        {
            deck.Keep(card);
        }
    }

    private bool PayFor(Image card)
    {
        if (!int.TryParse(CardDeck.PriceOf(card).Get<Label>().Text, out int price) || price < 0)
        {
            Log.Warning($"The card {card.Node.Name} has no valid price");
            return false;
        }

        if (Cash < price)
        {
            Notify_Fail($"Purchase for {card.Node.Name} Failed! Need more Cash!:{price - Cash}");
            return false;
        }

        Notify_Success($"Purchase for {card.Node.Name} Succeeded! {Cash} - {price} = {Cash - price}");
        Cash -= price;
        return true;
    }

    /// <summary>Whether a card may go into a slot. If not, a banner says why.</summary>
    private bool Admits(int slot, Image card)
    {
        string? refusal = CardDeck.PriceOf(card).IsOn ? "Buy this card first: drag it to OWNED"
            : WornIn(slot) is { } item ? $"Put {item._name} away first: double-click it"
            : null;
        if (refusal is not null)
        {
            Notify_Fail(refusal);
        }

        return refusal is null;
    }

    /// <summary>The card that was in the slot goes to the owned list.</summary>
    private void PutInSlot(Image card, int slot)
    {
        CardDeck deck = DeckFor(slot);
        if (CardIn(slot) is { } previous && previous != card)
        {
            deck.Keep(previous);
        }

        int index = deck.Cards.IndexOf(card);
        if (slot != Slot.Helmet)
        {
            deck.OwnedIds.Remove(index);
        }

        CardDeck.PriceOf(card).IsOn = false;
        CardDeck.Put(card, Slots[slot], Slots[slot].Get<Widget>().Size);
        World.Store.SetInt(Keys.SlotCard(Keys.CardSlots[slot]), index);
    }

    /// <summary>Brings the operator and the stored settings into line with where the cards are.</summary>
    private void CardsMoved()
    {
        // A card that is put aside while saving is suspended is back in its slot afterwards.
        bool isKept = Published.Find<Save_Load>() is { IsSuspended: true };
        foreach (string key in Keys.CardSlots.Where((_, slot) => !isKept && CardIn(slot) is null && !slotsAwaitingCards.Contains(slot)))
        {
            World.Store.Delete(key);
            World.Store.Delete(Keys.SlotCard(key));
        }

        Save_OutfitUI();
        Save_WeaponUI();
        MatchWeaponsToCards();
        RefreshBelongings();
    }
}
