/*
 * Breaks a text into lines, each stored as a range of the text with its measured width. Set comes
 * first, since Cut works on the lines and font size it leaves. Cut reserves room for the ellipsis
 * but leaves it out of the line's range and width.
 */
namespace Cordon.Engine;

/// <summary>A text broken into measured lines.</summary>
internal sealed class TextBlock
{
    public const string Ellipsis = "…";

    public List<Line> Lines { get; } = [];
    public float FontSize { get; private set; }
    public float Width { get; private set; }
    public float Height => Lines.Count * LineStep;
    public float LineStep => FontSize * ITextMetrics.LineHeight;

    /// <summary>Breaks at line feeds, and between words where a line would pass <paramref name="wrapWidth"/>.</summary>
    public void Set(string text, float fontSize, FontWeight weight, float wrapWidth, ITextMetrics metrics)
    {
        Lines.Clear();
        (FontSize, Width) = (fontSize, 0);
        foreach (Range paragraph in text.AsSpan().Split('\n'))
        {
            (int start, int end) = (paragraph.Start.Value, paragraph.End.Value);
            // The body runs once even for an empty paragraph, so a blank line keeps its height.
            do
            {
                ReadOnlySpan<char> rest = text.AsSpan(start..end);
                int length = Fitting(rest, weight, wrapWidth, metrics);
                if (length < rest.Length)
                {
                    // Looks one character past the fit, so a space just after a fitting word
                    // counts: with room for five letters, "hello world" breaks at 5. Without a
                    // space the word itself is split, by at least one character so that the loop
                    // advances.
                    int space = rest[..(length + 1)].LastIndexOf(' ');
                    length = space > 0 ? space : Math.Max(1, length);
                }

                Lines.Add(new Line(start, length, metrics.Measure(rest[..length], fontSize, weight), IsCut: false));
                Width = MathF.Max(Width, Lines[^1].Width);
                // Spaces at the break are skipped; in "hello world" the next line starts at 6.
                start = end - rest[length..].TrimStart(' ').Length;
            }
            while (start < end);
        }
    }

    /// <summary>Drops what does not fit in the room and marks the lines that lost something.</summary>
    public void Cut(string text, FontWeight weight, Vector2 room, ITextMetrics metrics)
    {
        // Keeps at least one line, however low the room; the 0.01 absorbs rounding when the lines
        // fit exactly.
        int kept = Math.Clamp((int)(room.Y / LineStep + 0.01f), 1, Lines.Count);
        float dots = metrics.Measure(Ellipsis, FontSize, weight);
        for (int i = 0; i < kept; i++)
        {
            if (Lines[i].Width > room.X || (i == kept - 1 && kept < Lines.Count))
            {
                ReadOnlySpan<char> line = text.AsSpan(Lines[i].Start, Lines[i].Length);
                line = line[..Fitting(line, weight, room.X - dots, metrics)];
                Lines[i] = new Line(Lines[i].Start, line.Length, metrics.Measure(line, FontSize, weight), IsCut: true);
            }
        }

        Lines.RemoveRange(kept, Lines.Count - kept);
    }

    private int Fitting(ReadOnlySpan<char> text, FontWeight weight, float width, ITextMetrics metrics)
    {
        int count = 0;
        // Adds up single characters, using width as the room left.
        while (count < text.Length && (width -= metrics.Measure(text.Slice(count, 1), FontSize, weight)) >= -0.01f)
        {
            count++;
        }

        return count;
    }

    public readonly record struct Line(int Start, int Length, float Width, bool IsCut);
}
