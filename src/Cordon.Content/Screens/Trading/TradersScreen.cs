/*
 * Builds the store tab once, then lets per-frame callbacks keep it current. Build adds the tab,
 * lays a row of trader buttons above a goods panel, and adds a quantity slider to the inventory's
 * details. The shared state is the manager's OpenTrader: the buttons and the goods panel each poll
 * it every frame, so neither has to be told when another trader is opened.
 */
namespace Cordon.Content;

/// <summary>The store: the four traders and their goods, beside the operator's own panels.</summary>
internal static class TradersScreen
{
    private const float StripHeight = 150;
    private const float StripSpacing = 8;
    private const float SliderHeight = 40;

    public static void Build(Survivors survivors)
    {
        (OPERATOR_Manager manager, InventoryScreen inventory) = (survivors.Manager, survivors.Inventory);
        Widget page = survivors.Shell.Tabs.Add(new TabScreen(Tab.Traders)
        {
            Mode = InterfaceMode.Store,
            ToastFoot = ToastStack.AtTheFootOfTheDetails,
            OtherToastFeet = [ToastStack.AtTheFootOfThePockets, ToastStack.BottomRight],
            Opened = () =>
            {
                // Opening the tab keeps the trader already open and otherwise falls back to the
                // first, so the manager needs at least one trader by then.
                inventory.Show(InventoryLayout.Trading);
                (manager.OpenTrader ?? manager.Traders[0]).DisplayItems();
                Tutorial_Handler.Report(TutorialStep.OpenTraders);
            },
            Closed = inventory.Hide,
        });
        Widget column = page.AddGroup("Store").Stretch(InventoryScreen.RightColumn, 0, 0, 0);
        // The place in the content's table also indexes manager.Traders, so both must list the
        // traders in the same order.
        foreach ((int place, TraderDefinition definition) in survivors.Content.Economy.Traders.Index())
        {
            AddTraderButton(column, place, manager, survivors.Content.Art[definition.Portrait]);
        }

        AddGoods(column, manager);
        AddQuantity(survivors.Shell, inventory.Details);
    }

    private static void AddTraderButton(Widget column, int place, OPERATOR_Manager manager, Sprite portrait)
    {
        const float CaptionHeight = 26;
        Trader trader = manager.Traders[place];
        // Adding one spacing before dividing leaves gaps only between buttons. With four traders
        // and a column of 632, (632 + 8) / 4 - 8 gives 152, and 4 * 152 + 3 * 8 is 632 again.
        float width = (InventoryScreen.ColumnWidth + StripSpacing) / manager.Traders.Count - StripSpacing;
        ButtonFace face = column.AddButton(trader._name, "", trader.DisplayItems)
            .At(place * (width + StripSpacing), 0, width, StripHeight);
        (face.Button.IsSilent, face.Node.Tag) = (true, Tags.Store);
        Widget frame = face.AddGroup("Frame").Stretch(4, 4, 4, CaptionHeight);
        // The portrait is a square as wide as the whole button and starts above the frame, so
        // without clipping it would spill over the edges and the caption.
        frame.Clips = true;
        Image picture = frame.AddPicture("Portrait", portrait).Pin(Anchor.Top, 0, -6, width, width);
        Label reputation = face.AddText("Reputation", "", TextStyle.Small, Anchor.Centre).AcrossBottom(1, CaptionHeight);
        Image badge = face.AddBadge(inset: 6);
        face.With(new EachFrame(() =>
        {
            bool chosen = trader == manager.OpenTrader;
            face.MarkChosen(chosen);
            (picture.Opacity, reputation.Text, badge.Node.IsOn) =
                (chosen ? 1 : 0.6f, trader.Rep_Text.Text, trader.Indicator.Node.IsOn);
        }));
    }

    private static void AddGoods(Widget column, OPERATOR_Manager manager)
    {
        TitledPanel panel = column.AddPanel("Goods", "").Stretch(0, StripHeight + StripSpacing, 0, 0);
        panel.Node.Tag = Tags.Store;
        manager.Item_UI_Store = CarriedPanels.AddTileList(panel, "Goods");
        // Captured by the callback below, so it lasts from frame to frame. Starting at null makes
        // the first open trader count as a change.
        Trader? shown = null;
        panel.With(new EachFrame(() =>
        {
            if (manager.OpenTrader is not { } trader)
            {
                return;
            }

            (panel.Title.Text, panel.Note.Text) = (trader._name, Standing.Outlook(trader));
            // The scroll goes back to the top only when the trader changes; doing it every frame
            // would hold the list there.
            if (trader != shown)
            {
                shown = trader;
                manager.Item_UI_Store.FindAbove<ScrollList>()!.Scroll = Vector2.Zero;
            }
        }));
    }

    private static void AddQuantity(Shell shell, DetailsPanel details)
    {
        SliderTrack track = details.Facts.Node.Parent!.Widget!.AddSlider("Quantity", 1, 1, wholeNumbers: true)
            .Pin(Anchor.Bottom, 20, 30, InventoryScreen.ColumnWidth - 220, SliderHeight);
        track.AddText("Value", "", TextStyle.Title, Anchor.Right).Pin(Anchor.Right, -80, 0, 56, SliderHeight);
        track.AddText("Caption", "QUANTITY", TextStyle.Small.In(Theme.Muted)).Pin(Anchor.Left, -114, 0, 96, SliderHeight);
        shell.Hub.UI_Elements[HubElement.StackSlider] = track.Node;
        shell.Hub._Facts = details.Facts;
        // Each new entry starts with the slider off, and nothing here turns it on again.
        shell.Hub.DetailsShown += _ => track.Node.IsOn = false;

        // The two are queued together, when the new entry is written already: it is blanked at once and then fades in.
        shell.Hub.anim.Add(new Clip(PanelClips.ItemDetailsHide, Clock.FrameTime, _ => details.Panel.Body.Opacity = 0));
        shell.OnClip(PanelClips.ItemDetailsShow, progress => details.Panel.Body.Opacity = Ease.Out.At(progress));
    }
}
