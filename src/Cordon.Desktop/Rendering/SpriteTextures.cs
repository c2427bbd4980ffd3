using SkiaSharp;

namespace Cordon.Desktop;

/// <summary>
/// The sprites' pixels, at the levels they are seen at. While a level is being drawn in the background another stands in;
/// only a sprite with no pixels at all holds up the frame.
/// </summary>
internal sealed class SpriteTextures(TextureAtlas smallArt, TextureAtlas largeArt)
{
    // Bytes of background work uploaded in one frame.
    private const int UploadBudget = 1 << 20;

    // In square art units: worth cutting down to where it has ink.
    private const float LargeArt = 128 * 128;

    // A picture of the world with a texture of its own is let go this many frames after it was last seen or announced as
    // near, and how often that is looked for. Near enough to come into sight, it is announced and drawn again in time.
    private const int KeptFrames = 120;
    private const int ReleaseEvery = 30;

    private readonly Dictionary<Sprite, Entry> entries = [];
    private readonly List<Level> pending = [];
    private readonly List<Level> urgent = [];
    private int scene;
    private int frame;

    /// <summary>A sprite of the world that is near, out of sight: it is drawn in the background.</summary>
    public void Announce(Sprite sprite, float pixelsPerArtUnit)
    {
        Request(sprite, pixelsPerArtUnit, isSeen: false);
        entries[sprite.Original].IsAnnounced = true;
    }

    public void Request(Sprite sprite, float pixelsPerArtUnit, bool isSeen)
    {
        if (!entries.TryGetValue(sprite.Original, out Entry? entry))
        {
            entries[sprite.Original] = entry = new Entry { Sprite = sprite };
        }
        else if (entry.Sprite != sprite)
        {
            Redraw(entry, sprite);
        }

        entry.Scene = scene;
        entry.Wanted = frame;
        int number = Rasteriser.LevelFor(sprite, pixelsPerArtUnit);
        bool isUrgent = isSeen && entry.Nearest(number) is null;
        Level level = entry.Find(number) ?? AddLevel(entry, number, inBackground: !isUrgent);
        if (isUrgent && !urgent.Contains(level))
        {
            urgent.Add(level);
        }
    }

    /// <summary>Makes everything that was requested as seen ready to draw.</summary>
    public void Upload()
    {
        if (++frame % ReleaseEvery == 0)
        {
            ReleaseDistant();
        }

        if (urgent.Count > 0)
        {
            DrawUrgent();
        }

        int budget = UploadBudget;
        for (int i = pending.Count - 1; i >= 0 && budget > 0; i--)
        {
            if (pending[i].Pixels.IsValueCreated)
            {
                budget -= Upload(pending[i]);
            }
        }
    }

    public Region RegionOf(Sprite sprite, float pixelsPerArtUnit) =>
        entries[sprite.Original].Nearest(Rasteriser.LevelFor(sprite, pixelsPerArtUnit))!.Region!;

    /// <summary>From now on, only sprites that are requested again count as in use.</summary>
    public void BeginScene() => scene++;

    /// <summary>Frees the large textures that the present scene has not asked for.</summary>
    public void DropUnused() =>
        Drop(entry => entry.Scene != scene && entry.Levels.Exists(level => level.Region is not { OwnsTexture: false }));

    public void Clear() => Drop(_ => true);

    private static Picture Draw(Sprite sprite, int level)
    {
        SKBitmap bitmap = Rasteriser.Draw(sprite, level, border: true);
        return new Picture(
            bitmap, sprite.ArtBounds.Width * sprite.ArtBounds.Height >= LargeArt ? new Coverage(bitmap) : null, InkOf(bitmap));
    }

    private Level AddLevel(Entry entry, int number, bool inBackground)
    {
        var level = new Level(number);
        entry.Levels.Add(level);
        Order(entry.Sprite, level, inBackground);
        return level;
    }

    private void Order(Sprite sprite, Level level, bool inBackground)
    {
        Lazy<Picture> pixels = level.Pixels = new(() => Draw(sprite, level.Number));
        pending.Remove(level);
        pending.Add(level);
        if (inBackground)
        {
            ArtWorkers.Add(() => _ = pixels.Value);
        }
    }

    // Every wound is a new picture of its limb, which takes the old one's place in the atlas.
    private void Redraw(Entry entry, Sprite sprite)
    {
        entry.Sprite = sprite;
        foreach (Level level in entry.Levels)
        {
            Order(sprite, level, inBackground: true);
        }
    }

    private void DrawUrgent()
    {
        // A fault stays in its lazy value and surfaces, unwrapped, in the upload.
        if (urgent.Count > 1)
        {
            Task.WhenAll(urgent.Select(level => Task.Run(() => level.Pixels.Value))).ContinueWith(all => all.Exception).Wait();
        }

        urgent.ForEach(level => Upload(level));
        urgent.Clear();
    }

    private int Upload(Level level)
    {
        using SKBitmap pixels = level.Pixels.Value.Bitmap;
        Coverage? coverage = level.Pixels.Value.Coverage;
        level.Region = (coverage is null ? smallArt : largeArt).Add(pixels, level.Region) with
        {
            Coverage = coverage,
            Ink = level.Pixels.Value.Ink,
        };
        pending.Remove(level);
        return pixels.ByteCount;
    }

    // Only what is announced as it comes near again: a picture of the interface is asked for only when it is seen.
    private void ReleaseDistant()
    {
        foreach (Entry entry in entries.Values)
        {
            if (!entry.IsAnnounced || frame - entry.Wanted <= KeptFrames)
            {
                continue;
            }

            for (int i = entry.Levels.Count - 1; i >= 0; i--)
            {
                Level level = entry.Levels[i];
                if (level.Region is { OwnsTexture: true } region && !pending.Contains(level))
                {
                    region.Texture.Dispose();
                    entry.Levels.RemoveAt(i);
                }
            }
        }
    }

    private void Drop(Func<Entry, bool> isDropped)
    {
        foreach ((Sprite sprite, Entry entry) in entries.Where(pair => isDropped(pair.Value)).ToList())
        {
            entries.Remove(sprite);
            foreach (Level level in entry.Levels)
            {
                pending.Remove(level);
                if (level.Region is { OwnsTexture: true })
                {
                    level.Region.Texture.Dispose();
                }
            }
        }
    }

    /// <summary>
    /// Where a picture with a border of one pixel has ink, as shares of it within the border, with a pixel more on each
    /// side for filtering: a sample further out reads no ink.
    /// </summary>
    internal static Box InkOf(SKBitmap picture)
    {
        (int width, int height) = (picture.Width, picture.Height);
        ReadOnlySpan<byte> pixels = picture.GetPixelSpan();
        (int left, int right, int top, int bottom) = (width, -1, height, -1);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[(y * width + x) * 4 + 3] != 0)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        if (right < 0)
        {
            return new Box(0, 0, 0, 0);
        }

        // Pixel x of the picture with its border spans x - 1 to x of the picture within it; rows count from the top.
        Vector2 inner = new(width - 2, height - 2);
        Vector2 low = new Vector2(left - 2, inner.Y - (bottom + 1)) / inner;
        Vector2 high = new Vector2(right + 1, inner.Y - (top - 2)) / inner;
        return new Box(Vector2.Clamp(low, Vector2.Zero, Vector2.One), Vector2.Clamp(high, Vector2.Zero, Vector2.One));
    }

    private sealed record Picture(SKBitmap Bitmap, Coverage? Coverage, Box Ink);

    private sealed class Level(int number)
    {
        public int Number { get; } = number;
        public Lazy<Picture> Pixels { get; set; } = null!;
        public Region? Region { get; set; }
    }

    private sealed class Entry
    {
        public required Sprite Sprite { get; set; }
        public List<Level> Levels { get; } = [];
        public int Scene { get; set; }

        /// <summary>The frame in which it was last asked for.</summary>
        public int Wanted { get; set; }

        /// <summary>Of the world: asked for again, ahead, whenever it comes near.</summary>
        public bool IsAnnounced { get; set; }

        public Level? Find(int number)
        {
            foreach (Level level in Levels)
            {
                if (level.Number == number)
                {
                    return level;
                }
            }

            return null;
        }

        /// <summary>The closest level that has been uploaded.</summary>
        public Level? Nearest(int number)
        {
            Level? best = null;
            foreach (Level level in Levels)
            {
                bool isCloser = best is null || Math.Abs(level.Number - number) < Math.Abs(best.Number - number);
                if (isCloser && level.Region is not null)
                {
                    best = level;
                }
            }

            return best;
        }
    }
}
