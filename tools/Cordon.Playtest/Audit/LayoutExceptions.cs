using System.Text.RegularExpressions;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Cordon.Playtest;

/// <summary>
/// The places where the interface puts a text on or under something on purpose, each with its reason. A text and the other
/// widget are named by the end of their paths, where * stands for any part of one name, ** for any number of names, and a | parts choices.
/// </summary>
public sealed class LayoutExceptions
{
    private static readonly string[] Kinds = ["overlap", "covered", "hidden", "cut", "small", "contrast", "picture"];

    private readonly List<(Regex Screen, string? Kind, Regex Text, Regex Other)> entries = [];

    private LayoutExceptions() { }

    public static LayoutExceptions None { get; } = new();

    /// <summary>The list that comes with the tool.</summary>
    public static LayoutExceptions Shipped => field ??= Read(Path.Combine(AppContext.BaseDirectory, "Audit", "exceptions.yaml"));

    public static LayoutExceptions Read(string file) => Parse(file, File.ReadAllText(file));

    /// <exception cref="PlaytestException">An entry lacks its reason, or names an unknown kind.</exception>
    public static LayoutExceptions Parse(string file, string yaml)
    {
        var reader = new DeserializerBuilder().WithNamingConvention(UnderscoredNamingConvention.Instance).Build();
        var exceptions = new LayoutExceptions();
        foreach ((int index, Entry entry) in (reader.Deserialize<List<Entry>?>(yaml) ?? []).Index())
        {
            string where = $"{file}, entry {index + 1}";
            if (string.IsNullOrWhiteSpace(entry.Reason) || string.IsNullOrWhiteSpace(entry.Text))
            {
                throw new PlaytestException($"{where} needs a text and a reason");
            }

            if (entry.Kind is { } kind && !Kinds.Contains(kind))
            {
                throw new PlaytestException($"{where}: the kind is one of {string.Join(", ", Kinds)}, not '{kind}'");
            }

            exceptions.entries.Add((Pattern(entry.Screen ?? "**"), entry.Kind, Pattern(entry.Text), Pattern(entry.Other ?? "**")));
        }

        return exceptions;
    }

    public bool Allows(string screen, string kind, string text, string other) => entries.Exists(entry =>
        (entry.Kind is null || entry.Kind == kind) && entry.Screen.IsMatch(screen) && entry.Text.IsMatch(text)
        && entry.Other.IsMatch(other));

    // Matched against the end of a path; a | parts choices.
    private static Regex Pattern(string glob) => new(
        "(^|/)(" + string.Join('|', glob.Split('|').Select(choice =>
            Regex.Escape(choice.Trim()).Replace(@"\*\*", ".*").Replace(@"\*", "[^/]*"))) + ")$",
        RegexOptions.CultureInvariant);

    private sealed class Entry
    {
        public string? Screen { get; set; }
        public string? Kind { get; set; }
        public string? Text { get; set; }
        public string? Other { get; set; }
        public string? Reason { get; set; }
    }
}
