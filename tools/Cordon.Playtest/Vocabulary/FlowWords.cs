/*
 * Registers the steps that wait, check, print and remember. Every check goes through Await, which
 * polls a Condition until it holds or the patience runs out. Notes live on the Playthrough, keyed
 * by the words of the probe, so note has to run before expect-same with the same words.
 */
namespace Cordon.Playtest;

/// <summary>Letting time pass and holding the game to account.</summary>
internal sealed class FlowWords : IVocabulary
{
    private const float UsualPatienceSeconds = 10;

    public void AddTo(Vocabulary words)
    {
        words.Steps.Add("wait SECONDS", (play, given) => play.Seconds(given.Number()));
        words.Steps.Add("expect CONDITION", (play, given) => Await(play, given.Rest(), 0));
        words.Steps.Add("until CONDITION [within SECONDS]", (play, given) =>
        {
            List<string> rest = given.Rest();
            // "enemies = 0 within 5" splits into the condition "enemies = 0" and 5 seconds;
            // without the ending the whole rest is the condition and the limit is 10.
            bool hasLimit = rest is [.., "within", _];
            Await(play, hasLimit ? rest[..^2] : rest, hasLimit ? Words.ToNumber(rest[^1]) : UsualPatienceSeconds);
        });
        words.Steps.Add("print PROBE", (play, given) =>
        {
            List<string> probe = given.Rest();
            Console.WriteLine($"{string.Join(' ', probe)} = {Condition.Read(play, new Words(probe))}");
        });
        words.Steps.Add("note PROBE", (play, given) =>
        {
            List<string> probe = given.Rest();
            play.Notes[string.Join(' ', probe)] = Condition.Read(play, new Words(probe));
        });
        words.Steps.Add("expect-same PROBE", (play, given) =>
        {
            List<string> probe = given.Rest();
            string noted = play.Notes.GetValueOrDefault(string.Join(' ', probe))
                ?? throw new PlaytestException("it was never noted");
            // The noted text goes in as one word, even if it has spaces.
            Await(play, [.. probe, "=", noted], 0);
        });
        words.Steps.Add("restart [MINUTES]", (play, given) => play.Restart(TimeSpan.FromMinutes(given.Number(0))));
    }

    private static void Await(Playthrough play, List<string> words, float seconds)
    {
        // One Condition serves all the polls, so that Found can name what was read when time ran
        // out.
        var condition = new Condition(words);
        if (!play.Until(() => condition.Holds(play), seconds))
        {
            throw new PlaytestException($"found '{condition.Found}'" + (seconds > 0 ? $" after {seconds} s" : ""));
        }
    }
}
