/*
 * Checks that Skyline packs rectangles into a page without overlap, within its edges and with
 * little waste. One test feeds it seeded random sizes until it has refused twenty; the others use
 * small layouts whose positions can be worked out by hand. Place gives a column and row, or null
 * when there is no room.
 */
namespace Cordon.Tests;

public sealed class SkylineTests
{
    [Theory]
    [InlineData(1, 8, 320)]
    [InlineData(2, 4, 40)]
    [InlineData(3, 100, 320)]
    public void Pictures_of_every_size_share_a_page_without_overlapping_until_it_is_nearly_full(int seed, int least, int most)
    {
        var page = new Skyline(1024, 1024);
        var random = new Random(seed);
        var placed = new List<(int Column, int Row, int Width, int Height)>();
        long area = 0;
        // Misses are added up over the whole run, since a smaller picture may still fit after a
        // refusal.
        for (int misses = 0; misses < 20;)
        {
            (int width, int height) = (random.Next(least, most + 1), random.Next(least, most + 1));
            if (page.Place(width, height) is not { } at)
            {
                misses++;
                continue;
            }

            Assert.InRange(at.Column, 0, page.Width - width);
            Assert.InRange(at.Row, 0, page.Height - height);
            // Pictures that merely touch do not overlap: one at column 0 with width 10 allows
            // another at column 10.
            Assert.DoesNotContain(placed, other => at.Column < other.Column + other.Width && other.Column < at.Column + width
                && at.Row < other.Row + other.Height && other.Row < at.Row + height);
            placed.Add((at.Column, at.Row, width, height));
            area += width * height;
        }

        // A shelf for each height would have filled its rows long before.
        Assert.True(area > 0.7 * page.Width * page.Height, $"{placed.Count} pictures cover {area / (1024.0 * 1024):P0} of the page.");
    }

    [Fact]
    public void A_page_takes_pictures_up_to_its_edges_and_none_beyond()
    {
        var page = new Skyline(64, 32);
        Assert.Null(page.Place(65, 1));
        Assert.Null(page.Place(1, 33));
        Assert.Equal((0, 0), page.Place(40, 20));
        Assert.Equal((40, 0), page.Place(24, 32));
        Assert.Equal((0, 20), page.Place(40, 12));
        // The three cover 800 + 768 + 480 = 2048 cells, which is the whole 64 × 32 page.
        Assert.Null(page.Place(1, 1));
    }

    [Fact]
    public void A_picture_goes_into_the_highest_gap_that_is_wide_enough()
    {
        var page = new Skyline(100, 100);
        page.Place(30, 50);
        page.Place(30, 10);
        page.Place(40, 30);

        // The narrow one fits between the tall one and the last; the wide one must lie on the last.
        Assert.Equal((30, 10), page.Place(30, 5));
        // It needs columns 30 to 100, and the tallest stack there ends at row 30.
        Assert.Equal((30, 30), page.Place(70, 5));
    }
}
