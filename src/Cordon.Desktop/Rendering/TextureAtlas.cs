using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Cordon.Desktop;

/// <summary>Where a picture lies in a texture: its bottom left corner and its extent, in texture coordinates.</summary>
internal sealed record Region(Texture2D Texture, Vector2 Origin, Vector2 Extent, bool OwnsTexture, Coverage? Coverage = null);

/// <summary>Packs small pictures onto shelves of shared pages; a large one gets a texture of its own.</summary>
internal sealed class TextureAtlas(GraphicsDevice device) : IDisposable
{
    private const int PageSize = 2048;
    private const int LargestShared = 320;
    private const int ShelfStep = 16;

    private readonly List<Texture2D> pages = [];
    private readonly Dictionary<int, (Texture2D Page, Point Next)> shelves = [];
    private int freeTop;
    private byte[] staging = [];

    /// <summary>Pages only ever fill up, until the atlas is cleared.</summary>
    public int PageCount => pages.Count;

    /// <summary>Uploads a picture that has a border of one pixel, which the region leaves out.</summary>
    public Region Add(SKBitmap picture)
    {
        bool alone = Math.Max(picture.Width, picture.Height) > LargestShared;
        (Texture2D texture, Point at) =
            alone ? (new Texture2D(device, picture.Width, picture.Height), default) : Reserve(picture);
        if (staging.Length < picture.ByteCount)
        {
            staging = new byte[picture.ByteCount];
        }

        picture.GetPixelSpan().CopyTo(staging);
        texture.SetData(0, new Rectangle(at.X, at.Y, picture.Width, picture.Height), staging, 0, picture.ByteCount);
        var size = new Vector2(texture.Width, texture.Height);
        var origin = new Vector2(at.X + 1, at.Y + picture.Height - 1);
        return new Region(texture, origin / size, new Vector2(picture.Width - 2, 2 - picture.Height) / size, alone);
    }

    public void Clear()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        shelves.Clear();
    }

    public void Dispose() => Clear();

    private (Texture2D Page, Point At) Reserve(SKBitmap picture)
    {
        int height = (picture.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(height, out (Texture2D Page, Point Next) shelf) || shelf.Next.X + picture.Width > PageSize)
        {
            if (pages.Count == 0 || freeTop + height > PageSize)
            {
                pages.Add(new Texture2D(device, PageSize, PageSize));
                freeTop = 0;
            }

            shelf = (pages[^1], new Point(0, freeTop));
            freeTop += height;
        }

        shelves[height] = (shelf.Page, shelf.Next + new Point(picture.Width, 0));
        return shelf;
    }
}
