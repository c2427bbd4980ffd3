namespace Cordon.Playtest;

/// <summary>The words that one area of the game adds to scripts. Every class that implements this is found.</summary>
internal interface IVocabulary
{
    void AddTo(Vocabulary words);
}

/// <summary>All that scripts and sheets can say.</summary>
internal sealed class Vocabulary
{
    private Vocabulary()
    {
        Type[] types = typeof(Vocabulary).Assembly.GetTypes();
        foreach (Type area in types.Where(type => type.IsClass && type.IsAssignableTo(typeof(IVocabulary))))
        {
            ((IVocabulary)Activator.CreateInstance(area)!).AddTo(this);
        }
    }

    public static Vocabulary All { get; } = new();

    /// <summary>What a player could do, and ways of looking at the result.</summary>
    public WordTable<Action<Playthrough, Words>> Steps { get; } = new("step");

    /// <summary>Steps that reach into the game. A script writes "setup" before them.</summary>
    public WordTable<Action<Playthrough, Words>> Setups { get; } = new("set-up step");

    /// <summary>Readings for expect, until and print. They change nothing.</summary>
    public WordTable<Func<Playthrough, Words, object?>> Probes { get; } = new("probe");

    public WordTable<Action<Sheet, Words>> Sheets { get; } = new("sheet");
}

internal sealed class WordTable<T>(string kind)
{
    private readonly SortedDictionary<string, (string Usage, T Meaning)> entries = [];

    public string Usage => string.Join("; ", entries.Values.Select(entry => entry.Usage));

    /// <summary>The names that take no further words.</summary>
    public IEnumerable<string> Plain => entries.Keys.Where(name => entries[name].Usage == name);

    public T this[string name] => entries.TryGetValue(name, out (string Usage, T Meaning) entry)
        ? entry.Meaning
        : throw new PlaytestException($"there is no {kind} '{name}'. There are: {Usage}");

    /// <param name="usage">The name, then the words it takes, such as "hold TARGET SECONDS".</param>
    public void Add(string usage, T meaning) => entries.Add(usage.Split(' ')[0], (usage, meaning));
}
