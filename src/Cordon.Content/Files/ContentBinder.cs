/*
 * Turns parsed content values into typed objects by recursion on the target type. Bind picks a
 * branch by type, and the vector, array, collection and record branches call it again for each
 * part, extending the path for entries, items and keys. Tables go through Inheritance before their
 * entries are bound, and records take their keys from RecordShape. A refused value is reported
 * through Fault on its own source line. No state is kept between calls.
 */
using System.Collections;
using System.Reflection;

namespace Cordon.Content;

/// <summary>Builds typed records from written values. A path is the chain of keys that an error will name.</summary>
internal static class ContentBinder
{
    private const string NameKey = "name";

    /// <param name="name">What a <see cref="Definition"/> is called; null in a list, where it may name itself.</param>
    public static object? Bind(Type type, ContentValue value, string path, string? name = null)
    {
        // An empty value is null only for nullable value types here; BindRecord decides the same
        // for nullable references, because a Type alone does not show their annotation.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return value is EmptyValue ? null : Bind(underlying, value, path, name);
        if (ScalarParser.For(type) is { } parse)
        {
            if (value is TextValue text)
                return BindScalar(parse, text, path);
            // A type with both a Parse and settable properties may also be written as a map, which
            // falls through to BindRecord. Empty values are refused here too, since unquoted text
            // starting with # is a comment to YAML and leaves nothing.
            if (value is not MapValue || RecordShape.Of(type).Properties.Count == 0)
                throw value.Source.Fault(path, "expected a single value (quote text that starts with #, [ or {)");
        }
        if (type == typeof(Vector2))
            return BindVector(value, path);
        if (type.IsArray)
            return BindArray(type.GetElementType()!, value, path);
        if (type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)))
            return BindCollection(type, value, path);
        return BindRecord(type, MapValue.From(value, path), path, name);
    }

    private static object BindScalar(Func<string, object> parse, TextValue value, string path)
    {
        try
        {
            return parse(value.Text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or ContentException)
        {
            // ScalarParser invokes Parse methods without wrapping what they throw, so this filter
            // sees their own exception types and can add the path and line.
            throw value.Source.Fault(path, $"bad value '{value.Text}': {e.Message}", e);
        }
    }

    private static Vector2 BindVector(ContentValue value, string path) =>
        value is ListValue { Items: [var x, var y] }
            ? new Vector2((float)Bind(typeof(float), x, path)!, (float)Bind(typeof(float), y, path)!)
            : throw value.Source.Fault(path, "expected [x, y]");

    private static Array BindArray(Type element, ContentValue value, string path)
    {
        // An empty value is not an empty list: a key with nothing under it faults here, whereas a
        // map accepts it.
        if (value is not ListValue { Items: var items })
            throw value.Source.Fault(path, "expected a list");
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Bind(element, items[i], $"{path}[{i}]"), i);
        return array;
    }

    private static object? BindCollection(Type type, ContentValue value, string path)
    {
        var arguments = type.GetGenericArguments();
        if (type.GetGenericTypeDefinition() == typeof(Table<>))
        {
            // Inheritance must be resolved before binding, because BindRecord refuses a leftover
            // inherits key and checks required keys against the merged entry.
            var flat = new Inheritance(MapValue.From(value, path)).Flatten();
            // Table's constructor takes exactly this dictionary type, and its IndexOf casts back
            // to it.
            var entries = BindDictionary(typeof(OrderedDictionary<,>).MakeGenericType(typeof(string), arguments[0]), flat, path);
            return Activator.CreateInstance(type, entries);
        }
        if (arguments.Length == 2)
        {
            // An interface cannot be instantiated, so it gets an ordered dictionary, which keeps
            // the written order.
            var concrete = type.IsInterface ? typeof(OrderedDictionary<,>).MakeGenericType(arguments) : type;
            return BindDictionary(concrete, MapValue.From(value, path), path);
        }
        var array = BindArray(arguments[0], value, path);
        // An array already serves as an IReadOnlyList or IEnumerable; a List is built from it. The
        // brackets pass the array as one argument instead of spreading its elements over the
        // constructor's parameters.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array]);
    }

    private static IDictionary BindDictionary(Type type, MapValue map, string path)
    {
        var arguments = type.GetGenericArguments();
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (name, value) in map.Entries)
        {
            var entryPath = ContentValue.Join(path, name);
            // Keys are bound like values, so different spellings can meet: with int keys, "1" and
            // "01" both give 1, which the check below refuses.
            var key = Bind(arguments[0], new TextValue(value.Source, name), entryPath)!;
            if (dictionary.Contains(key))
                throw value.Source.Fault(entryPath, "duplicate key");
            dictionary.Add(key, Bind(arguments[1], value, entryPath, name));
        }
        return dictionary;
    }

    private static object BindRecord(Type type, MapValue map, string path, string? name)
    {
        var shape = RecordShape.Of(type);
        // The parameterless constructor runs, so keys that are not written keep the defaults of
        // their property initialisers.
        var record = Activator.CreateInstance(type)!;
        if (record is Definition definition)
        {
            definition.Written = map;
            if (name is not null && map.Entries.TryGetValue(NameKey, out var second))
                throw second.Source.Fault(ContentValue.Join(path, NameKey), $"unknown key; this is already named '{name}'");
            // Set before the loop, so that a list element, which arrives with no name, can replace
            // the empty one by writing its own.
            shape.Properties[NameKey].SetValue(record, name ?? "");
        }

        foreach (var (key, value) in map.Entries)
        {
            var keyPath = ContentValue.Join(path, key);
            if (!shape.Properties.TryGetValue(key, out var property))
                throw value.Source.Fault(keyPath, $"unknown key; expected one of {string.Join(", ", shape.Properties.Keys)}");
            // Empty clears a property that allows null. Otherwise it goes on to Bind, which makes
            // an empty record or dictionary of it but refuses it for a number or a list.
            var cleared = value is EmptyValue && RecordShape.AllowsNull(property);
            var bound = cleared ? null
                : property.GetCustomAttribute<NamesAttribute>() is { } names && value is TextValue text
                    ? BindScalar(words => names.Read(words), text, keyPath)
                    : Bind(property.PropertyType, value, keyPath, key);
            if (bound is not null && property.GetCustomAttribute<WithinAttribute>()?.Breach(bound) is { } breach)
                throw value.Source.Fault(keyPath, breach);
            property.SetValue(record, bound);
        }

        // Creation by reflection does not enforce C#'s required members, so that is done here.
        // Only presence counts, and the fault points at the record's line.
        foreach (var key in shape.Required)
        {
            if (!map.Entries.ContainsKey(key))
                throw map.Source.Fault(ContentValue.Join(path, key), "missing key");
        }
        return record;
    }
}
