using Cordon.Playtest;
using SkiaSharp;

namespace Cordon.Tests;

/// <summary>Item pictures as small as a tile shows them, and the sheet that draws them so.</summary>
public sealed class TilePictureTests : IDisposable
{
    // The picture area of a tile in a window 720 high, below a name of two lines.
    private const int PictureWidth = 75, PictureHeight = 32;

    // Of what a picture shows, the share in green that armour-piercing stock is marked by, at the least and at the most.
    private const float MarkedShare = 0.1f, UnmarkedShare = 0.02f;

    private static readonly SKColor TileInside = new(6, 7, 10);

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Armour_piercing_magazines_and_rounds_are_marked_in_green_that_a_tile_still_shows_and_plain_ones_are_not()
    {
        GameContent content = GameContent.Default;
        var shares = content.Items.Values.Where(item => item is { Magazine: not null } or { Round: not null })
            .Select(item => (item.Name, Share: GreenShare(content.Art[item.Picture ?? item.Sprite])))
            .ToList();

        bool IsArmourPiercing(string name) => name.Split(' ').Contains("AP");
        IEnumerable<string> Named(Func<string, float, bool> fault) =>
            shares.Where(item => fault(item.Name, item.Share)).Select(item => $"{item.Name}: {item.Share:0.000}");
        Assert.Equal([], Named((name, share) => IsArmourPiercing(name) && share < MarkedShare));
        Assert.Equal([], Named((name, share) => !IsArmourPiercing(name) && share > UnmarkedShare));
        Assert.Contains(shares, item => IsArmourPiercing(item.Name));
    }

    [Fact]
    public void A_sheet_cuts_a_box_of_the_virtual_screen_out_of_a_smaller_window_whole_and_the_right_way_up()
    {
        // In a window 720 high, the box from (300, 603) to (435, 732) is 90 by 86 pixels, 232 from the top.
        using var screen = new SKBitmap(1280, 720);
        using (var canvas = new SKCanvas(screen))
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(SKRect.Create(200, 232, 90, 86), red);
        }

        using (var sheet = new Sheet())
        {
            sheet.Add("", screen, new Box(300, 603, 135, 129));
            sheet.Save(folder.PathOf("sheet.png"));
        }

        using SKBitmap saved = SKBitmap.Decode(folder.PathOf("sheet.png"));
        IEnumerable<SKColor> cut = from y in Enumerable.Range(0, 86) from x in Enumerable.Range(0, 90) select saved.GetPixel(x, y);
        Assert.Equal([SKColors.Red], cut.Distinct());
        Assert.Equal(SKColors.Black, saved.GetPixel(90, 43));
        Assert.Equal(86 + 4, saved.Height);
    }

    private static float GreenShare(Sprite sprite)
    {
        using var picture = new SKBitmap(PictureWidth, PictureHeight);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(TileInside);
            float scale = MathF.Min(PictureWidth / sprite.ArtBounds.Width, PictureHeight / sprite.ArtBounds.Height);
            var size = new SKSize(sprite.ArtBounds.Width * scale, sprite.ArtBounds.Height * scale);
            var place = SKRect.Create((PictureWidth - size.Width) / 2, (PictureHeight - size.Height) / 2, size.Width, size.Height);
            Rasteriser.Draw(canvas, sprite, place);
        }

        List<SKColor> shown = picture.Pixels.Where(pixel => pixel != TileInside).ToList();
        return shown.Count(pixel => pixel.Green > pixel.Red + 40 && pixel.Green > pixel.Blue + 40) / (float)shown.Count;
    }
}
