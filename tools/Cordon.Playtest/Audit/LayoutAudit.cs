namespace Cordon.Playtest;

/// <summary>Walks every screen of the game by real input and checks the layout of each.</summary>
public static class LayoutAudit
{
    /// <summary>The size of window that scripts check against, unless an audit says otherwise.</summary>
    public static readonly (int Width, int Height) UsualSize = (1280, 720);

    private static readonly string Walk = Path.Combine(AppContext.BaseDirectory, "Audit", "walk.play");

    private static List<string>? gathered;
    private static LayoutCheck? running;

    /// <summary>All that is found on the way, in the order it was seen, each once.</summary>
    public static List<string> Run(int width, int height, int seed = 0, string? pictures = null)
    {
        (running, gathered) = (new LayoutCheck(PixelsPerUnit(width, height), LayoutExceptions.Shipped), []);
        try
        {
            Playthrough.Run(
                new PlayOptions { Seed = seed, OutputFolder = pictures, WindowSize = (width, height) }, play => ScriptRunner.Run(play, Walk));
            return gathered;
        }
        finally
        {
            (running, gathered) = (null, null);
        }
    }

    /// <summary>Window pixels to one pixel of the virtual screen, which is shown as large as fits.</summary>
    public static float PixelsPerUnit(int width, int height) =>
        MathF.Min(width / VirtualScreen.Width, height / VirtualScreen.Height);

    /// <summary>
    /// Checks what is shown now. During an audit the findings are kept; otherwise, as in a script, the first fails.
    /// </summary>
    internal static void Look(Playthrough play, string screen)
    {
        LayoutCheck check = running ?? new LayoutCheck(PixelsPerUnit(UsualSize.Width, UsualSize.Height), LayoutExceptions.Shipped);
        List<string> findings = check.Look(play.World, screen);
        if (gathered is null)
        {
            if (findings.Count > 0)
            {
                throw new PlaytestException(string.Join('\n', findings));
            }

            return;
        }

        gathered.AddRange(findings.Where(finding => !gathered.Contains(finding)));
        if (play.KeepsOutput)
        {
            ScriptRunner.RunLine(play, $"shot \"{screen.Replace('/', '-')}\"");
        }
    }
}

/// <summary>The step that checks a screen's layout.</summary>
internal sealed class AuditWords : IVocabulary
{
    public void AddTo(Vocabulary words) =>
        words.Steps.Add("audit SCREEN", (play, given) => LayoutAudit.Look(play, given.Text()));
}
