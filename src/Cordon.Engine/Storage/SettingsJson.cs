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

    /// <summary>
    /// Null when the bytes are damaged. Otherwise each value is read on its own: one of the wrong kind, or a key met a second
    /// time, is left out and counted in <paramref name="refused"/>, and the rest is kept.
    /// </summary>
    public static Dictionary<string, Setting>? Parse(byte[] bytes, out List<string> refused)
    {
        refused = [];

        // Some editors add a byte order mark.
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        try
        {
            using var document = JsonDocument.Parse(bytes.AsMemory(start));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, Setting>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ParseValue(property.Value) is not { } value || !values.TryAdd(property.Name, value))
                    refused.Add(property.Name);
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Setting? ParseValue(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                // A lone half of a surrogate pair cannot be made into text.
                try
                {
                    return new Setting(0, element.GetString());
                }
                catch (InvalidOperationException)
                {
                    return null;
                }

            case JsonValueKind.Number when element.TryGetInt32(out var whole):
                return new Setting(whole);
            case JsonValueKind.Number when element.TryGetSingle(out var real) && float.IsFinite(real):
                return new Setting(real);
            default:
                return null;
        }
    }
}
