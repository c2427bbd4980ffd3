/*
 * Reflects over a record type to find which keys it accepts and which it requires, and caches the
 * result by type for ContentBinder.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Cordon.Content;

/// <summary>The keys a record type accepts and requires, worked out once per type.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    private RecordShape(Type type)
    {
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // An init accessor counts as a public setter; computed properties and indexers are not
            // keys.
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0)
                continue;
            // A property DropCount is written dropCount, and lookups are case-sensitive.
            var key = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
            if (Properties.TryAdd(key, property) && property.IsDefined(typeof(RequiredMemberAttribute)))
                Required.Add(key);
        }
    }

    public Dictionary<string, PropertyInfo> Properties { get; } = [];

    public List<string> Required { get; } = [];

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, static type => new RecordShape(type));

    /// <summary>
    /// Asks about writing, so string? and int? pass but string does not. The context is created for
    /// each call because it is not safe to share between threads.
    /// </summary>
    public static bool AllowsNull(PropertyInfo property) =>
        new NullabilityInfoContext().Create(property).WriteState == NullabilityState.Nullable;
}
