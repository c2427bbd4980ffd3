/*
 * Cuts a line into words and hands them out from a queue, so each reader takes its own arguments
 * and leaves the rest to the next. A missing or malformed word throws a PlaytestException, and
 * End, called last, refuses whatever nobody took.
 */
using System.Text.RegularExpressions;

namespace Cordon.Playtest;

/// <summary>The words of one line, taken from the left.</summary>
public sealed partial class Words(IEnumerable<string> words)
{
    private readonly Queue<string> left = new(words);

    public bool Any => left.Count > 0;

    /// <summary>Splits at blanks outside double quotes. A word that begins with # begins a comment.</summary>
    public static Words Split(string line) => new(Word().Matches(line)
        .TakeWhile(match => match.Value[0] != '#')
        .Select(match => match.Value.Replace("\"", "").Replace("\\n", "\n")));

    public static float ToNumber(string word) =>
        float.TryParse(word, out float number) ? number : throw new PlaytestException($"'{word}' is not a number");

    public string Text() => left.TryDequeue(out string? word) ? word : throw new PlaytestException("a word is missing");

    public string Text(string fallback) => Any ? Text() : fallback;

    public float Number() => ToNumber(Text());

    /// <summary>
    /// The fallback serves only when no word is left; a word that is not a number still throws.
    /// </summary>
    public float Number(float fallback) => Any ? Number() : fallback;

    public Target Target() => new(Text());

    public T Choice<T>() where T : struct, Enum
    {
        string word = Text();
        // Enum.TryParse also accepts numbers, even ones that no member has, so a word that begins
        // with a digit is refused first.
        return !char.IsAsciiDigit(word.FirstOrDefault()) && Enum.TryParse(word, ignoreCase: true, out T choice)
            ? choice
            : throw new PlaytestException($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>Takes the next word if it is this one.</summary>
    public bool Take(string word) => left.TryPeek(out string? next) && next == word && left.TryDequeue(out _);

    /// <summary>
    /// Empties the queue, so a later End passes.
    /// </summary>
    public List<string> Rest()
    {
        List<string> rest = [.. left];
        left.Clear();
        return rest;
    }

    public void End()
    {
        if (Any)
        {
            throw new PlaytestException($"'{left.Peek()}' is one word too many");
        }
    }

    /// <summary>
    /// Quotes may open inside a word: text:"Buy now" is one word. A quoted "#1" begins with the
    /// quote, so it does not start a comment.
    /// </summary>
    [GeneratedRegex("""("[^"]*"|\S)+""")]
    private static partial Regex Word();
}
