/*
 * Registers the steps that write pictures, strips of pictures and a JSON state to the output
 * folder. Each asks KeepsOutput first: without output, shot still composes a frame, strip still
 * lets its time pass and state does nothing.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>Pictures and states to be looked at.</summary>
internal sealed class PictureWords : IVocabulary
{
    // A flat fill, even with a bar on it, has fewer.
    private const int FewestColours = 16;

    /// <summary>
    /// The relaxed encoder leaves quotes, accents and the like legible instead of writing them as
    /// escapes.
    /// </summary>
    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public void AddTo(Vocabulary words)
    {
        words.Steps.Add("shot NAME", (play, given) => Shot(play, given.Text()));
        words.Steps.Add("strip NAME COUNT EVERY [TARGET [HEIGHT]]", Strip);
        words.Steps.Add("state NAME", (play, given) => State(play, given.Text()));
    }

    private static void Shot(Playthrough play, string name)
    {
        if (play.KeepsOutput)
        {
            using SKBitmap picture = play.Picture();
            // Saved before the check, so that a picture refused as blank can still be looked at.
            Png.Save(picture, play.OutputPath($"{name}.png"));
            // Take stops the count at the sixteenth colour, so a rich picture is not read to its
            // end. 15 colours fail and 16 pass.
            if (play.RefusesBlankShots && picture.Pixels.Distinct().Take(FewestColours).Count() < FewestColours)
            {
                throw new PlaytestException("the picture is blank");
            }
        }
        else
        {
            // Nobody will look, but a fault in drawing should still fail the run.
            play.World.System<GraphicsSystem>().Compose(new Frame());
        }
    }

    private static void Strip(Playthrough play, Words given)
    {
        (string name, float count, float every) = (given.Text(), given.Number(), given.Number());
        // TARGET and HEIGHT are optional: without a target the whole picture is taken.
        Target? subject = given.Any ? given.Target() : null;
        float height = given.Number(Sheet.FigureHeight);
        using var sheet = new Sheet();
        // A count of 3 every 0.5 s gives captions 0.00, 0.50 and 1.00 and takes 1.5 s, as time
        // also passes after the last picture.
        for (int i = 0; i < count; i++)
        {
            string caption = $"{i * every:0.00} s";
            if (play.KeepsOutput && subject is null)
            {
                sheet.Add(caption, play.Picture());
            }
            else if (play.KeepsOutput)
            {
                sheet.Add(caption, subject!.WorldPoint(play.World), height);
            }

            // Runs with or without output, so that the steps after it find the game at the same
            // time.
            play.Seconds(every);
        }

        if (play.KeepsOutput)
        {
            sheet.Save(play.OutputPath($"{name}.png"));
        }
    }

    private static void State(Playthrough play, string name)
    {
        if (!play.KeepsOutput)
        {
            return;
        }

        // Listed once, as both the targets and the texts are drawn from it.
        List<Node> shown = [.. play.World.Roots.SelectMany(root => root.Tree()).Where(Target.IsShown)];
        var state = new
        {
            time = play.World.Clock.Time,
            probes = Vocabulary.All.Probes.Plain.ToDictionary(probe => probe, probe => Reading(play, probe)),
            targets = shown.Where(node => node.Widget is { TakesPointer: true }).Select(node => node.Path),
            texts = shown.Select(node => node.Widget).OfType<Label>().Select(label => $"{label.Node.Path}: {label.Text}"),
            log = play.Logged.TakeLast(20),
        };
        File.WriteAllText(play.OutputPath($"{name}.json"), JsonSerializer.Serialize(state, Readable));
    }

    // Many probes have nothing to read in some scenes, such as the operator's on the title screen.
    private static string? Reading(Playthrough play, string probe)
    {
        // Only these three kinds of fault become null; another one still ends the step.
        try
        {
            return Condition.Read(play, new Words([probe]));
        }
        catch (Exception fault) when (fault is PlaytestException or InvalidOperationException or NullReferenceException)
        {
            return null;
        }
    }
}
