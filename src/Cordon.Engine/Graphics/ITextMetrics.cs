namespace Cordon.Engine;

public enum FontWeight { Regular, Medium, Bold }

/// <summary>Measures one line of text as the painters draw it. Widths add up: there is no kerning.</summary>
public interface ITextMetrics
{
    /// <summary>
    /// Shares of the font size: above the baseline, the height of a capital, below the baseline, and from line to line.
    /// </summary>
    const float Ascent = 0.928f, CapHeight = 0.711f, Descent = 0.244f, LineHeight = 1.172f;

    float Measure(ReadOnlySpan<char> text, float size, FontWeight weight);
}
