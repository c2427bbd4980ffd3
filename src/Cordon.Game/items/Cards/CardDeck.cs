namespace Cordon.Game;

/// <summary>The cards of one kind, and the lists that they lie in while they are not worn.</summary>
/// <param name="OwnedIds">Positions in <paramref name="Cards"/>, stored under <paramref name="Key"/>.</param>
internal sealed record CardDeck(List<Image> Cards, List<int> OwnedIds, Node OwnedList, Node StoreList, string Key)
{
    public static readonly Vector2 CardSize = new(300, 150);

    /// <summary>The child that holds a card's price. It is on while the card is for sale.</summary>
    public static Node PriceOf(Image card) => card.Node.Child("Price");

    /// <summary>The card at a stored position. One that does not exist is logged.</summary>
    public Image? Stored(int index)
    {
        Image? card = Cards.ElementAtOrDefault(index);
        if (card is null)
        {
            Log.Warning($"There is no card {index} for {Key}");
        }

        return card;
    }

    /// <summary>Counts a card as owned and lays it in the owned list.</summary>
    public void Keep(Image card)
    {
        int index = Cards.IndexOf(card);
        if (!OwnedIds.Contains(index))
        {
            OwnedIds.Add(index);
        }

        PriceOf(card).IsOn = false;
        Put(card, OwnedList, CardSize);
    }

    public static void Put(Image card, Node parent, Vector2 size)
    {
        card.Node.MoveUnder(parent, keepWorldPose: false);
        card.Centred(size.X, size.Y).Node.IsOn = true;
    }

    /// <summary>Of the cards in the two lists, shows those whose name contains a word.</summary>
    public void Filter(string word)
    {
        foreach (Node card in OwnedList.Children.Concat(StoreList.Children))
        {
            card.IsOn = card.Name.Contains(word);
        }
    }

    public void Save() => World.Current.Store.SetIntList(Key, OwnedIds);

    public void Load() => World.Current.Store.GetIntList(Key).Select(Stored).OfType<Image>().ToList().ForEach(Keep);
}
