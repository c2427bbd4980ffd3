namespace Cordon.Content;

/// <summary>How a raid ended, and the way on.</summary>
internal static class ExtractionPanel
{
    private const string Lost = "A patrol dragged you back behind the wall. All that you wore is gone, "
        + "with your rig and your backpack. What is in your pockets and your inventory is still yours.";

    private const string Home = "You are back behind the wall with all that you carried. The traders are waiting.";

    private const float ButtonWidth = 300;

    /// <summary>
    /// Seconds after the card is in that its buttons take no press. The card comes up where the operator was aimed, often
    /// while the fire button is still being hammered, and a shot must not continue or quit unread.
    /// </summary>
    public const float Settling = 0.8f;

    public static void Build(Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        Image veil = shell.AddCanvas("Extraction", CanvasOrder.Tiles + 1).AddPlate("Veil", Theme.Ink.WithAlpha(0.72f), radius: 0);
        veil.TakesPointer = true;
        Image card = veil.AddPlate("Card", Theme.Panel, Theme.PanelEdge).Centred(860, 380);
        Image stripe = card.AddPlate("Stripe", Theme.Danger, radius: 3).AcrossTop(0, 6);
        Label headline = card.AddText("Headline", "", TextStyle.Headline with { Size = 60 }, Anchor.Centre)
            .AcrossTop(44, 80, Theme.Margin);
        Label account = card.AddParagraph("Account", "", TextStyle.Body with { Size = 24 }).AcrossTop(136, 110, 70);
        account.Alignment = Anchor.Centre;
        manager.Extraction_Status_Text = headline;
        Reveal reveal = shell.Panel(veil, PanelClips.ExtractionPanelShow, PanelClips.ExtractionPanelHide);
        card.AddButton("Continue", "CONTINUE", Continue, ButtonLook.Primary).Pin(Anchor.Bottom, 160, 44, ButtonWidth, 64);
        card.AddButton("Quit", "QUIT", manager.Quit).Pin(Anchor.Bottom, -160, 44, ButtonWidth, 64);
        shell.OnClip(PanelClips.ExtractionPanelShow, _ =>
            (account.Text, stripe.Colour) = (manager.isdead ? Lost : Home, headline.Colour));

        Image guard = card.AddPlate("Settling", Colour.Clear, radius: 0).Stretch(0, 0, 0, 0);
        guard.TakesPointer = true;
        float? shownAt = null;
        shell.OnClip(PanelClips.ExtractionPanelShow, _ => shownAt ??= World.Current.Clock.Time);
        shell.Root.Add(new EachFrame(() =>
            guard.Node.IsOn = shownAt is { } at && World.Current.Clock.Time < at + Theme.ClipSeconds + Settling));

        void Continue()
        {
            // At once, not when its clip's turn comes: a second press must not get through.
            shownAt = null;
            reveal.Hide();
            veil.IsPassThrough = true;
            manager.Continue();
        }
    }
}
