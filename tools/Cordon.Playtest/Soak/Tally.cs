namespace Cordon.Playtest;

/// <summary>How often a soak saw each thing happen. What it should have seen is listed even at 0.</summary>
public sealed class Tally
{
    private static readonly string[] Expected =
    [
        "equipped", "bought", "sold", "crafted", "gifts", "tasks taken", "tasks claimed", "rounds fired", "kills", "reloads",
        "searches", "items looted", "items used", "extractions", "deaths", "restarts", "saves compared", "focus lost",
        "wave purchases",
    ];

    private readonly SortedDictionary<string, int> counts =
        new(Expected.ToDictionary(what => what, _ => 0), StringComparer.Ordinal);

    public int this[string what] => counts.GetValueOrDefault(what);

    public void Add(string what, int count = 1) => counts[what] = this[what] + count;

    public override string ToString() => string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"));
}
