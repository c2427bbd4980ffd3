/*
 * Looks up the first word of a line among the vocabulary's steps, or among its setups after the
 * word "setup", and lets the entry found take its arguments from the same Words. Run plays a whole
 * file and goes down into included ones; RunLine plays one line and lets a fault through as it was
 * thrown.
 */
namespace Cordon.Playtest;

/// <summary>Plays a script line by line. A failure names the file and the line.</summary>
public static class ScriptRunner
{
    private const int DeepestInclude = 8;

    public static void Run(Playthrough play, string file)
    {
        try
        {
            RunFile(play, file, 0);
        }
        catch (PlaytestException fault) when (play.KeepsOutput)
        {
            throw new PlaytestException($"{fault.Message}\n{SaveEvidence(play)}", fault);
        }
    }

    public static void RunLine(Playthrough play, string line) => RunStep(play, Words.Split(line));

    private static void RunStep(Playthrough play, Words words)
    {
        if (words.Any)
        {
            (words.Take("setup") ? Vocabulary.All.Setups : Vocabulary.All.Steps)[words.Text()](play, words);
            words.End();
        }
    }

    private static void RunFile(Playthrough play, string file, int depth)
    {
        // The first file has depth 0, so includes may nest down to depth 8.
        if (!File.Exists(file) || depth > DeepestInclude)
        {
            throw new PlaytestException(File.Exists(file) ? $"{file} includes itself" : $"there is no script {file}");
        }

        foreach ((int index, string line) in File.ReadLines(file).Index())
        {
            try
            {
                var words = Words.Split(line);
                if (words.Take("include"))
                {
                    // The path is relative to the including script, not to the working directory.
                    // Afterwards no words are left, so the RunStep below does nothing.
                    RunFile(play, Path.Combine(Path.GetDirectoryName(file)!, words.Text()), depth + 1);
                    words.End();
                }

                RunStep(play, words);
            }
            catch (Exception fault)
            {
                // Expected faults give only their message, others their stack trace too. Each
                // level of include adds its own file and line in front, so the innermost reason
                // comes last.
                string reason = fault is PlaytestException or ContentException ? fault.Message : fault.ToString();
                throw new PlaytestException($"{file}:{index + 1}: {line.Trim()}\n  {reason}");
            }
        }
    }

    public static string SaveEvidence(Playthrough play)
    {
        // This runs while another fault is being reported, so a failure here becomes text and does
        // not hide the first one.
        try
        {
            RunLine(play, "state failure");
            RunLine(play, "shot failure");
            return $"See {play.OutputPath("failure.png")} and failure.json.";
        }
        catch (Exception fault)
        {
            return $"No picture of the failure: {fault.Message}";
        }
    }
}
