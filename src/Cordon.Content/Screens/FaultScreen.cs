namespace Cordon.Content;

/// <summary>
/// What the window shows when the game cannot start because of its content: the mistakes, where the log is, and a way out.
/// It draws nothing from the content, which is what is at fault.
/// </summary>
public static class FaultScreen
{
    public const string SceneName = "Fault";

    private const float Left = 150;
    private const float Width = VirtualScreen.Width - 2 * Left;

    /// <summary>Shows so many of the lines as fit; the log has them all.</summary>
    private const int MostLines = 8;

    /// <param name="log">The file that holds the same lines.</param>
    public static World Start(IReadOnlyList<string> faults, string log)
    {
        var world = new World(0) { Application = new Application { ProductName = "Cordon" } };
        Layers.Install(world);
        world.Scenes.Register(SceneName, scene => Build(scene, faults, log));
        world.Scenes.Open(SceneName);
        return world;
    }

    private static void Build(Scene scene, IReadOnlyList<string> faults, string log)
    {
        Canvas canvas = scene.Add("Interface").AddWidget("Fault", new Canvas { SortOrder = CanvasOrder.Screens });
        canvas.AddPlate("Shade", Theme.Ink, radius: 0);
        canvas.AddText("Heading", "CORDON CANNOT START", TextStyle.Headline).At(Left, 130, Width, 60);
        string count = faults.Count == 1 ? "a mistake" : $"{faults.Count} mistakes";
        canvas.AddParagraph("Why", $"Its content has {count}. Mend the file at the line named, and start the game again.",
            TextStyle.Body).At(Left, 210, Width, 40);

        IEnumerable<string> shown = faults.Count > MostLines
            ? [.. faults.Take(MostLines - 1), $"... and {faults.Count - MostLines + 1} more"]
            : faults;
        canvas.AddParagraph("Mistakes", string.Join('\n', shown), TextStyle.Strong with { Colour = Theme.Warning })
            .At(Left, 280, Width, 380);
        canvas.AddParagraph("Log", $"The same is written in {log}.", TextStyle.Note).At(Left, 680, Width, 60);
        canvas.AddButton("Quit", "QUIT", () => World.Current.Application.Quit(), ButtonLook.Primary).At(Left, 760, 300, 72)
            .With(new KeyFinger(Key.Escape, Key.Enter));
    }
}
