using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Cordon.Game;

/// <summary>The saved game as JSON. It is read list by list, so that damage to one list does not cost the others.</summary>
public static partial class SaveText
{
    /// <summary>Stands in for an unreadable number, so that the entries after it keep their positions.</summary>
    private const int Unreadable = -1;

    public static string Write(SaveData record) => JsonSerializer.Serialize(record);

    /// <param name="whole">False when the text was anything but the complete record that comes back.</param>
    public static SaveData Read(string text, out bool whole)
    {
        string compact = string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
        Dictionary<string, string[]> members = [];
        foreach (Match member in Member().Matches(compact))
        {
            string[] entries = member.Groups["entries"].Value is { Length: > 0 } joined ? joined.Split(',') : [];

            // The last entry of a list that never closes may have lost digits.
            members.TryAdd(member.Groups["name"].Value, member.Groups["end"].Success ? entries : [.. entries.SkipLast(1)]);
        }

        var record = new SaveData();
        foreach (PropertyInfo list in typeof(SaveData).GetProperties())
        {
            string[] entries = members.GetValueOrDefault(list.Name, []);
            (list.GetValue(record) as List<int>)?.AddRange(entries.Select(Number));
            (list.GetValue(record) as List<string>)?.AddRange(entries.Select(entry => entry.Trim('"')));
        }

        whole = Write(record) == compact;
        return record;
    }

    private static int Number(string entry) =>
        int.TryParse(entry, CultureInfo.InvariantCulture, out int number) ? number : Unreadable;

    [GeneratedRegex("""
        "(?<name>\w+)":\[(?<entries>(?:(?!"\w+":)[^\]])*)(?<end>\])?
        """)]
    private static partial Regex Member();
}
