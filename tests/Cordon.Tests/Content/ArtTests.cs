using SkiaSharp;

namespace Cordon.Tests;

public sealed class ArtTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Measures_turn_y_upward_and_the_pixels_fill_a_fractional_view_box()
    {
        Sprite sprite = Load(
            "viewBox='-10 -30 40.5 40' data-points='muzzle:20,-10'", "<rect x='-10' y='-30' width='40.5' height='20'/>");

        Assert.Equal(new Box(-10, -10, 40.5f, 40), sprite.ArtBounds);
        Assert.Equal(new Vector2(1, 0.5f), sprite.Point("muzzle"));
        using SKBitmap pixels = Rasteriser.Draw(sprite, level: 3, border: true);
        Assert.Equal((255, 0), (pixels.GetPixel(pixels.Width - 1, 0).Alpha, pixels.GetPixel(0, pixels.Height - 1).Alpha));
    }

    [Theory]
    [InlineData("", "", "art/guns/a.svg:1: viewBox")]
    [InlineData("viewBox='0 0 0 5'", "", "art/guns/a.svg:1: viewBox")]
    [InlineData("viewBox='0 0 5 5' data-points='grip:1'", "", "art/guns/a.svg:1: data-points")]
    [InlineData("viewBox='0 0 5 5'", "<g>", "art/guns/a.svg: ")]
    public void A_bad_file_is_named(string attributes, string body, string message) =>
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Rasteriser.Prepare(Load(attributes, body))).Message);

    private Sprite Load(string attributes, string body)
    {
        folder.Write("guns/a.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>");
        return new ArtLibrary(folder.Root)["guns/a"];
    }
}
