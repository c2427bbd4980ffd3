/*
 * Lays out the menu scene in a single call to Build, which puts a canvas, two pop-ups and the
 * MainMenu component under one root node. MainMenu is handed the ring, the count label and the
 * slider, and the play button passes its click to MainMenu.Load. The credit link and the store's
 * notices need nothing from the menu: one acts on a click, the other is polled on each frame.
 */
namespace Cordon.Content;

/// <summary>The interface of the menu scene.</summary>
public static class TitleScreen
{
    private const float Left = 150;
    private const float Width = 460;
    private const int MostEnemies = 50;

    public static void Build(Scene scene, ArtLibrary art)
    {
        Node root = scene.Add("Interface");
        Canvas canvas = root.AddWidget("Title", new Canvas { SortOrder = CanvasOrder.Screens });
        canvas.Add("Shade", new Image { Sprite = art["ui/fade"], Colour = Theme.Ink.WithAlpha(0.9f) }).Stretch(0, 0, 760, 0);
        canvas.AddPicture("Logo", art["ui/logo"]).At(Left, 190, 700, 200);
        canvas.AddText("Motto", "GEAR UP. GO IN. GET OUT ALIVE.", TextStyle.Title.In(Theme.Muted)).At(Left, 400, 700, 44);

        // Made without a click action, because that action is a method of the menu, which takes
        // the ring on this very button and so has to be built later.
        ButtonFace play = canvas.AddButton("Play", "PLAY", look: ButtonLook.Primary).At(Left, 540, Width, 88)
            .With(new KeyFinger(Key.Enter));
        play.Caption.FontSize = 34;
        Image ring = play.AddPicture("Indicator", art["ui/ring"], Theme.Accent).Pin(Anchor.Right, 24, 0, 44, 44);
        (ring.FillKind, ring.Fill) = (FillKind.Radial, 0);
        Conditional_POP_UP question = PopUps.Question(root);
        canvas.AddButton("Quit", "QUIT", () => question.QuitOnceSaved()).At(Left, 644, Width, 64);
        canvas.AddText("EnemiesName", "NUMBER OF ENEMIES", TextStyle.Note).At(Left, 750, Width, 30);
        MainMenu menu = root.Add(new MainMenu
        {
            Radial_Indicator = ring,
            NumberOfEnemies_Text = canvas.AddText("EnemiesCount", "", TextStyle.Strong, Anchor.Right).At(Left, 750, Width, 30),
            NumberOfEnemies_Slidebar = canvas.AddSlider("Enemies", 1, MostEnemies).At(Left + 14, 784, Width - 28, 40).Slider,
        });
        play.Button.OnClick(menu.Load);

        canvas.AddText("VersionName", "Version", TextStyle.Note).Pin(Anchor.BottomLeft, Left, 50, 74, 30);
        Label version = canvas.AddText("Version", "", TextStyle.Note).Pin(Anchor.BottomLeft, Left + 76, 50, 200, 30);
        version.With(new Application_Version { Text = version });
        BuildCredit(canvas);
        ShowStoreNotices(PopUps.Message(root));
    }

    private static void BuildCredit(Widget canvas)
    {
        ButtonFace link = canvas.AddButton("Credit", "Roboto, under the Open Font License");
        link.Pin(Anchor.BottomRight, Theme.Margin, 44, 350, 42);
        (link.Colour, link.OutlineColour) = (Theme.Glass, Colour.Clear);
        (link.Caption.FontSize, link.Caption.Weight, link.Caption.Colour) = (Theme.SmallestText, FontWeight.Medium, Theme.Muted);
        Hyperlinks links = link.Node.Add(new Hyperlinks());
        link.Button.OnClick(() => links.OpenLink("https://openfontlicense.org"));
    }

    /// <summary>
    /// Asks first whether the pop-up is closed, so while a message is still up no notice is taken
    /// from the store and none replaces the words on show; the next waits for a frame after the
    /// player has closed it.
    /// </summary>
    private static void ShowStoreNotices(Pop_UP popUp) => popUp.Node.Add(new EachFrame(() =>
    {
        if (!popUp.canvas.Enabled && World.Current.Store.TryTakeNotice(out string? notice))
        {
            popUp.Show("Saved game", notice);
        }
    }));
}
