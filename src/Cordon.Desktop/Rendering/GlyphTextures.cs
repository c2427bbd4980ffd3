using SkiaSharp;

namespace Cordon.Desktop;

/// <summary>A character's pixels, and where they go in relation to the pen, y downward.</summary>
internal sealed record Glyph(Region Region, Vector2 Offset, Vector2 Size);

/// <summary>Characters drawn at the very size they are shown, for a few pen positions within a pixel.</summary>
internal sealed class GlyphTextures(TextureAtlas atlas)
{
    public const int Phases = 3;

    private const int SizesPerPixel = 3;
    private const int Margin = 2;

    private readonly Dictionary<(char Character, FontWeight Weight, int Size, int Phase), Glyph> glyphs = [];

    public Glyph Get(char character, FontWeight weight, float pixelSize, int phase)
    {
        int size = (int)MathF.Round(pixelSize * SizesPerPixel);
        if (!glyphs.TryGetValue((character, weight, size, phase), out Glyph? glyph))
        {
            glyph = Draw(character.ToString(), weight, (float)size / SizesPerPixel, (float)phase / Phases);
            glyphs[(character, weight, size, phase)] = glyph;
        }

        return glyph;
    }

    public void Clear() => glyphs.Clear();

    private Glyph Draw(string character, FontWeight weight, float size, float shift)
    {
        using SKFont font = Fonts.Shared.Font(weight, size);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        font.MeasureText(character, out SKRect ink);
        SKRectI area = SKRectI.Ceiling(ink, outwards: true);
        area.Inflate(Margin, Margin);
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawText(character, shift - area.Left, -area.Top, SKTextAlign.Left, font, paint);

        // The outermost pixels are the border, which the region leaves out.
        area.Inflate(-1, -1);
        return new Glyph(atlas.Add(bitmap), new Vector2(area.Left, area.Top), new Vector2(area.Width, area.Height));
    }
}
