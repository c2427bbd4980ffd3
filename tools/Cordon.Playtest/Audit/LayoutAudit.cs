using System.Globalization;
using System.Text.RegularExpressions;

namespace Cordon.Playtest;

/// <summary>Walks every screen of the game by real input and checks the layout of each.</summary>
public static class LayoutAudit
{
    /// <summary>The size of window that scripts check against, unless an audit says otherwise.</summary>
    public static readonly (int Width, int Height) UsualSize = (1280, 720);

    private static readonly string Pieces = Path.Combine(AppContext.BaseDirectory, "Audit");

    private static List<string>? gathered;
    private static LayoutCheck? running;

    /// <summary>All that is found on the way, in the order it was seen, each once.</summary>
    public static List<string> Run(int width, int height, int seed = 0, string? pictures = null)
    {
        (running, gathered) = (new LayoutCheck(PixelsPerUnit(width, height), LayoutExceptions.Shipped), []);
        try
        {
            Playthrough.Run(
                new PlayOptions { Seed = seed, OutputFolder = pictures, WindowSize = (width, height) }, Walk);
            return gathered;
        }
        finally
        {
            (running, gathered) = (null, null);
        }
    }

    /// <summary>The zones that the walk raids: every one that the deploy screen offers, in its order.</summary>
    public static IEnumerable<ZoneDefinition> Raided(GameContent content) =>
        content.Zones.All.Where(zone => zone.CanBeDeployedTo).OrderBy(zone => zone.Order);

    /// <summary>Window pixels to one pixel of the virtual screen, which is shown as large as fits.</summary>
    public static float PixelsPerUnit(int width, int height) =>
        MathF.Min(width / VirtualScreen.Width, height / VirtualScreen.Height);

    // The screens of the base and the tutorial, a raid in every zone, and then the ends of raids and the wave mode.
    private static void Walk(Playthrough play)
    {
        ScriptRunner.Run(play, Path.Combine(Pieces, "walk.play"));
        string folder = Directory.CreateTempSubdirectory("cordon-audit-").FullName;
        try
        {
            foreach (ZoneDefinition zone in Raided(GameContent.Default))
            {
                Dictionary<string, string> words = new()
                {
                    ["ZONE"] = zone.Name,
                    ["SCREEN"] = zone.Name.ToLowerInvariant(),
                    ["CONTAINER"] = (zone.Containers.MinBy(spot => spot.X)?.X ?? 0).ToString(CultureInfo.InvariantCulture),
                };
                string[] pieces = zone.Containers.Length > 0 ? ["raid", "search", "leave"] : ["raid", "leave"];
                foreach (string piece in pieces)
                {
                    string script = File.ReadAllText(Path.Combine(Pieces, $"{piece}.play"));
                    string filled = Regex.Replace(script, @"\b(ZONE|SCREEN|CONTAINER)\b", found => words[found.Value]);
                    string file = Path.Combine(folder, $"{piece}-{words["SCREEN"]}.play");
                    File.WriteAllText(file, filled);
                    ScriptRunner.Run(play, file);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        ScriptRunner.Run(play, Path.Combine(Pieces, "ends.play"));
    }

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
