/*
 * Builds a store tile for each catalogue entry and turns pointer events on the tile into a
 * purchase. Initialize_Item_Store fills Item_UI_Library in the order of Item_Library, so the index
 * held by a tile's handlers finds both the entry and its tile. A press selects the entry and sets
 * the shared quantity slider up for it. A drag carries the tile's face across the canvas, and
 * releasing it over an inventory or item node buys the quantity on the slider.
 */
namespace Cordon.Game;

// The store: one tile for each entry of the catalogue, bought by dragging it onto what the operator carries.
public sealed partial class OPERATOR_Manager
{
    public Node Item_UI_Store = null!;

    /// <summary>The trader whose goods are on show.</summary>
    public Trader? OpenTrader;

    public Widget? currentDragged_Item_UI;

    private static Slider QuantitySlider => Hub.UI_Elements[HubElement.StackSlider]!.Get<Slider>();

    /// <summary>
    /// The price goes through QuantityOf, so an entry that does not stack is priced as one unit
    /// wherever the slider stands.
    /// </summary>
    public static void Display_Stack_Number(_Item item)
    {
        QuantitySlider.Node.FindInTree<Label>()?.Text = $"{QuantitySlider.Value}";
        Hub._Price.Text = $"${QuantityOf(item) * item.price}";
    }

    /// <summary>
    /// Needs Item_UI_Library to be empty at the start, because the tile added for entry i is read
    /// back at position i.
    /// </summary>
    public void Initialize_Item_Store()
    {
        for (int i = 0; i < Item_Library.Count; i++)
        {
            Item_UI_Library.Add(MakeStoreTile(i));
            for (int trader = 0; trader < Traders.Count; trader++)
            {
                if (Item_Library[i].Trader.Contains(TraderIndex.Names[trader]))
                {
                    // Skull gets its goods in tier 1, which asks for no reputation, so a tier 3
                    // entry shows there at once while another trader needs a reputation of 3.
                    Traders[trader].Goods(trader == TraderIndex.Skull ? 1 : Item_Library[i].Tier).Add(Item_UI_Library[i]);
                }
            }
        }
    }

    public void _Item_OnSelect(int i)
    {
        (_Item entry, Widget tile) = (Item_Library[i], Item_UI_Library[i].Get<Widget>());
        Hub.highlight_selection(tile.ScreenCentre, tile.Size);
        Hub.ShowDetails(entry);
        Hub._Facts?.Text = ItemFacts.Of(entry);
        OfferQuantity(entry);
        Hub.PlayNow(PanelClips.ItemDetailsHide, PanelClips.ItemDetailsShow);
        Un_Hightlight();
        Highlight(entry);
        unhighlight_delayed();
        Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Select);
    }

    public void _Item_OnStartDrag(int i)
    {
        Widget face = currentDragged_Item_UI = Item_UI_Library[i].Get<CardTile>().Face;
        face.Centred(face.Width, face.Height).Node.MoveUnder(canvasRectTransform.Node);
        Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Select);
    }

    public void _Item_Drag(Finger finger) => currentDragged_Item_UI?.Node.Position = finger.Position;

    public void _Item_Drop(int i)
    {
        Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Place);
        // The pattern also fails on null, so a release over nothing buys nothing.
        if (GetSlotUnderMouse()?.Node is { Tag: Tags.Inventory or Tags.Item })
        {
            Buy(i);
        }

        // Reached after a purchase, a refusal or a miss alike, so the tile gets its face back in
        // each case.
        currentDragged_Item_UI?.Node.MoveUnder(Item_UI_Library[i], keepWorldPose: false);
        currentDragged_Item_UI?.Stretch();
        currentDragged_Item_UI = null;
        Save_Load.SaveNow();
    }

    /// <summary>
    /// The slider's value is cut to a whole number and raised to at least 1: 3.7 gives 3, and 0
    /// gives 1.
    /// </summary>
    private static int QuantityOf(_Item entry) => entry.stackable ? Math.Max(1, (int)QuantitySlider.Value) : 1;

    private static void OfferQuantity(_Item entry)
    {
        Slider quantity = QuantitySlider;
        // Drops the handler of the entry selected before, so that neither the new maximum nor a
        // later movement can price that entry.
        quantity.Changed.Clear();
        quantity.Max = entry.Max_Stack_count;
        quantity.Node.IsOn = entry.stackable;
        quantity.Changed.Add(_ => Display_Stack_Number(entry));
        // Called directly as well, since selecting an entry need not move the slider.
        Display_Stack_Number(entry);
    }

    /// <summary>
    /// The tile starts hidden; Trader.DisplayItems turns it on once the open trader's reputation
    /// reaches its tier.
    /// </summary>
    private Node MakeStoreTile(int i)
    {
        _Item entry = Item_Library[i];
        CardTile tile = CardTile.Make(entry, Item_UI_Store);
        tile.Node.Get<Widget>().Size = entry.span;
        tile.Stack.Text = entry.Node.Find<Magazine>()?.CountText ?? $"{entry.stack_count}";
        tile.Price.Text = $"$ {entry.price}";
        (tile.Node.Tag, tile.Node.IsOn) = (Tags.Store, false);
        // The handlers capture this method's parameter, so each tile keeps its own index. Lambdas
        // written inside the for loop would share its variable and see its final value, one past
        // the end.
        tile.Node.Add(new PointerEvents())
            .AddEvent(PointerPhase.Down, () => _Item_OnSelect(i))
            .AddEvent(PointerPhase.BeginDrag, () => _Item_OnStartDrag(i))
            .AddEvent(PointerPhase.Drag, _Item_Drag)
            .AddEvent(PointerPhase.EndDrag, () => _Item_Drop(i));
        return tile.Node;
    }

    // All at once, so that the save that follows holds every unit that was paid for.
    private void ItemsInit(int i, int quantity) => Receive(Item_Library[i], quantity);

    // The catalogue's entry is what is paid for: a copy already has its resale price.
    private void Buy(int i)
    {
        _Item entry = Item_Library[i];
        int quantity = QuantityOf(entry);
        string cost = $"-{quantity * entry.price:N0}";
        if (Hub.Purchase(entry, quantity))
        {
            ItemsInit(i, quantity);
            Notify("BOUGHT", $"{entry._name} x{quantity}", cost, ToastColours.Info);
            Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Cash);
            Tutorial_Handler.Report(TutorialStep.Buy);
        }
        else
        {
            Notify("UNAFFORDABLE", entry._name, cost, ToastColours.Failure);
            Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Refuse);
        }
    }
}
