/*
 * Draws the command lists of a Frame into a bitmap with Skia on the processor. Paint lays down the
 * lit list over the background, multiplies that by a second layer of lights if the frame has a
 * light map, and draws the unlit list on top. Draw sends each command to DrawText, DrawQuad or
 * DrawMasked, and the last of these calls Draw again for the frame's masks. Each painter serves
 * one frame at one scale, while the sprite images are shared by all painters.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>Paints a frame as the window does, without a display.</summary>
public sealed class SoftwarePainter
{
    private const int UsualHeight = 720;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    /// <summary>
    /// Rasterised sprites by detail level. The table holds its keys weakly, so an entry does not
    /// keep its sprite alive. Images stay here for later frames, so whoever gets one from ImageOf
    /// must not dispose it.
    /// </summary>
    private static readonly ConditionalWeakTable<Sprite, Dictionary<int, SKImage>> Images = [];

    private readonly Frame frame;
    private readonly float scale;
    private readonly bool letters;

    private SoftwarePainter(Frame frame, int height, bool letters) =>
        (this.frame, scale, this.letters) = (frame, height / VirtualScreen.Height, letters);

    public static SKBitmap Paint(World world, int height = UsualHeight)
    {
        var frame = new Frame();
        world.System<GraphicsSystem>().Compose(frame);
        return Paint(frame, height);
    }

    /// <summary>Paints a frame this many pixels high; without its letters, it shows what lies behind each text.</summary>
    public static SKBitmap Paint(Frame frame, int height = UsualHeight, bool letters = true)
    {
        var painter = new SoftwarePainter(frame, height, letters);
        SKBitmap picture = painter.Layer(frame.Background, frame.Lit);
        using var canvas = new SKCanvas(picture);
        if (frame.HasLightMap)
        {
            using SKBitmap lights = painter.Layer(frame.Ambient * (1 / Frame.LightRange), frame.Lights);
            using var image = SKImage.FromBitmap(lights);
            // Computes LightRange * light * picture. The ambient light was divided by LightRange
            // to leave room for light brighter than 1 in eight bits, so an ambient light of 1
            // gives the picture back unchanged.
            using var product = new SKPaint { Blender = SKBlender.CreateArithmetic(Frame.LightRange, 0, 0, 0, true) };
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, product);
        }

        // Drawn after the multiplication, so that the lights do not touch it.
        painter.Draw(canvas, frame.Unlit);
        return picture;
    }

    private static SKColor ToSkia(Colour colour) =>
        new(Colour.ToByte(colour.R), Colour.ToByte(colour.G), Colour.ToByte(colour.B), Colour.ToByte(colour.A));

    /// <summary>
    /// The order runs round the quad from the bottom left, as the triangle fan in DrawQuad needs.
    /// Corners, source points and colours must all keep to it.
    /// </summary>
    private static SKPoint[] Points(in Quad quad, Func<Vector2, SKPoint> place) =>
        [place(quad.BottomLeft), place(quad.BottomRight), place(quad.TopRight), place(quad.TopLeft)];

    private static SKImage ImageOf(Sprite sprite, float pixelsPerArtUnit)
    {
        int level = Rasteriser.LevelFor(sprite, pixelsPerArtUnit);
        Dictionary<int, SKImage> levels = Images.GetOrCreateValue(sprite);
        if (!levels.TryGetValue(level, out SKImage? image))
        {
            using SKBitmap pixels = Rasteriser.Draw(sprite, level);
            levels[level] = image = SKImage.FromBitmap(pixels);
        }

        return image;
    }

    private SKBitmap Layer(Colour background, DrawList list)
    {
        Vector2 size = Vector2.Round(VirtualScreen.Size * scale);
        var picture = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(picture);
        // The base is made opaque whatever alpha the colour carries.
        canvas.Clear(ToSkia(background.WithAlpha(1)));
        Draw(canvas, list);
        return picture;
    }

    private void Draw(SKCanvas canvas, DrawList list)
    {
        foreach (ref readonly DrawCommand command in list.Commands)
        {
            using var paint = new SKPaint
            {
                Color = SKColors.White,
                BlendMode = command.Blend switch
                {
                    Blend.Additive => SKBlendMode.Plus,
                    Blend.Multiply => SKBlendMode.Multiply,
                    _ => SKBlendMode.SrcOver,
                },
            };
            // Clips only ever shrink on a canvas, so each command's clip has to be undone before
            // the next.
            canvas.Save();
            canvas.ClipRect(ToPixels(command.Clip));
            if (command.IsText)
            {
                if (letters)
                {
                    DrawText(canvas, list.TextOf(command), command, paint);
                }
            }
            else if (command.Mask == MaskInteraction.None || list == frame.Masks)
            {
                // Masks themselves are drawn plainly whatever their own Mask says; otherwise
                // DrawMasked and Draw would call each other without end.
                DrawQuad(canvas, command, paint);
            }
            else
            {
                DrawMasked(canvas, command, paint);
            }

            canvas.Restore();
        }
    }

    /// <summary>
    /// Draws the quad into a layer of its own, then the masks into a second layer that cuts the
    /// first by their alpha. Where the masks have alpha 0.25, a quarter of the quad is left inside,
    /// or three quarters outside. The first Restore makes the cut; the second puts the result on
    /// the picture with the command's own blend, which is why the quad is drawn with a plain paint.
    /// </summary>
    private void DrawMasked(SKCanvas canvas, in DrawCommand command, SKPaint paint)
    {
        bool inside = command.Mask == MaskInteraction.VisibleInside;
        using var plain = new SKPaint { Color = SKColors.White };
        using var cut = new SKPaint { BlendMode = inside ? SKBlendMode.DstIn : SKBlendMode.DstOut };
        // Keeps both layers to the neighbourhood of the quad instead of the whole picture.
        canvas.ClipRect(ToPixels(command.Corners.Bounds.Grow(2)));
        canvas.SaveLayer(paint);
        DrawQuad(canvas, command, plain);
        canvas.SaveLayer(cut);
        Draw(canvas, frame.Masks);
        canvas.Restore();
        canvas.Restore();
    }

    private void DrawQuad(SKCanvas canvas, in DrawCommand command, SKPaint paint)
    {
        SKImage? image = command.Sprite is { } sprite ? ImageOf(sprite, command.Scale * scale) : null;
        using SKShader? shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        (SKColor left, SKColor right) = (ToSkia(command.Left), ToSkia(command.Right));
        // Source coordinates run from 0 to 1 with Y upwards and image rows run downwards, so (0,
        // 1) becomes pixel (0, 0).
        SKPoint[]? source =
            image is null ? null : Points(command.Source, at => new(at.X * image.Width, (1 - at.Y) * image.Height));
        paint.Shader = shader;
        SKPoint[] corners = Points(command.Corners, ToPixels);
        // The colours follow the corners, which makes a gradient from left to right. Modulate
        // multiplies them with the sprite, so white leaves it unchanged.
        using var mesh = SKVertices.CreateCopy(SKVertexMode.TriangleFan, corners, source, [left, right, right, left]);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    private void DrawText(SKCanvas canvas, ReadOnlySpan<char> text, in DrawCommand command, SKPaint paint)
    {
        using SKFont font = Fonts.Shared.Font(command.Weight, command.Scale * scale);
        SKPoint pen = ToPixels(command.Corners.BottomLeft);
        paint.Color = ToSkia(command.Left);
        foreach (char character in text)
        {
            // The height is rounded to put the baseline on a whole pixel row. The pen moves by the
            // game's own advances, scaled by the font size, and not by Skia's measure of the text.
            canvas.DrawText(character.ToString(), pen.X, MathF.Round(pen.Y), SKTextAlign.Left, font, paint);
            pen.X += Fonts.Shared.Advance(character, command.Weight) * font.Size;
        }
    }

    private SKPoint ToPixels(Vector2 point) => new(point.X * scale, (VirtualScreen.Height - point.Y) * scale);

    /// <summary>
    /// Starts from the box's left and highest Y, which is the top left corner once Y is turned
    /// over.
    /// </summary>
    private SKRect ToPixels(Box box) =>
        SKRect.Create(ToPixels(box.Min with { Y = box.Max.Y }), new SKSize(box.Width * scale, box.Height * scale));
}
