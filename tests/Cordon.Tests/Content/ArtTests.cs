/*
 * Checks that SVG art is measured, drawn and faulted correctly, and that it reaches nothing
 * outside itself. Most tests go through Load, which writes one small drawing into a temporary
 * folder and reads it back through a new ArtLibrary. xUnit creates the class anew for each case,
 * so no case sees another's folder. The last test runs ContentCheck over a copy of the shipped
 * content with one bad drawing added.
 */
using System.Net;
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

        // The view box runs from -30 down to 10 in SVG, so its lower edge is -10 once y points up.
        // The muzzle at 20,-10 becomes 20,10 and then 1,0.5, which is 20 drawing units to one unit
        // of the game.
        Assert.Equal(new Box(-10, -10, 40.5f, 40), sprite.ArtBounds);
        Assert.Equal(new Vector2(1, 0.5f), sprite.Point("muzzle"));
        using SKBitmap pixels = Rasteriser.Draw(sprite, level: 3, border: true);
        // The rectangle covers only the upper half, so the top right pixel is solid and the bottom
        // left one empty. The last column also shows that the extra half unit of width is filled.
        Assert.Equal((255, 0), (pixels.GetPixel(pixels.Width - 1, 0).Alpha, pixels.GetPixel(0, pixels.Height - 1).Alpha));
    }

    /// <summary>
    /// The cases are a missing view box, one of zero width, a point with a single number and an
    /// unclosed element. Load writes everything on one line, hence the 1 in each message. Load and
    /// Prepare share the assertion, so either may throw.
    /// </summary>
    [Theory]
    [InlineData("", "", "art/guns/a.svg:1: viewBox")]
    [InlineData("viewBox='0 0 0 5'", "", "art/guns/a.svg:1: viewBox")]
    [InlineData("viewBox='0 0 5 5' data-points='grip:1'", "", "art/guns/a.svg:1: data-points")]
    [InlineData("viewBox='0 0 5 5'", "<g>", "art/guns/a.svg:1: not well-formed XML")]
    public void A_bad_file_is_named(string attributes, string body, string message) =>
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Rasteriser.Prepare(Load(attributes, body))).Message);

    /// <summary>
    /// The doubled braces come out of string.Format as single ones; {0} takes the outside address.
    /// </summary>
    [Theory]
    [InlineData("<image href='{0}' width='10' height='10'/>")]
    [InlineData("<image xlink:href='{0}' width='10' height='10'/>")]
    [InlineData("<rect width='10' height='10' style='fill:url({0})'/>")]
    [InlineData("<style>rect {{ fill: url({0}) }}</style><rect width='10' height='10'/>")]
    public async System.Threading.Tasks.Task Art_draws_nothing_from_outside_itself(string body)
    {
        // The picture really exists, so a renderer that followed the file link would draw red. The
        // block closes the file before anything is drawn.
        using (var red = new SKBitmap(10, 10))
        {
            red.Erase(SKColors.Red);
            using var png = File.Create(folder.PathOf("red.png"));
            red.Encode(png, SKEncodedImageFormat.Png, 100);
        }

        using var listener = new HttpListener();
        string address = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(address);
        listener.Start();
        // Waiting starts before the drawing, and the task completes only if something asks for the
        // address.
        System.Threading.Tasks.Task<HttpListenerContext> asked = listener.GetContextAsync();
        foreach (string outside in (string[])[new Uri(folder.PathOf("red.png")).AbsoluteUri, address + "red.png"])
        {
            Sprite sprite = Load("viewBox='0 0 10 10' xmlns:xlink='http://www.w3.org/1999/xlink'", string.Format(body, outside));
            using SKBitmap pixels = Rasteriser.Draw(sprite, level: 2);
            Assert.All(pixels.Pixels, pixel => Assert.NotEqual(SKColors.Red, pixel));
        }

        // Nothing serves a picture at the web address, so the lack of a request is the evidence
        // there. Half a second is left for a late one.
        Assert.NotSame(asked, await System.Threading.Tasks.Task.WhenAny(asked, System.Threading.Tasks.Task.Delay(500)));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void The_check_names_art_that_points_outside_it()
    {
        ContentFolder shipped = ContentFolder.Default;
        // The check runs over a whole content folder, so the relative paths are kept in the copy.
        foreach (string file in Directory.EnumerateFiles(shipped.Root, "*", SearchOption.AllDirectories))
        {
            string copy = folder.PathOf(Path.GetRelativePath(shipped.Root, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // The image stands on the second line, which the expected message names. The link to #own
        // points into the drawing itself and must not be reported.
        folder.Write("art/props/leak.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'>\n"
            + "<image href='http://example.com/x.png' width='4' height='4'/><use href='#own'/></svg>");
        IReadOnlyList<string> faults = ContentCheck.Run(new GameContent(new ContentFolder(folder.Root)));
        Assert.Equal(
            ["art/props/leak.svg:2: <image href=\"http://example.com/x.png\"> points outside the game; art may point only into itself"],
            faults.Where(fault => fault.Contains("leak", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Port 0 lets the system pick a free port, which HttpListener cannot do for itself. Disposing
    /// of the probe releases it for the listener.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private Sprite Load(string attributes, string body)
    {
        folder.Write("guns/a.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {attributes}>{body}</svg>");
        return new ArtLibrary(folder.Root)["guns/a"];
    }
}
