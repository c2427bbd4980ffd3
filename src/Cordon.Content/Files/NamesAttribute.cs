using System.Globalization;
using System.Reflection;

namespace Cordon.Content;

/// <summary>
/// Lets a whole number be written by name. The names are the members of an enum, or the public integer constants of a
/// class; a number is still read as it stands, since saved games and the rules count in numbers.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NamesAttribute(Type values) : Attribute
{
    private readonly Dictionary<string, int> numbers = Numbers(values);

    /// <summary>The number that a name or a number stands for.</summary>
    public int Read(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number) ? number
        : numbers.TryGetValue(text, out number) ? number
        : throw new FormatException($"expected a number or one of {string.Join(", ", numbers.Keys)}");

    private static Dictionary<string, int> Numbers(Type values)
    {
        IEnumerable<(string, int)> named = values.IsEnum
            ? Enum.GetNames(values)
                .Select(name => (name, Convert.ToInt32(Enum.Parse(values, name), CultureInfo.InvariantCulture)))
            : values.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.FieldType == typeof(int))
                .Select(field => (field.Name, (int)field.GetRawConstantValue()!));
        return named.ToDictionary(StringComparer.OrdinalIgnoreCase);
    }
}
