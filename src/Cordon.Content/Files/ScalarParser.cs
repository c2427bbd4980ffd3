using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Cordon.Content;

/// <summary>Reads single values: text, numbers, enums and any type with a static <c>Parse</c>.</summary>
internal static class ScalarParser
{
    private static readonly ConcurrentDictionary<Type, Func<string, object>?> Parsers = new();

    /// <summary>Null when the type is not written as a single value.</summary>
    public static Func<string, object>? For(Type type) => Parsers.GetOrAdd(type, Create);

    private static Func<string, object>? Create(Type type)
    {
        if (type == typeof(string))
            return text => text;
        if (type == typeof(float))
            return text => ParseFloat(text);
        if (type == typeof(int))
            return text => ParseWhole(text);
        if (type == typeof(bool))
            return text => bool.TryParse(text, out var truth) ? truth : throw new FormatException("expected true or false");
        if (type.IsEnum)
            return text => ParseEnum(type, text);
        // Where a type can be told the culture it is, so that a player's own does not change what content means.
        if (FindParse(type, typeof(string), typeof(IFormatProvider)) is { } parseWithCulture)
            return text => Call(parseWithCulture, text, CultureInfo.InvariantCulture);
        if (FindParse(type, typeof(string)) is { } parse)
            return text => Call(parse, text);
        return null;
    }

    // The default style would read "1,5" as 15.
    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException("expected a number");

    // The runtime's own message says only that the text is not in a correct format, not what was expected.
    private static int ParseWhole(string text) =>
        !long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? throw new FormatException("expected a whole number")
            : number is < int.MinValue or > int.MaxValue
                ? throw new OverflowException(string.Create(CultureInfo.InvariantCulture,
                    $"expected a whole number from {int.MinValue} to {int.MaxValue}"))
                : (int)number;

    private static object ParseEnum(Type type, string text)
    {
        var named = text.Length > 0 && (char.IsLetter(text[0]) || text[0] == '_');
        var combinesWrongly = text.Contains(',') && !type.IsDefined(typeof(FlagsAttribute));
        if (named && !combinesWrongly && (Enum.TryParse(type, text, out var value) || Enum.TryParse(type, text, true, out value)))
            return value;
        throw new FormatException($"expected one of {string.Join(", ", Enum.GetNames(type))}");
    }

    private static MethodInfo? FindParse(Type type, params Type[] parameters) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, parameters);

    private static object Call(MethodInfo parse, params object[] arguments) =>
        parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
}
