using SkiaSharp;

namespace Cordon.Playtest;

/// <summary>Captioned pictures in a grid.</summary>
internal sealed class Sheet : IDisposable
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

    /// <summary>Adds a close-up of the running world, without the interface: a square this many units high.</summary>
    public void Add(string caption, Vector2 centre, float height = FigureHeight)
    {
        var frame = new Frame();
        World.Current.System<GraphicsSystem>().ComposeWorld(frame, new Projection(centre, height / 2));
        using SKBitmap wide = SoftwarePainter.Paint(frame, FigurePixels);
        var square = new SKBitmap();
        wide.ExtractSubset(square, SKRectI.Create((wide.Width - FigurePixels) / 2, 0, FigurePixels, FigurePixels));
        Add(caption, square);
    }

    public void Save(string path)
    {
        if (cells.Count == 0)
        {
            throw new PlaytestException("there is nothing to draw");
        }

        int width = cells.Max(cell => cell.Picture.Width) + Gap;
        int height = cells.Max(cell => cell.Picture.Height) + CaptionHeight;
        int columns = Math.Clamp(WidestSheet / width, 1, cells.Count);
        using var sheet = new SKBitmap(columns * width, (cells.Count + columns - 1) / columns * height);
        using var canvas = new SKCanvas(sheet);
        using SKFont font = Fonts.Shared.Font(FontWeight.Medium, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach ((int index, (string caption, SKBitmap picture)) in cells.Index())
        {
            (int x, int y) = (index % columns * width, index / columns * height);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            canvas.DrawText(caption, x + Gap, y + height - 7, SKTextAlign.Left, font, ink);
        }

        Png.Save(sheet, path);
    }

    public void Dispose() => cells.ForEach(cell => cell.Picture.Dispose());
}
