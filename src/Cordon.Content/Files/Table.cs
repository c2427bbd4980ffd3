using System.Collections.ObjectModel;

namespace Cordon.Content;

/// <summary>Named records in the order they are written. As the type of a property it gives a nested table.</summary>
public sealed class Table<T>(OrderedDictionary<string, T> entries) : ReadOnlyDictionary<string, T>(entries)
{
    public Table() : this([])
    {
    }

    /// <summary>The position of an entry, or -1.</summary>
    public int IndexOf(string name) => ((OrderedDictionary<string, T>)Dictionary).IndexOf(name);

    /// <summary>Follows a reference that another definition makes under a key, or blames that line.</summary>
    public T Find(string name, Definition from, string key) =>
        TryGetValue(name, out var entry) ? entry : throw from.Fault(key, $"there is no {Kind} '{name}'");

    // ItemDefinition reads "item", LootList "loot list".
    private static string Kind { get; } = string.Concat(typeof(T).Name.Replace("Definition", "")
        .Select((letter, i) => char.IsUpper(letter) ? $"{(i > 0 ? " " : "")}{char.ToLowerInvariant(letter)}" : $"{letter}"));
}
