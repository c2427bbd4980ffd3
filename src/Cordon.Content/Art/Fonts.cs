using System.Collections.Concurrent;
using SkiaSharp;

namespace Cordon.Content;

/// <summary>The game's typeface. Layout and both painters take their glyph widths from here, so they agree.</summary>
public sealed class Fonts : ITextMetrics
{
    // Widths are measured once at a size large enough for rounding not to matter.
    private const float MeasuringSize = 256;

    private readonly Lazy<SKTypeface>[] faces =
        [.. Enum.GetValues<FontWeight>().Select(w => new Lazy<SKTypeface>(() => Load(w)))];
    private readonly ConcurrentDictionary<int, float> advances = new();

    private Fonts() { }

    public static Fonts Shared { get; } = new();

    public float Measure(ReadOnlySpan<char> text, float size, FontWeight weight)
    {
        float width = 0;
        foreach (char character in text)
        {
            width += Advance(character, weight);
        }

        return width * size;
    }

    /// <summary>How far a character moves the pen, as a share of the font size.</summary>
    public float Advance(char character, FontWeight weight)
    {
        int key = (int)weight << 16 | character;
        if (!advances.TryGetValue(key, out float advance))
        {
            using SKFont font = Font(weight, MeasuringSize);
            advances[key] = advance = char.IsControl(character) ? 0 : font.MeasureText([character]) / MeasuringSize;
        }

        return advance;
    }

    public SKFont Font(FontWeight weight, float size) =>
        new(Face(weight), size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };

    internal SKTypeface Face(FontWeight weight) => faces[(int)weight].Value;

    private static SKTypeface Load(FontWeight weight)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", $"Roboto-{weight}.ttf");
        return SKTypeface.FromFile(path) ?? throw new ContentException($"{path}: the font cannot be read");
    }
}
