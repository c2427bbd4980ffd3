/*
 * Holds a colour as four floats, with the arithmetic for tinting and the conversions to and from
 * hex text. The parsing overloads all end in the span version of TryParse, which packs the digits
 * into one number and hands its bytes to FromBytes. Arithmetic does not clamp, so a channel may
 * pass 1 until ToByte limits it for output.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Cordon.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; channels run from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1) : IParsable<Colour>
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Clear = new(0, 0, 0, 0);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Red = new(1, 0, 0);
    public static readonly Colour Green = new(0, 1, 0);
    public static readonly Colour Blue = new(0, 0, 1);
    public static readonly Colour Cyan = new(0, 1, 1);
    public static readonly Colour Magenta = new(1, 0, 1);
    public static readonly Colour Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>
    /// Multiplies alpha too, unlike scaling by a number.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Scales the brightness and keeps the alpha.</summary>
    public static Colour operator *(Colour colour, float by) => new(colour.R * by, colour.G * by, colour.B * by, colour.A);

    /// <summary>How bright the colour looks, from 0 to 1.</summary>
    public float Brightness => 0.3f * R + 0.59f * G + 0.11f * B;

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(Maths.Mix(a.R, b.R, t), Maths.Mix(a.G, b.G, t), Maths.Mix(a.B, b.B, t), Maths.Mix(a.A, b.A, t));

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Parse(string text) =>
        TryParse(text, out Colour colour) ? colour : throw new FormatException($"'{text}' is not #rrggbb or #rrggbbaa");

    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        // What a failed parse hands back is transparent black: default skips the constructor's
        // alpha of 1.
        colour = default;
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text[1..], NumberStyles.HexNumber, null, out uint v))
        {
            return false;
        }

        // Six digits are moved up to make room for an opaque alpha: #ff8000 becomes ff8000ff, so
        // both lengths unpack alike.
        v = text.Length == 7 ? v << 8 | 0xff : v;
        colour = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Colour Parse(string s, IFormatProvider? provider) => Parse(s);

    public static bool TryParse([NotNullWhen(true)] string? s, IFormatProvider? provider, out Colour result) =>
        TryParse(s, out result);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Colour Faded(float opacity) => this with { A = A * opacity };

    /// <summary>
    /// Alpha is written even when opaque, giving the nine characters that TryParse accepts.
    /// </summary>
    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
