namespace Cordon.Content;

/// <summary>The advertising service, and the two small offers at the side of the base.</summary>
internal static class OfferPanels
{
    private const float Width = 360;
    private const float Height = 150;

    /// <summary>How long after the last press an interstitial waits before it comes up.</summary>
    private const float PauseSeconds = 1;

    /// <summary>Below the briefing.</summary>
    private const float Top = 430;

    public static void AddTo(Survivors survivors)
    {
        (Shell shell, AdvertisingDefinition settings) = (survivors.Shell, survivors.Content.Advertising);
        PosterService service = survivors.Services.Add(new PosterService
        {
            Posters = settings.Posters,
            ShowSeconds = settings.ShowSeconds,
            RestockSeconds = settings.RestockSeconds,
        });
        QentorAds ads = survivors.Services.Add(new QentorAds
        {
            Service = service,
            AppKey = settings.AppKey,
            RewardedUnitId = settings.RewardedUnit,
            InterstitialUnitId = settings.InterstitialUnit,

            // Whatever covers the top bar, be it the loading cover, the raid's summary or a dialogue, would cover a poster.
            IsViewCovered = () => !World.Current.Interface.KeysReach(shell.TopBar.Strip),
        });

        // A poster that came up under a click, such as the first ones back in the base, would take it: it waits until the
        // player has had the view to himself for a moment without a press.
        float lastBusy = float.NegativeInfinity;
        shell.Root.Add(new EachFrame(() =>
        {
            if (World.Current.Interface.Touches.Count > 0 || ads.IsViewCovered())
            {
                lastBusy = World.Current.Clock.Time;
            }
        }));
        ads.IsPlayerBusy = () => World.Current.Clock.Time - lastBusy < PauseSeconds;
        shell.AfterClip(PanelClips.InitializeHud, ads.InitializeQentorAds);
        PosterBoard.Build(shell, service);

        Widget column = shell.Advice.AddGroup("Offers").At(Theme.Margin, Top, Width, 2 * Height + Theme.Gap);
        Offer gear = AddOffer(column, shell, "FreeGear", "FREE GEAR", ads.Rewarded_AD, place: 0);
        (gear.Picture.Sprite, gear.Text.Text) = (shell.Art["gear/patrol-pack"], "A kit to start over with");
        shell.OnClip(PanelClips.FreeGearAdShow, gear.Reveal, opens: true);
        shell.OnClip(PanelClips.FreeGearAdHide, gear.Reveal, opens: false);

        // Waved away, it is back after the next raid, which is when it may be needed.
        shell.OnClip(PanelClips.HideLoad, gear.Reveal, opens: true);

        Offer exclusive = AddOffer(column, shell, "Exclusive", "EXCLUSIVE OFFER", ads.ExclusiveRewarded_AD, place: 1);
        shell.Manager.exclusive_Item_Img = exclusive.Picture;
        shell.OnClip(PanelClips.ExclusiveShow, exclusive.Reveal, opens: true);
        shell.OnClip(PanelClips.ExclusiveHide, exclusive.Reveal, opens: false);

        Reveal gate = column.Hidden(new Vector2(-40, 0));
        column.With(new EachFrame(() =>
        {
            bool isArriving = shell.Hub.QueuedClips.Contains(PanelClips.HideLoad);
            gate.Set(ads.IsRewardedReady && service.Poster is null && QentorAds.IsPlayerAtLeisure && !isArriving
                && !ads.IsViewCovered());
            if (shell.Manager.currentExclusive_Item is { } item)
            {
                exclusive.Text.Text = item._name;
            }
            else
            {
                exclusive.Reveal.Hide();
            }
        }));
    }

    private static Offer AddOffer(Widget column, Shell shell, string name, string title, Action accept, int place)
    {
        Image panel = column.AddPlate(name, Theme.Glass, Theme.PanelEdge).AcrossTop(place * (Height + Theme.Gap / 2), Height);
        panel.TakesPointer = true;
        panel.AddText("Title", title, TextStyle.Heading).AcrossTop(8, 34, Theme.Gap);
        Image picture = panel.AddPicture("Picture", null).Pin(Anchor.BottomLeft, Theme.Gap, 14, 92, 88);
        Label text = panel.AddText("Text", "", TextStyle.Note.In(Theme.Text)).At(122, 48, Width - 122 - Theme.Gap, 30);
        panel.AddButton("Accept", "READ A POSTER", accept, ButtonLook.Primary).Pin(Anchor.BottomRight, Theme.Gap, 14, 222, 46);
        Reveal reveal = panel.Hidden(new Vector2(-40, 0));
        panel.AddRoundButton("Dismiss", shell.Art["ui/close"], reveal.Hide)
            .Pin(Anchor.TopRight, 8, 8, 34, 34).OutlineColour = Colour.Clear;
        return new Offer(reveal, picture, text);
    }

    private sealed record Offer(Reveal Reveal, Image Picture, Label Text);
}
