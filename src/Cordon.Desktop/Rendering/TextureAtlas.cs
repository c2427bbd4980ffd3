using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Cordon.Desktop;

/// <summary>Where a picture lies in a texture: its bottom left corner and its extent, in texture coordinates.</summary>
internal sealed record Region(Texture2D Texture, Vector2 Origin, Vector2 Extent, bool OwnsTexture)
{
    /// <summary>The top left pixel of its border.</summary>
    public Point Corner { get; init; }

    public Coverage? Coverage { get; init; }

    /// <summary>The shares of the picture, from its bottom left, outside of which every pixel it draws is clear.</summary>
    public Box Ink { get; init; } = DrawList.Whole;
}

/// <summary>Packs small pictures together onto shared pages; a large one gets a texture of its own.</summary>
internal sealed class TextureAtlas(GraphicsDevice device, int pageWidth, int pageHeight) : IDisposable
{
    private const int LargestShared = 320;

    private readonly List<Texture2D> pages = [];
    private readonly byte[] staging = new byte[256 << 10];
    private Skyline? free;

    /// <summary>Pages only ever fill up, until the atlas is cleared.</summary>
    public int Pages => pages.Count;

    /// <summary>Uploads a picture that has a border of one pixel, which the region leaves out.</summary>
    /// <param name="replaced">A region of the same size to overwrite.</param>
    public Region Add(SKBitmap picture, Region? replaced = null)
    {
        bool alone = Math.Max(picture.Width, picture.Height) > LargestShared;
        (Texture2D texture, Point at) = replaced is not null ? (replaced.Texture, replaced.Corner)
            : alone ? (new Texture2D(device, picture.Width, picture.Height), default)
            : Reserve(picture);
        Upload(picture, texture, at);
        var size = new Vector2(texture.Width, texture.Height);
        var origin = new Vector2(at.X + 1, at.Y + picture.Height - 1);
        Vector2 extent = new Vector2(picture.Width - 2, 2 - picture.Height) / size;
        return new Region(texture, origin / size, extent, alone) { Corner = at };
    }

    public void Clear()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        free = null;
    }

    public void Dispose() => Clear();

    // In strips, so that no second copy of the largest picture is kept.
    private void Upload(SKBitmap picture, Texture2D texture, Point at)
    {
        int stripRows = staging.Length / picture.RowBytes;
        for (int top = 0; top < picture.Height; top += stripRows)
        {
            int rows = Math.Min(stripRows, picture.Height - top);
            picture.GetPixelSpan().Slice(top * picture.RowBytes, rows * picture.RowBytes).CopyTo(staging);
            texture.SetData(0, new Rectangle(at.X, at.Y + top, picture.Width, rows), staging, 0, rows * picture.RowBytes);
        }
    }

    // Only the newest page takes new pictures.
    private (Texture2D Page, Point At) Reserve(SKBitmap picture)
    {
        if (free?.Place(picture.Width, picture.Height) is not { } at)
        {
            pages.Add(new Texture2D(device, pageWidth, pageHeight));
            free = new Skyline(pageWidth, pageHeight);
            at = free.Place(picture.Width, picture.Height)!.Value;
        }

        return (pages[^1], new Point(at.Column, at.Row));
    }
}
