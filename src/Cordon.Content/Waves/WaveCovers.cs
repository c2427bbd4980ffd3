/*
 * Builds two canvases that close over the view, each with an edge image and a dark middle.
 * AddVignette returns a function of one amount, and the clips call it with their progress, so a
 * clip is all that moves a cover. Build only sets the clips up; UI_Transitions gets its ClipPlayer
 * directly, while the death screen's vignette carries a tag and its clip the name
 * Death_Sequence.Clip.
 */
namespace Cordon.Content;

/// <summary>What closes over the whole view: the vignette of a scene change, and the death screen.</summary>
internal static class WaveCovers
{
    private const float FadeSeconds = 0.55f;
    private const float DeathSeconds = 2.5f;

    public static void Build(WaveMode mode)
    {
        Canvas canvas =
            mode.Root.AddWidget("Transition Vignette", new Canvas { SortOrder = CanvasOrder.Loading - 1, BlocksKeys = false });
        Action<float> close = AddVignette(canvas, mode.Art, Theme.Ink, darkest: 1);
        // Both clips drive the same function, FadeOut backwards: a quarter of the way through, it
        // closes to 0.75. Each thus starts where the other ends.
        var clips = new ClipPlayer(
            new Clip(UI_Transitions.FadeIn, FadeSeconds, close),
            new Clip(UI_Transitions.FadeOut, FadeSeconds, done => close(1 - done)));
        canvas.Tagged(Tags.TransitionVignette).Node.Add(new UI_Transitions { anim = canvas.Node.Add(clips) });
        AddDeathScreen(mode);
    }

    /// <summary>Returns what closes it, from 0 to 1: the edges first, then the middle.</summary>
    private static Action<float> AddVignette(Canvas canvas, ArtLibrary art, Colour colour, float darkest)
    {
        Image edge = canvas.Add("Edge", new Image { Sprite = art["ui/waves/vignette"], Colour = colour }).Stretch();
        Image middle = canvas.AddPlate("Middle", Theme.Ink, radius: 0);
        // At an amount of 0.5 the edge is already opaque, clamped from 1.5, while the middle has a
        // quarter of its darkest value. The edge also draws in from double size to its own.
        return amount =>
        {
            edge.Opacity = Maths.Clamp01(3 * amount);
            edge.Node.LocalScale = new Vector2(Maths.Mix(2, 1, Ease.Out.At(amount)));
            middle.Opacity = darkest * amount * amount;
        };
    }

    private static void AddDeathScreen(WaveMode mode)
    {
        Canvas canvas = mode.Root.AddWidget("Death Screen", new Canvas { SortOrder = CanvasOrder.Toasts + 1 });
        // With 0.55 the middle stays partly clear at the end of the clip, so the world shows
        // behind the words. The red colours only the edge.
        Action<float> close = AddVignette(canvas, mode.Art, Colour.Parse("#4a0606"), darkest: 0.55f);
        Widget words = canvas.AddGroup("Words").Pin(Anchor.Top, 0, 130, 1100, 440);
        words.AddPicture("Skull", mode.Art["ui/waves/skull"]).Pin(Anchor.Top, 0, 0, 130, 130);
        words.AddText("Title", "OVERRUN", TextStyle.Headline with { Size = 88, Colour = Theme.Danger }, Anchor.Centre)
            .AcrossTop(130, 104);
        words.AddText("Tally", "", TextStyle.Title, Anchor.Centre).AcrossTop(238, 44).Shows(
            () => (Wave: WaveMode.Waves?.Wave_number, Kills: WaveMode.Waves?.num_Total_Kills),
            run => $"You fell in wave {run.Wave}. Kills: {run.Kills}");
        words.AddText("Note", "Your dollars, samples and levels are kept. RESTART takes you to the base and your raid gear.",
            TextStyle.Body, Anchor.Centre)
            .AcrossTop(286, 36);
        // The two buttons sit 138 to either side of the centre and are 260 wide, which leaves 16
        // between them.
        words.AddButton("Restart", "RESTART", Death_Sequence.start_again, ButtonLook.Primary)
            .Pin(Anchor.Bottom, -138, 20, 260, 64);
        words.AddButton("Quit", "QUIT GAME", Death_Sequence.Exit).Pin(Anchor.Bottom, 138, 20, 260, 64);

        // The buttons come late, so that a last click on the trigger does not press one.
        var clip = new Clip(Death_Sequence.Clip, DeathSeconds, done =>
        {
            close(done);
            // Nothing shows for the first half of the clip, and the words are full at five sixths
            // of it: at 0.6 the opacity is 0.3.
            words.Opacity = Maths.Clamp01(3 * done - 1.5f);
        });
        Node vignette = canvas.Tagged(Tags.DeathScreen).Node.AddChild("Vignette");
        vignette.Tag = Tags.DeathVignette;
        vignette.Add(new ClipPlayer(clip));
        mode.Logic.Add(new Death_Sequence());
    }
}
