/*
 * Splits a script condition once into a probe, an operator and a wanted value. Holds then reads
 * the probe afresh on every call and leaves the reading in Found.
 */
namespace Cordon.Playtest;

/// <summary>A probe and what it should read: PROBE [WORDS] [OPERATOR VALUE]. Without an operator it should read true.</summary>
internal sealed class Condition
{
    private static readonly string[] Operators = ["=", "!=", "<", ">", "<=", ">=", "contains", "lacks"];

    private readonly List<string> probe;
    private readonly string comparison = "=";
    private readonly string wanted = "true";

    public Condition(List<string> words)
    {
        probe = words;
        // The operator must be next to last, with at least one probe word before it: "a b >= 3"
        // gives the probe "a b", ">=" and "3". Any other words are all probe, and the reading must
        // equal "true".
        if (words is [_, .., var sign, var value] && Operators.Contains(sign))
        {
            (probe, comparison, wanted) = (words[..^2], sign, value);
        }
    }

    /// <summary>What the probe read last.</summary>
    public string Found { get; private set; } = "";

    public static string Read(Playthrough play, Words words)
    {
        object? value = Vocabulary.All.Probes[words.Text()](play, words);
        words.End();
        return value is bool flag ? (flag ? "true" : "false") : value?.ToString() ?? "none";
    }

    public bool Holds(Playthrough play)
    {
        Found = Read(play, new Words(probe));
        // Two numbers are equal by value, so 1.0 equals 1; otherwise the texts must match exactly,
        // case included.
        bool same = float.TryParse(Found, out float a) && float.TryParse(wanted, out float b) ? a == b : Found == wanted;
        // The four ordering operators throw if either side is not a number. The last arm serves
        // both "contains" and "lacks".
        return comparison switch
        {
            "=" => same,
            "!=" => !same,
            "<" => Words.ToNumber(Found) < Words.ToNumber(wanted),
            ">" => Words.ToNumber(Found) > Words.ToNumber(wanted),
            "<=" => Words.ToNumber(Found) <= Words.ToNumber(wanted),
            ">=" => Words.ToNumber(Found) >= Words.ToNumber(wanted),
            _ => Found.Contains(wanted, StringComparison.Ordinal) == (comparison == "contains"),
        };
    }
}
