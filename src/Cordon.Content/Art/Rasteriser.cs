using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cordon.Content;

/// <summary>
/// Turns sprites into pixels. A sprite is drawn afresh for each half-octave of size that it is seen at, its level,
/// so a painter never shrinks it enough to shimmer. Safe on any thread.
/// </summary>
public static class Rasteriser
{
    private const int LongestSide = 4094;
    private const int CoarsestLevel = -10;

    // In square art units. Small art turns and moves by fractions of a pixel, and stays crisper one level finer.
    private const float SmallArt = 160 * 160;

    public static int LevelFor(Sprite sprite, float pixelsPerArtUnit)
    {
        Vector2 size = sprite.ArtBounds.Size;
        float wanted = MathF.Min(pixelsPerArtUnit * (size.X * size.Y < SmallArt ? 1.2f : 0.85f), sprite.Density);
        return Math.Max(CoarsestLevel, (int)MathF.Ceiling(2 * MathF.Log2(MathF.Max(wanted, 1e-3f))));
    }

    public static (int Width, int Height) SizeAt(Sprite sprite, int level)
    {
        Vector2 size = sprite.ArtBounds.Size * MathF.Min(MathF.Pow(2, level / 2f), sprite.Density);
        return (Math.Clamp((int)MathF.Ceiling(size.X), 1, LongestSide), Math.Clamp((int)MathF.Ceiling(size.Y), 1, LongestSide));
    }

    /// <summary>Does the slow part of drawing a sprite ahead of time; throws a ContentException for a bad file.</summary>
    public static void Prepare(Sprite sprite) => SvgPictures.Of(sprite);

    /// <summary>Premultiplied RGBA, top row first, with a border of repeated edge pixels when one is asked for.</summary>
    public static SKBitmap Draw(Sprite sprite, int level, bool border = false)
    {
        (int width, int height) = SizeAt(sprite, level);
        int margin = border ? 1 : 0;
        var bitmap = new SKBitmap(width + 2 * margin, height + 2 * margin, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            Draw(canvas, sprite, SKRect.Create(margin, margin, width, height));
        }

        if (border)
        {
            RepeatEdges(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), bitmap.Width);
        }

        return bitmap;
    }

    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect area)
    {
        if (sprite is StampedSprite stamped)
        {
            DrawStamps(canvas, stamped, area);
            return;
        }

        if (sprite is HazedSprite hazed)
        {
            using var filter = SKColorFilter.CreateColorMatrix(hazed.Matrix);
            using var veil = new SKPaint { ColorFilter = filter };
            canvas.SaveLayer(veil);
            Draw(canvas, hazed.Clear, area);
            canvas.Restore();
            return;
        }

        SKPicture picture = SvgPictures.Of(sprite);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / picture.CullRect.Width, area.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static void DrawStamps(SKCanvas canvas, StampedSprite sprite, SKRect area)
    {
        using var inside = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        Draw(canvas, sprite.Shape, area);
        canvas.SaveLayer(inside);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / sprite.TextureSize.X, area.Height / sprite.TextureSize.Y);
        foreach ((Sprite stamp, Vector2 centre, Vector2 size, float degrees) in sprite.Stamps)
        {
            canvas.Save();
            canvas.RotateDegrees(degrees, centre.X, centre.Y);
            Draw(canvas, stamp, SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y));
            canvas.Restore();
        }

        canvas.Restore();
    }

    private static void RepeatEdges(Span<uint> pixels, int width)
    {
        for (int row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + width - 1] = pixels[row + width - 2];
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice(pixels.Length - 2 * width, width).CopyTo(pixels[^width..]);
    }
}
