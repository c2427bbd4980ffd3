/*
 * Reads the command line and runs one verb, whose outcome becomes the exit code. Each method that
 * ends in Verb declares its arguments and options and an action that reads them from the parse
 * result. Most actions hand a body to Playthrough.Run, directly or through a helper, and print
 * what comes back; check looks only at the content, and sheet fills a Sheet and saves it. Failures
 * travel as exceptions up to Main, except for findings of check and audit, which are printed and
 * returned as exit code 1.
 */
using System.CommandLine;
using System.Globalization;
using Cordon.Desktop;

namespace Cordon.Playtest;

internal static class Program
{
    /// <summary>
    /// Parses and runs the verb. An action that returns no number ends with 0 when it completes,
    /// and an exception that gets this far ends with 1.
    /// </summary>
    private static int Main(string[] args)
    {
        // As the game does: its numbers are written and read one way on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        // The defaults above serve threads that have no culture of their own; this sets the main
        // thread's outright.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        var root = new RootCommand("Plays, checks and draws the real game.")
        {
            RunVerb(), CheckVerb(), SheetVerb(), SoakVerb(), BenchVerb(), SaveBenchVerb(), AuditVerb(), RaidVerb(), VoicesVerb(),
        };
        try
        {
            // The library's own handler is switched off, since it would catch exceptions before
            // the block below could sort them.
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception fault)
        {
            // These kinds carry a message meant for the person at the console, so the message is
            // enough. Anything else is printed whole, with its stack trace, to be traced in the
            // code.
            bool isPlain = fault is PlaytestException or ContentException or WindowException or DataFolderInUseException;
            Console.Error.WriteLine(isPlain ? fault.Message : fault);
            return 1;
        }
    }

    /// <summary>
    /// Plays one script. It passes by reaching its end without an exception, so there is no result
    /// to check.
    /// </summary>
    private static Command RunVerb()
    {
        var file = new Argument<string>("FILE") { Description = "The script; see docs/playtests.md" };
        var window = new Option<bool>("--window") { Description = "Play in a real window, at the game's own pace" };
        // Without a default of its own, an option left out gives the default of its type: 0 here,
        // and null for the data folder, which makes Playthrough create a temporary one and delete
        // it at the end.
        var seed = new Option<int>("--seed");
        var dataFolder = new Option<string?>("--data-dir") { Description = "Use this data folder instead of a fresh one" };
        var output =
            new Option<string>("--out") { Description = "Where pictures and states go", DefaultValueFactory = _ => "out" };
        var noBlank = new Option<bool>("--no-blank") { Description = "Fail when a shot is blank" };
        var verb =
            new Command("run", "Plays a script from the title screen.") { file, window, seed, dataFolder, output, noBlank };
        verb.SetAction(given =>
        {
            var options = new PlayOptions
            {
                InWindow = given.GetValue(window),
                RefusesBlankShots = given.GetValue(noBlank),
                Seed = given.GetValue(seed),
                DataFolder = given.GetValue(dataFolder),
                OutputFolder = given.GetValue(output),
            };
            Playthrough.Run(options, play => ScriptRunner.Run(play, given.GetRequiredValue(file)));
            // Reached only after the script has ended and the playthrough has been disposed, so a
            // failure in either leaves this line out.
            Console.WriteLine($"{given.GetValue(file)}: passed");
        });
        return verb;
    }

    private static Command CheckVerb()
    {
        var verb = new Command("check", "Loads all content and every scene, and applies the content rules.");
        verb.SetAction(_ =>
        {
            IReadOnlyList<string> faults = ContentCheck.Run(GameContent.Default);
            ContentFolder checkedFolder = GameContent.Default.Folder;
            string which = checkedFolder.IsSourceTree ? "of the source tree" : "beside the program";
            Console.WriteLine(faults.Count == 0
                ? $"The content {which} is sound: {checkedFolder.Root}"
                : string.Join('\n', faults));
            // Turns the count into 0 or 1: 37 faults give 1. The bare count would not do, as many
            // systems keep only the lowest eight bits of an exit code and would read 256 as
            // success.
            return Math.Sign(faults.Count);
        });
        return verb;
    }

    private static Command SoakVerb()
    {
        var minutes = new Option<float>("--minutes") { Description = "Game minutes to play", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed");
        var oneGame = new Option<bool>("--one-game") { Description = "Never restart, so that leaks add up" };
        var output = new Option<string>("--out") { Description = "Where a failure is shown", DefaultValueFactory = _ => "out" };
        var verb = new Command("soak", "Plays by random real input, and counts what it did.") { minutes, seed, oneGame, output };
        verb.SetAction(given =>
        {
            // No window is asked for, so Playthrough.Frames does not wait for its pacer, and the
            // minutes of game time pass as fast as the machine can run them.
            var options = new PlayOptions { Seed = given.GetValue(seed), OutputFolder = given.GetValue(output) };
            // One seed serves both the game's options and the random player.
            Playthrough.Run(options, play =>
                Console.WriteLine(new Soak(play, options.Seed, given.GetValue(oneGame)).Run(given.GetValue(minutes))));
        });
        return verb;
    }

    private static Command RaidVerb()
    {
        var zone = new Option<string>("--zone") { Description = "The zone to deploy to", Required = true };
        var player = new Option<Temper>("--player") { Description = "careful, hurried or careless", DefaultValueFactory = _ => Temper.Careful };
        var runs = new Option<int>("--runs") { Description = "How many new games", DefaultValueFactory = _ => 10 };
        var seed = new Option<int>("--seed") { Description = "The first run's seed; each next run takes the next" };
        var pictures = new Option<string?>("--out") { Description = "Keep a picture of every five seconds of each raid here" };
        var window = new Option<bool>("--window") { Description = "Play in a real window, at the game's own pace" };
        var verb = new Command("raid", "Plays first raids as a person would. The last line is JSON.")
        {
            zone, player, runs, seed, pictures, window,
        };
        // The result is printed after Run returns, and so follows whatever Run itself writes to
        // Console.Out. That order has to stay for the last line to be the result.
        verb.SetAction(given => Console.WriteLine(RaidRuns.Run(given.GetRequiredValue(zone), given.GetValue(player),
            given.GetValue(runs), given.GetValue(seed), Console.Out, given.GetValue(pictures), given.GetValue(window))));
        return verb;
    }

    /// <summary>
    /// Works in two steps that meet in the output folder: a playthrough makes a recording and saves
    /// it there, then EarTest reports on that folder. With --again only the second step runs, so
    /// --shots, --plant and --ambience have no effect.
    /// </summary>
    private static Command VoicesVerb()
    {
        var output = new Option<string>("--out") { Description = "Where the log, the recording and the pictures go", DefaultValueFactory = _ => "out/voices" };
        var window = new Option<bool>("--window") { Description = "Play in a real window; the sound driver records to --wave" };
        var wave = new Option<string?>("--wave") { Description = "The sound driver's recording, with --window or --again" };
        var again = new Option<bool>("--again") { Description = "Judge the recording already in --out instead of making one" };
        var shots = new Option<int>("--shots") { Description = "Shots of each gun", DefaultValueFactory = _ => 5 };
        var plant = new Option<string[]>("--plant") { Description = "GUN=RECIPE: that gun plays that shot instead of its own" };
        var ambience = new Option<bool>("--ambience") { Description = "Leave the Street's own sound on under the shots" };
        var show = new Option<string>("--show") { Description = "The gun whose shots are drawn", DefaultValueFactory = _ => "G17" };
        var verb = new Command("voices", "Fires every gun in the Street, and tells how well its class is known by ear.")
        {
            output, window, wave, again, shots, plant, ambience, show,
        };
        verb.SetAction(given =>
        {
            string folder = given.GetRequiredValue(output);
            string? driverFile = given.GetValue(wave);
            // Checked before anything is played, so that a forgotten option does not cost a whole
            // recording session. It applies with --again too.
            if (given.GetValue(window) && driverFile is null)
            {
                throw new PlaytestException("say with --wave where the sound driver records");
            }

            if (!given.GetValue(again))
            {
                // "G17=X" maps the gun G17 to the recipe X. Naming the same gun twice makes
                // ToDictionary throw.
                var planted = (given.GetValue(plant) ?? []).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[^1]);
                // Playthrough opens a sound device only when it has a window, so pullsMixer is the
                // opposite of --window.
                Playthrough.Run(new PlayOptions { InWindow = given.GetValue(window) }, play => ShotRecording.Make(play, EarTest.Classes.Keys,
                    given.GetValue(shots), pullsMixer: !given.GetValue(window), planted, given.GetValue(ambience)).Save(folder));
            }

            Console.WriteLine(EarTest.Report(folder, driverFile, given.GetRequiredValue(show)));
        });
        return verb;
    }

    /// <summary>
    /// Runs the firefight in a playthrough and prints the result.
    /// </summary>
    private static Command BenchVerb()
    {
        var enemies = new Option<int>("--enemies") { Description = "How many living infected", DefaultValueFactory = _ => 50 };
        var window = new Option<bool>("--window") { Description = "Draw every frame in a real window" };
        var size = SizeOption();
        var verb = new Command("bench", "Measures a firefight. The last line is JSON.") { enemies, window, size };
        // A size makes sense only for a window, so --size 1920x1080 opens one even without
        // --window. With --window alone the size stays null and the game's own is used.
        verb.SetAction(given => Playthrough.Run(
            new PlayOptions
            {
                InWindow = given.GetValue(window) || given.GetValue(size) is not null,
                WindowSize = given.GetValue(size),
            },
            play => Console.WriteLine(new Bench(play, given.GetValue(enemies)).Run())));
        return verb;
    }

    private static Command SaveBenchVerb()
    {
        // The default sizes go up to the limit in SaveLimits and 5,000 items past it, so that both
        // sides of the limit are timed. Several sizes may follow one --items.
        var items = new Option<int[]>("--items")
        {
            Description = "The sizes of the saved games, in items carried",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [1_000, 2_001, 5_000, 10_000, SaveLimits.MostItems, SaveLimits.MostItems + 5_000],
        };
        var rounds = new Option<int>("--rounds") { Description = "Rounds in each magazine", DefaultValueFactory = _ => 5 };
        var carried = new Option<string>("--item")
        {
            Description = "What fills the inventory",
            DefaultValueFactory = _ => SaveBench.Magazine,
        };
        var verb = new Command("bench-save", "Times the way to the base with large saved games. The last line is JSON.")
        {
            items, rounds, carried,
        };
        verb.SetAction(given => Playthrough.Run(new PlayOptions(), play =>
        {
            SaveBench bench = new(play, given.GetValue(rounds), given.GetRequiredValue(carried));
            // The lines are read and printed inside the body because Playthrough.Run disposes the
            // playthrough as soon as the body returns.
            foreach (string line in bench.Run(given.GetValue(items)!))
            {
                Console.WriteLine(line);
            }
        }));
        return verb;
    }

    /// <summary>
    /// Hands the size, the seed and the picture folder to LayoutAudit and prints its findings.
    /// Without --size it works at 1280x720.
    /// </summary>
    private static Command AuditVerb()
    {
        var size = SizeOption();
        var seed = new Option<int>("--seed");
        var output = new Option<string?>("--out") { Description = "Where to save a picture of each screen" };
        var verb = new Command("audit", "Visits every screen and finds text that cannot be read in full.") { size, seed, output };
        verb.SetAction(given =>
        {
            (int width, int height) = given.GetValue(size) ?? (1280, 720);
            List<string> findings = LayoutAudit.Run(width, height, given.GetValue(seed), given.GetValue(output));
            Console.WriteLine(findings.Count == 0
                ? $"Every screen reads in full at {width}x{height}."
                : $"{string.Join('\n', findings)}\n{findings.Count} found at {width}x{height}.");
            // As for check, any number of findings gives exit code 1.
            return Math.Sign(findings.Count);
        });
        return verb;
    }

    /// <summary>
    /// Makes a new option for each verb that asks. The value is null when the option is left out,
    /// so that each verb can choose its own fallback.
    /// </summary>
    private static Option<(int Width, int Height)?> SizeOption() => new("--size")
    {
        Description = "The window's size in pixels, as WxH",
        CustomParser = given => ParseSize(given.Tokens[0].Value) ?? Refuse(given, "--size takes WxH, such as 1920x1080"),
    };

    /// <summary>
    /// "1920x1080" gives (1920, 1080). Null comes back for anything but two parts around a small x,
    /// such as "1920" or "1920x1080x2", and when either part is not a positive number, as in
    /// "0x720".
    /// </summary>
    private static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x') is [var width, var height] && Positive(width) is { } w && Positive(height) is { } h ? (w, h) : null;

    /// <summary>
    /// NumberStyles.None takes digits only, so signs, spaces and separators are refused, as is a
    /// number too large for an int.
    /// </summary>
    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0 ? number : null;

    /// <summary>
    /// The error is what stops the verb: Invoke reports it instead of running the action. The null
    /// only gives the parser something to return.
    /// </summary>
    private static (int, int)? Refuse(System.CommandLine.Parsing.ArgumentResult given, string message)
    {
        given.AddError(message);
        return null;
    }

    /// <summary>
    /// Draws one sheet. The first word picks the drawing function from the vocabulary, and that
    /// function reads the words it needs and adds pictures to the sheet.
    /// </summary>
    private static Command SheetVerb()
    {
        // The help text comes from the same table that the action looks words up in, so the two
        // stay in step.
        var what = new Argument<string[]>("WHAT") { Description = Vocabulary.All.Sheets.Usage, Arity = ArgumentArity.OneOrMore };
        var output = new Option<string>("--out") { Description = "The PNG file to write", Required = true };
        var verb = new Command("sheet", "Draws things side by side, to be looked at.") { what, output };
        verb.SetAction(given =>
        {
            var words = new Words(given.GetRequiredValue(what));
            using var sheet = new Sheet();
            Vocabulary.All.Sheets[words.Text()](sheet, words);
            // Comes before Save, so that an exception about the words leaves no file behind.
            words.End();
            sheet.Save(given.GetRequiredValue(output));
        });
        return verb;
    }
}
