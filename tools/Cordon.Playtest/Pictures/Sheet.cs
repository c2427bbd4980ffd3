/*
 * Collects captioned bitmaps and lays them out in rows on one black picture, which goes to
 * Png.Save. The overloads of Add that take a sprite, a part of a screen or a place in the world
 * each make a bitmap and hand it to the first Add, which stores it. Nothing is laid out before
 * Save, since the row height depends on the tallest picture. The sheet owns its pictures until
 * Dispose.
 */
using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>Captioned pictures in a grid.</summary>
public sealed class Sheet : IDisposable
{
    /// <summary>World units that take in a standing figure with room to move.</summary>
    public const float FigureHeight = 14;

    private const int WidestSheet = 2000;
    private const int FigurePixels = 390;
    private const int CaptionHeight = 22;
    private const int Gap = 4;

    private static readonly SKColor Backing = new(0x56, 0x63, 0x6b);
    private static readonly Box SpriteCell = new(0, 0, 240, 170);

    private readonly List<(string Caption, SKBitmap Picture)> cells = [];

    /// <summary>Adds a picture, which the sheet then owns. A whole screen is shown at half size.</summary>
    public void Add(string caption, SKBitmap picture)
    {
        // The sheet owns what it is given, so the large original is disposed here once its smaller
        // copy exists. A picture of 1280x720 becomes 640x360; one exactly 1000 wide stays as it
        // is.
        if (picture.Width > WidestSheet / 2)
        {
            using SKBitmap large = picture;
            picture = large.Resize(new SKSizeI(large.Width / 2, large.Height / 2), new SKSamplingOptions(SKFilterMode.Linear));
        }

        cells.Add((caption, picture));
    }

    public void Add(string caption, Sprite sprite)
    {
        var picture = new SKBitmap((int)SpriteCell.Width, (int)SpriteCell.Height);
        using var canvas = new SKCanvas(picture);
        Box place = sprite.FitInto(SpriteCell.Grow(-2 * Gap));
        canvas.Clear(Backing);
        Rasteriser.Draw(canvas, sprite, SKRect.Create(place.Min.X, place.Min.Y, place.Width, place.Height));
        Add(caption, picture);
    }

    /// <summary>Adds the part of a screen's picture that shows this box of the virtual screen, at the picture's scale.</summary>
    public void Add(string caption, SKBitmap screen, Box area)
    {
        float scale = screen.Height / VirtualScreen.Height;
        // The virtual screen counts Y upwards and the bitmap downwards, so the cut starts at the
        // box's Max.Y: a box that touches the top of the screen starts at row 0.
        var cut = SKRectI.Round(SKRect.Create(
            area.Min.X * scale, (VirtualScreen.Height - area.Max.Y) * scale, area.Width * scale, area.Height * scale));
        var part = new SKBitmap(cut.Width, cut.Height);
        using (var canvas = new SKCanvas(part))
        using (var image = SKImage.FromBitmap(screen))
        {
            canvas.DrawImage(image, cut, SKRect.Create(cut.Width, cut.Height), SKSamplingOptions.Default);
        }

        Add(caption, part);
    }

    /// <summary>Adds a close-up of the running world, without the interface: a square this many units high.</summary>
    public void Add(string caption, Vector2 centre, float height = FigureHeight)
    {
        var frame = new Frame();
        World.Current.System<GraphicsSystem>().ComposeWorld(frame, new Projection(centre, height / 2));
        using SKBitmap wide = SoftwarePainter.Paint(frame, FigurePixels);
        // The subset shares its pixels with the wide picture; Skia counts references to them, so
        // they outlive the disposal of that picture.
        var square = new SKBitmap();
        wide.ExtractSubset(square, SKRectI.Create((wide.Width - FigurePixels) / 2, 0, FigurePixels, FigurePixels));
        Add(caption, square);
    }

    /// <summary>Rows of pictures, each as wide as it is; captions, if any, below them.</summary>
    public void Save(string path)
    {
        if (cells.Count == 0)
        {
            throw new PlaytestException("there is nothing to draw");
        }

        // One caption is enough to give every row the caption strip. With a tallest picture of
        // 390, rows are 412 high with captions and 394 without.
        int captionHeight = cells.Exists(cell => cell.Caption.Length > 0) ? CaptionHeight : Gap;
        int height = cells.Max(cell => cell.Picture.Height) + captionHeight;
        var places = new List<SKPointI>();
        var next = new SKPointI(0, 0);
        foreach ((_, SKBitmap picture) in cells)
        {
            // Sprite cells are 240 wide and step by 244, so the eighth ends at 1948 and the ninth
            // starts a new row. The test for X above 0 keeps a picture wider than the limit from
            // leaving an empty row before it.
            if (next.X > 0 && next.X + picture.Width > WidestSheet)
            {
                next = new SKPointI(0, next.Y + height);
            }

            places.Add(next);
            next.X += picture.Width + Gap;
        }

        int width = cells.Zip(places, (cell, place) => place.X + cell.Picture.Width + Gap).Max();
        using var sheet = new SKBitmap(width, next.Y + height);
        using var canvas = new SKCanvas(sheet);
        using SKFont font = Fonts.Shared.Font(FontWeight.Medium, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (((string caption, SKBitmap picture), SKPointI place) in cells.Zip(places))
        {
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, place.X, place.Y, SKSamplingOptions.Default);
            // Measured from the bottom of the row, so captions line up under pictures of different
            // heights.
            canvas.DrawText(caption, place.X + Gap, place.Y + height - 7, SKTextAlign.Left, font, ink);
        }

        Png.Save(sheet, path);
    }

    public void Dispose() => cells.ForEach(cell => cell.Picture.Dispose());
}
