namespace Cordon.Content;

/// <summary>The toasts, in the top right corner unless panels are open, and the success and failure banner.</summary>
internal static class ToastStack
{
    public const float Width = 300;

    private const float BannerSeconds = 2.5f;
    private const int MostShown = 3;

    /// <summary>Between the two columns of equipment slots.</summary>
    public static readonly Vector2 UnderTheFigure = new(Theme.Margin + InventoryScreen.ColumnWidth / 2, 178);

    /// <summary>In the middle column, below what the details panel says while nothing is chosen.</summary>
    public static readonly Vector2 AtTheFootOfTheDetails = new(VirtualScreen.Width / 2, Theme.Margin + Theme.Gap);

    /// <summary>At the bottom of the left column, where the pockets stand while trading.</summary>
    public static readonly Vector2 AtTheFootOfThePockets = new(Theme.Margin + InventoryScreen.ColumnWidth / 2, Theme.Margin + Theme.Gap);

    public static readonly Vector2 BottomRight = new(VirtualScreen.Width - 2 * Theme.Margin - Width / 2, 150);

    /// <summary>Between the wave mode's tabs and its wallet, where they cover nothing of a screen.</summary>
    private static readonly Vector2 InTheWaveBar = new(-510, -2);

    private static readonly Insets CardPadding = new(18, 10, 8, 10);

    public static void Build(Shell shell)
    {
        Widget holder = shell.Toasts.AddGroup("Stack").Pin(Anchor.TopRight, Theme.Margin, 0, Width, 0)
            .With(new ColumnLayout { Spacing = 8, FitsHeight = true });
        shell.Root.Add(new EachFrame(() =>
        {
            DropTheOldest(holder.Node);

            // Toasts give way to a player who is reaching for what lies under them.
            bool inTheWay = shell.Tabs.Current is not null && holder.Contains(World.Current.Input.MousePosition);
            holder.Opacity = Maths.Approach(holder.Opacity, inTheWay ? 0.12f : 1, Clock.FrameTime / Theme.ClipSeconds);
            bool panelsOpen = shell.Hub.is_inventory_shown || shell.Hub.is_inventory_manually_Shown;
            if ((shell.Tabs.Current?.ToastFoot ?? (panelsOpen ? UnderTheFigure : null)) is { } foot)
            {
                holder.Offset = FreeFoot(holder, foot, shell.Tabs.Current?.OtherToastFeet ?? [])
                    + new Vector2(Width / 2, holder.Height) - VirtualScreen.Size;
            }
            else
            {
                float top = shell.InWaves ? Theme.TopBarHeight : shell.TopBar.Reach;
                holder.Offset =
                    shell.InWaves && !shell.Controls.Enabled ? InTheWaveBar : new Vector2(-Theme.Margin, -Theme.Margin - top);
            }

            MakeWayForTheTutorial(holder);
        }));
        shell.Manager.Notifications_Holder = holder.Node;
        shell.Manager.Notification_Prefab = new Template(Toast);
        BuildBanner(shell);
    }

    // The first foot at which the toasts would lie on no text of the screen.
    private static Vector2 FreeFoot(Widget holder, Vector2 foot, Vector2[] others)
    {
        if (others.Length == 0 || holder.Node.Children.Count == 0)
        {
            return foot;
        }

        List<Box> texts = [.. World.Current.AllActive<Label>()
            .Where(label => label is { IsShown: true, Text.Length: > 0 } && !label.Node.IsWithin(holder.Node))
            .Select(label => label.InkArea)];
        bool IsFree(Vector2 at) =>
            !texts.Exists(new Box(at.X - Width / 2, at.Y, Width, holder.Height).Overlaps);
        return IsFree(foot) ? foot : others.FirstOrDefault(IsFree, foot);
    }

    // The tutorial's card says what to do next, and a toast must neither hide it nor hide behind it: the toasts then stand
    // beside it, on the side where there is more room.
    private static void MakeWayForTheTutorial(Widget holder)
    {
        if (Published.Find<Tutorial_Handler>()?.Message?.Widget is not { IsShown: true } card
            || !card.ScreenArea.Grow(Theme.Gap).Overlaps(holder.ScreenArea))
        {
            return;
        }

        Box beside = card.ScreenArea;
        bool toTheRight = VirtualScreen.Width - beside.Max.X > beside.Min.X;
        float x = toTheRight ? beside.Max.X + Theme.Gap + Width / 2 : beside.Min.X - Theme.Gap - Width / 2;
        holder.Offset += new Vector2(x - holder.ScreenCentre.X, 0);
    }

    // Selling a bagful would otherwise pile toasts up to the top of the screen.
    private static void DropTheOldest(Node stack)
    {
        for (int i = stack.Children.Count - 1; i >= MostShown; i--)
        {
            stack.Children[i].Destroy();
        }
    }

    private static Node Toast()
    {
        // The column places the slot, so that the card inside is free to slide.
        Widget slot = Kit.Root("Toast", new Widget()).At(0, 0, Width, 0);
        Image card = slot.AddPlate("Card", Theme.Well.WithAlpha(0.92f), Theme.PanelEdge, radius: 4).AcrossTop(0, 0)
            .With(new ColumnLayout { Padding = CardPadding, Spacing = 3, FitsHeight = true, StretchesChildren = true });
        Image mark = card.AddPlate("Mark", Theme.Accent, radius: 0).Stretch(0, 0, Width - 6, 0);
        mark.IgnoresLayout = true;
        Reveal reveal = card.Node.Add(new Reveal(new Vector2(120, 0)));
        var toast = new Notification
        {
            title = card.AddParagraph("Title", "", TextStyle.Strong, fitsHeight: true),
            description = card.AddParagraph("Description", "", TextStyle.Note, fitsHeight: true),
            status = card.AddParagraph("Status", "", TextStyle.Note, fitsHeight: true),
            Status_Img = mark,
            anim = slot.Node.Add(new ClipPlayer(Passage(Notification.ShowClip, true), Passage(Notification.HideClip, false))),
        };
        toast.anim.On(Notification.ShowClip, toast.Start_Timer);
        toast.anim.On(Notification.HideClip, toast.Destroy);
        reveal.Snap(false);
        return slot.With(toast).Node;

        Clip Passage(string name, bool comesIn) => new(name, Theme.ClipSeconds, progress =>
        {
            reveal.Follow(comesIn, progress);
            card.Node.Child("Status").Get<Label>().Colour = Colour.Lerp(mark.Colour, Colour.White, 0.3f);
            slot.Height = card.Height * reveal.Presence;
        })
        { Events = [new ClipEvent(Theme.ClipSeconds, name)] };
    }

    private static void BuildBanner(Shell shell)
    {
        Image banner = shell.Toasts.AddPlate("Banner", Theme.Well).Pin(Anchor.Bottom, 0, 190, 900, 72);
        shell.Hub.Notification_Text = banner.AddText("Text", "", TextStyle.Title, Anchor.Centre).Stretch(Theme.Gap);
        Reveal reveal = banner.Hidden(new Vector2(0, -30));
        TimedCall? hiding = null;
        ShowOn(PanelClips.NotifySuccess, Theme.Cash);
        ShowOn(PanelClips.NotifyFail, Theme.Danger);

        void ShowOn(string clip, Colour colour)
        {
            shell.OnClip(clip, reveal, opens: true);
            shell.OnClip(clip, _ => (banner.Colour, banner.OutlineColour) = (colour * 0.2f, colour));
            shell.AfterClip(clip, () =>
            {
                hiding?.Cancel();
                hiding = reveal.After(BannerSeconds, reveal.Hide);
            });
        }
    }
}
