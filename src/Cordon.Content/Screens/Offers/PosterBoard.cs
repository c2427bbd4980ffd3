/*
 * Mirrors the state of the PosterService on a canvas of its own. A callback in each frame reads
 * service.Poster and slides the board in or out to match. The ways to dismiss a poster just call
 * service.Close and leave the board to that callback, so the service alone decides what is up.
 */
namespace Cordon.Content;

/// <summary>Shows the service's poster under the top bar. Its button, Escape, any tab and any departure take it down.</summary>
internal static class PosterBoard
{
    private const float FooterHeight = 84;

    private static readonly Vector2 PosterSize = new(932, 540);

    public static void Build(Shell shell, PosterService service)
    {
        // The sprites are looked up once, so the service must have its Posters before this runs. A
        // name listed twice makes ToDictionary throw.
        Dictionary<string, Sprite> posters = service.Posters.ToDictionary(name => name, name => shell.Art[name]);
        Canvas canvas = shell.AddCanvas("Poster", CanvasOrder.Poster, blocksKeys: false);
        Image board = canvas.AddPlate("Board", Theme.Panel.WithAlpha(1), Theme.WellEdge)
            .Pin(Anchor.Centre, 0, 30, PosterSize.X + 2 * Theme.Margin, PosterSize.Y + FooterHeight + 2 * Theme.Margin);
        board.TakesPointer = true;
        Image sheet = board.AddPicture("Sheet", null).Pin(Anchor.Top, 0, Theme.Margin, PosterSize.X, PosterSize.Y);
        sheet.Node.Add(new PointerEvents()).AddEvent(PointerPhase.Click, service.Click);

        Widget footer = board.AddGroup("Footer").AcrossBottom(Theme.Margin, Theme.ButtonHeight, margin: 40);
        Label caption = footer.AddText("Caption", "", TextStyle.Body).Stretch(0, 0, 240, 20);
        Gauge countdown = footer.AddGauge("Countdown", Theme.Accent).Stretch(0, 44, 240, 4);
        ButtonFace close = footer.AddButton("Close", "CLOSE", service.Close).Pin(Anchor.Right, 0, 0, 200, Theme.ButtonHeight);
        Image cap = close.AddKeyCap(Kit.CaptionOf(Key.Escape));
        // The cap's own width decides how much of the button the caption must leave free, so the
        // cap is made first.
        cap.Pin(Anchor.Right, Theme.Gap, 0, cap.Width, cap.Height);
        close.Caption.Stretch(8, 0, cap.Width + Theme.Gap, 0);

        Reveal reveal = board.Hidden(new Vector2(0, -40));
        shell.Tabs.Changed += service.Close;
        shell.OnClip(PanelClips.ShowLoad, _ => service.Close());
        shell.OnEscape(canvas, () =>
        {
            // Read before Close, which may clear it: the result tells whether this press had a
            // poster to take down.
            bool wasUp = service.Poster is not null;
            service.Close();
            return wasUp;
        });
        canvas.With(new EachFrame(() =>
        {
            // Only a poster in place takes the pointer: one on its way in or out lets a click through to what it meant.
            reveal.Set(service.Poster is not null);
            board.IsPassThrough = service.Poster is null || reveal.Presence < 0.99f;
            if (service.Poster is { } poster)
            {
                // Set only while a poster is up, so the last picture and words stay on the board
                // as it slides out.
                sheet.Sprite = posters[poster];
                countdown.Level.Fill = service.SecondsLeft / service.ShowSeconds;
                // A buffer on the stack spares a new string in each frame. The longer wording
                // takes 40 characters besides the number, so 64 is ample. Rounding up shows 4.2
                // seconds as 5, and 0 only when the time has run out.
                Span<char> text = stackalloc char[64];
                string words = service.Pays ? "Your reward arrives in" : "A word from the notice board. Gone in";
                text.TryWrite($"{words} {MathF.Ceiling(service.SecondsLeft)} s", out int length);
                caption.SetText(text[..length]);
            }
        }));
    }
}
