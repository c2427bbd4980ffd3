using Cordon.Desktop;
using SkiaSharp;

namespace Cordon.Tests;

public sealed class OverdrawTests
{
    private static readonly Vector2 Lamp = new(900, 500);
    private static readonly Vector2 Crate = new(1500, 500);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_light_is_flat_only_where_no_light_reaches_and_nothing_lit_is_drawn_whole(bool canFold)
    {
        var lights = new DrawList();
        lights.Sprite(Shapes.Glow, Box.FromCentre(Lamp, new Vector2(200)), Colour.White);
        var lit = new DrawList();
        lit.Sprite(null, VirtualScreen.Bounds, Colour.Grey);
        lit.Sprite(null, Box.FromCentre(Crate, new Vector2(40)), Colour.Red);

        // Flat colour needs no pictures, so the cutter needs no textures.
        var overdraw = new Overdraw(null!);
        List<Piece> drawn = [], flat = [], ambient = [], lamps = [];
        overdraw.Begin();
        overdraw.FindFlatLight(lights, lit, canFold);
        overdraw.Uncovered(flat, Lighting.Flat);
        overdraw.Uncovered(ambient, Lighting.Ambient);
        overdraw.Uncovered(lamps, Lighting.Lights);
        overdraw.Cut(lit, 1, drawn);

        Box lamp = Box.FromCentre(Lamp, new Vector2(200 + 16));
        Box crate = Box.FromCentre(Crate, new Vector2(40 + 4));
        Assert.Equal(Area(VirtualScreen.Bounds), flat.Concat(ambient).Concat(lamps).Sum(piece => Area(piece.Area!.Value)));
        Assert.Contains(lamps, piece => piece.Area!.Value.Overlaps(lamp));
        Assert.DoesNotContain(flat.Concat(ambient), piece => piece.Area!.Value.Overlaps(lamp));
        Assert.DoesNotContain(flat.Concat(lamps), piece => piece.Area!.Value.Overlaps(crate));
        Assert.Equal(canFold, ambient.Sum(piece => Area(piece.Area!.Value)) < 10 * 30 * 30);

        // What the lit world draws in flat light takes the ambient into its colour; the rest does not.
        Assert.DoesNotContain(drawn, piece => piece.IsFlatLight && (piece.Area!.Value.Overlaps(lamp) || piece.Area!.Value.Overlaps(crate)));
        Assert.Equal(canFold, drawn.Exists(piece => piece.IsFlatLight));
        Assert.Equal(Area(VirtualScreen.Bounds), drawn.Where(piece => piece.Area is not null).Sum(piece => Area(piece.Area!.Value)));
    }

    [Theory]
    [InlineData(false, 0.1f, 0.6f)]
    [InlineData(true, 0.4f, 0.9f)]
    public void A_small_picture_is_drawn_to_its_ink_and_a_pixel_more_however_it_is_turned(bool flipped, float left, float right)
    {
        // Ten by ten within a border of one pixel; ink from the third to the fifth column, in the second row from the top.
        using var picture = new SKBitmap(12, 12, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.Erase(SKColors.Transparent);
        for (int x = 3; x <= 5; x++)
        {
            picture.SetPixel(x, 2, SKColors.White);
        }

        Box ink = SpriteTextures.InkOf(picture);
        Assert.Equal(new Box(new Vector2(0.1f, 0.7f), new Vector2(0.6f, 1)), ink, BoxesAlike);

        Box source = flipped ? new Box(new Vector2(1, 0), new Vector2(0, 1)) : DrawList.Whole;
        var command = new DrawCommand { Source = source };
        Assert.Equal(new Box(new Vector2(left, 0.7f), new Vector2(right, 1)), ListRenderer.InkShares(command, ink), BoxesAlike);

        picture.Erase(SKColors.Transparent);
        Assert.True(SpriteTextures.InkOf(picture).IsEmpty);
    }

    private static bool BoxesAlike(Box a, Box b) =>
        Vector2.Distance(a.Min, b.Min) < 1e-5f && Vector2.Distance(a.Max, b.Max) < 1e-5f;

    private static float Area(Box box) => box.Width * box.Height;
}
