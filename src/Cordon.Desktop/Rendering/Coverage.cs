using SkiaSharp;

namespace Cordon.Desktop;

internal enum Cover { None, Partial, Solid }

/// <summary>Tells at once whether any rectangle of a picture is empty, or solid, from running counts over small blocks.</summary>
internal sealed class Coverage
{
    private const int Block = 4;

    private readonly int width, height;

    // For each corner between blocks: how many blocks above and left of it have any ink, and any see-through pixel.
    private readonly int[,] inked, open;

    /// <param name="picture">With a border of one pixel.</param>
    public Coverage(SKBitmap picture)
    {
        (width, height) = (picture.Width, picture.Height);
        (int columns, int rows) = ((width + Block - 1) / Block, (height + Block - 1) / Block);
        (inked, open) = (new int[rows + 1, columns + 1], new int[rows + 1, columns + 1]);
        ReadOnlySpan<byte> pixels = picture.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                byte alpha = pixels[(y * width + x) * 4 + 3];
                inked[y / Block + 1, x / Block + 1] |= alpha > 0 ? 1 : 0;
                open[y / Block + 1, x / Block + 1] |= alpha < byte.MaxValue ? 1 : 0;
            }
        }

        Accumulate(inked);
        Accumulate(open);
    }

    /// <summary>Of the rectangle between two points, as shares from the bottom left, with a pixel more for filtering.</summary>
    public Cover Between(Vector2 a, Vector2 b)
    {
        (Vector2 low, Vector2 high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        (int left, int right) = Blocks(low.X, high.X, width);
        (int top, int bottom) = Blocks(1 - high.Y, 1 - low.Y, height);
        int Count(int[,] sums) => sums[bottom, right] - sums[top, right] - sums[bottom, left] + sums[top, left];
        return Count(inked) == 0 ? Cover.None : Count(open) == 0 ? Cover.Solid : Cover.Partial;
    }

    private static (int First, int End) Blocks(float from, float to, int pixels) => (
        (int)(Maths.Clamp01(from) * (pixels - 2)) / Block,
        (int)(Maths.Clamp01(to) * (pixels - 2) + 1.5f) / Block + 1);

    private static void Accumulate(int[,] counts)
    {
        for (int row = 1; row < counts.GetLength(0); row++)
        {
            for (int column = 1; column < counts.GetLength(1); column++)
            {
                counts[row, column] += counts[row - 1, column] + counts[row, column - 1] - counts[row - 1, column - 1];
            }
        }
    }
}
