using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cordon.Engine;

/// <summary>A stored value: text, or else a number. A double holds every int and every float exactly.</summary>
internal readonly record struct Setting(double Number, string? Text = null)
{
    public bool IsInt => Text is null && Number == (int)Number;
}

/// <summary>The form of the settings file: one flat JSON object of numbers and strings.</summary>
internal static class SettingsJson
{
    public static ReadOnlySpan<byte> Serialise(Dictionary<string, Setting> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (value.Text is not null)
                writer.WriteString(key, value.Text);
            else if (value.IsInt)
                writer.WriteNumber(key, (int)value.Number);
            else
                writer.WriteNumber(key, (float)value.Number);
        }
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>A number as text.</summary>
    public static string Format(Setting value) => value.IsInt
        ? ((int)value.Number).ToString(CultureInfo.InvariantCulture)
        : ((float)value.Number).ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Null when the bytes are damaged.</summary>
    public static Dictionary<string, Setting>? Parse(byte[] bytes)
    {
        // Some editors add a byte order mark.
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            using var document = JsonDocument.Parse(bytes.AsMemory(start));
            var values = new Dictionary<string, Setting>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ParseValue(property.Value) is not { } value || !values.TryAdd(property.Name, value))
                    return null;
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Setting? ParseValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => new Setting(0, element.GetString()),
        JsonValueKind.Number when element.TryGetInt32(out var whole) => new Setting(whole),
        JsonValueKind.Number when element.TryGetSingle(out var real) && float.IsFinite(real) => new Setting(real),
        _ => null,
    };
}
