/*
 * Covers the screen from the moment it is built, and hands its progress slider and text to the
 * manager. The hub's ShowLoad and HideLoad clips bring it in and out after that. Each finished
 * HideLoad moves on to the next tip, and a check in every frame passes on the store's notices once
 * the cover has gone.
 */
namespace Cordon.Content;

/// <summary>Hides the world while a game starts or a scene changes, and shows how far that has got.</summary>
internal static class LoadingCover
{
    private const float BarWidth = 900;

    private static readonly string[] Tips =
    [
        "Noise draws the infected. Watch the activity bar.",
        "A reload reaches only the magazines in your chest rig and pockets.",
        "A fresh magazine is not enough: an empty chamber has to be racked.",
        "Double-click an item to move it quickly.",
        "Bleeding does not stop by itself. Carry a bandage.",
    ];

    public static void Build(Shell shell)
    {
        Image cover = shell.Loading.AddPlate("Cover", Theme.Ink, radius: 0);
        cover.TakesPointer = true;
        cover.Add("Glow", new Image { Sprite = Shapes.Glow, Colour = Theme.Accent.WithAlpha(0.07f) })
            .Pin(Anchor.Centre, 0, 90, 1500, 700);
        cover.AddPicture("Logo", shell.Art["ui/logo"]).Pin(Anchor.Centre, 0, 90, 700, 200);
        SliderTrack bar = cover.Add("Bar", new SliderTrack()).Pin(Anchor.Bottom, 0, 280, BarWidth, 8);
        shell.Manager.slider = bar.Node.Add(new Slider { FillImage = bar.AddGauge("Rail", Theme.Accent).Level });
        bar.TakesPointer = false;
        shell.Manager.text = cover.AddText("Progress", "", TextStyle.Body).Pin(Anchor.Bottom, 0, 298, BarWidth, 36);
        Label tip = cover.AddText("Tip", Tips[0], TextStyle.Note with { Size = 22 }, Anchor.Centre).AcrossBottom(170, 40);

        Reveal reveal = shell.Panel(cover, PanelClips.ShowLoad, PanelClips.HideLoad);
        // Panel has just hidden the cover, so this must come after it; the first load is then
        // covered without playing a clip.
        reveal.Snap(true);
        int loads = 0;
        // Changes the tip only when the cover has gone, so the swap is not seen. The first load
        // shows Tips[0], the second Tips[1], and after the fifth the remainder brings back
        // Tips[0].
        shell.AfterClip(PanelClips.HideLoad, () => tip.Text = Tips[++loads % Tips.Length]);
        // Takes Escape without closing anything, so that the press does not go on to open the
        // settings during a load.
        shell.OnEscape(cover, () => reveal.IsOpen);

        // What the store has to say waits until the player can see it.
        cover.With(new EachFrame(() =>
        {
            // The order matters: while the cover is shown, the second test does not run and the
            // notice stays with the store.
            if (!cover.IsShown && World.Current.Store.TryTakeNotice(out string? notice))
            {
                shell.Manager.Notify("Saved game", notice, "", ToastColours.Failure, 3 * OPERATOR_Manager.ToastSeconds);
            }
        }));
    }
}
