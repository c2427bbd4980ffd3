using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cordon.Desktop;

/// <summary>Paints a frame: light map, masks, the lit world, its light, then all that is unlit.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private const float LightMapScale = 0.25f;
    private static readonly Quad Middle = new Box(DrawList.Whole.Centre, DrawList.Whole.Centre);

    // Pages of each atlas kept at a change of scene, and the most that it may have in play, before it starts again.
    private const int KeptSmallPages = 1, MostSmallPages = 2;
    private const int KeptLargePages = 4, MostLargePages = 12;

    // Limbs are drawn a level finer once the picture is higher than this. Below it, the small art of a long raid or of the
    // base's screens fills up to 970 rows of a page of 2048 by 2048; in a full-HD window up to 800 rows of 4096, which
    // leave a page of 1280 rows a half again as much room, and every 256 rows more would hold 4 MB that none of it uses.
    private const int FinerArtHeight = 900;

    private readonly GraphicsDevice device;

    // Limbs, icons and glyphs alternate by the hundred and every change of texture is slow, so scenery keeps off their page.
    // Spilled onto a second page, a crowd's limbs would alternate between the two, and every limb would be a batch of its
    // own; a page of the most pixels that any window needs would hold memory that a small one never uses.
    private readonly TextureAtlas smallArt;
    private readonly TextureAtlas largeArt;
    private readonly SpriteTextures sprites;
    private readonly GlyphTextures glyphs;
    private readonly QuadBatch batch;
    private readonly ListRenderer lists;
    private readonly Overdraw overdraw;
    private readonly List<Piece> pieces = [];
    private readonly List<Piece> unlitPieces = [];
    private readonly List<Piece> lightPieces = [];
    private readonly List<Piece> backgroundPieces = [];
    private readonly List<Piece> ambientPieces = [];
    private readonly SpriteEffect plain;
    private readonly AlphaTestEffect cutOut;

    // Most of a sprite's rectangle is clear around its ink. Without a graphics card, blending a pixel costs more than
    // testing it, and a pixel with no alpha leaves the picture as it was (but for an additive one, which has none).
    private readonly AlphaTestEffect inked;
    private readonly RenderTarget2D lightMap;
    private readonly Region light;

    public FrameRenderer(GraphicsDevice device)
    {
        this.device = device;
        (int width, int height) = device.PresentationParameters.BackBufferHeight > FinerArtHeight ? (4096, 1280) : (2048, 2048);
        smallArt = new TextureAtlas(device, width, height);
        largeArt = new TextureAtlas(device, pageWidth: 1024, pageHeight: 1024);
        sprites = new SpriteTextures(smallArt, largeArt);
        glyphs = new GlyphTextures(smallArt);
        batch = new QuadBatch(device);
        lists = new ListRenderer(device, batch, sprites, glyphs);
        overdraw = new Overdraw(sprites);
        plain = new SpriteEffect(device);
        cutOut = new AlphaTestEffect(device) { ReferenceAlpha = 127 };
        inked = new AlphaTestEffect(device) { AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 0, VertexColorEnabled = true };
        Vector2 lightSize = VirtualScreen.Size * LightMapScale;
        lightMap = new RenderTarget2D(device, (int)lightSize.X, (int)lightSize.Y);
        light = new Region(lightMap, Vector2.UnitY, new Vector2(1, -1), OwnsTexture: true);
    }

    /// <summary>How many times the last frame called on the device to draw.</summary>
    public int DrawCalls { get; private set; }

    public void Render(Frame frame, Rectangle picture, bool isNewScene)
    {
        float scale = picture.Height / VirtualScreen.Height;
        PrepareTextures(frame, scale, isNewScene);
        device.RasterizerState = RenderStates.Clipped;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        Color ambient = ToColor(frame.Ambient * (1 / Frame.LightRange));
        if (frame.HasLightMap)
        {
            device.SetRenderTarget(lightMap);
            device.Clear(ambient);
            DrawAlone(frame.Lights, LightMapScale, plain);
            device.SetRenderTarget(null);
        }

        device.Viewport = new Viewport(device.PresentationParameters.Bounds);
        lists.HasMasks = !frame.Masks.Commands.IsEmpty;
        ClearOptions buffers = lists.HasMasks ? ClearOptions.Target | ClearOptions.Stencil : ClearOptions.Target;
        device.Clear(buffers, picture == device.Viewport.Bounds ? ToColor(frame.Background) : Color.Black, 0, 0);
        if (picture != device.Viewport.Bounds)
        {
            device.Viewport = new Viewport(picture);
            device.Clear(ClearOptions.Target, ToColor(frame.Background), 0, 0);
        }

        cutOut.Projection = inked.Projection = Matrix.CreateOrthographicOffCenter(0, picture.Width, picture.Height, 0, 0, 1);
        DrawAlone(frame.Masks, scale, cutOut, asMask: true);

        // Where the light map holds the ambient alone, the lit world is drawn in its light and the map is not drawn over it.
        Colour? flatLight = frame.HasLightMap ? FlatLight(ambient) : null;
        overdraw.Begin();
        if (frame.HasLightMap)
        {
            overdraw.FindFlatLight(frame.Lights, frame.Lit, canFold: flatLight is not null);
        }

        overdraw.Cut(frame.Unlit, scale, unlitPieces);
        overdraw.Uncovered(lightPieces, Lighting.Lights);
        overdraw.Uncovered(ambientPieces, Lighting.Ambient);
        overdraw.Cut(frame.Lit, scale, pieces);
        Region white = sprites.RegionOf(Shapes.Square, 1);
        if (flatLight is { } inAmbient)
        {
            // The background shows where nothing hides it, and takes the light as the world does.
            overdraw.Uncovered(backgroundPieces, Lighting.Flat);
            batch.Use(new QuadBatch.State(inked, BlendState.AlphaBlend, DepthStencilState.None, picture));
            Color background = ToColor(frame.Background * inAmbient);
            foreach (Piece piece in backgroundPieces)
            {
                batch.Add(white, ToPixels(piece.Area!.Value, picture), Middle, background, background);
            }
        }

        lists.Draw(frame.Lit, pieces, scale, inked, additive: plain, flatLight: flatLight);
        if (frame.HasLightMap)
        {
            // Where no light reaches, one texel of the map does for all of its texels, and is cheaper to read.
            batch.Use(new QuadBatch.State(plain, RenderStates.Light, DepthStencilState.None, picture));
            Vector2 texel = ambientPieces.Count > 0 ? ambientPieces[0].Area!.Value.Centre / VirtualScreen.Size : default;
            foreach (Piece piece in ambientPieces)
            {
                batch.Add(light, ToPixels(piece.Area!.Value, picture), new Box(texel, texel), Color.White, Color.White);
            }

            Quad whole = new Box(0, picture.Height, picture.Width, -picture.Height);
            foreach (Piece piece in lightPieces)
            {
                batch.Add(light, whole.Piece(piece.Shares), piece.Shares, Color.White, Color.White);
            }
        }

        lists.Draw(frame.Unlit, unlitPieces, scale, inked, additive: plain);
        DrawCalls = batch.TakeDrawCalls();
    }

    public void Dispose()
    {
        sprites.Clear();
        smallArt.Dispose();
        largeArt.Dispose();
        plain.Dispose();
        cutOut.Dispose();
        inked.Dispose();
        lightMap.Dispose();
    }

    private static Color ToColor(Colour colour) => new(colour.R, colour.G, colour.B);


    // The light map's texels are bytes of half the light: folded into the world's colours, the ambient must be the same
    // bytes, and it can only darken, since a colour cannot go past white.
    private static Colour? FlatLight(Color ambient)
    {
        var light = Colour.FromBytes(ambient.R, ambient.G, ambient.B) * Frame.LightRange;
        return light.R <= 1 && light.G <= 1 && light.B <= 1 ? light : null;
    }

    private static Quad ToPixels(Box area, Rectangle picture)
    {
        Vector2 scale = new Vector2(picture.Width, picture.Height) / VirtualScreen.Size;
        return new Box(area.Min.X * scale.X, (VirtualScreen.Height - area.Min.Y) * scale.Y, area.Width * scale.X, -area.Height * scale.Y);
    }

    private void DrawAlone(DrawList list, float scale, Effect effect, bool asMask = false)
    {
        overdraw.Begin();
        overdraw.Cut(list, scale, pieces);
        lists.Draw(list, pieces, scale, effect, asMask);
    }

    private void PrepareTextures(Frame frame, float scale, bool isNewScene)
    {
        // Starting again with only what is still drawn takes a moment, which a change of scene hides.
        if (smallArt.Pages > (isNewScene ? KeptSmallPages : MostSmallPages)
            || largeArt.Pages > (isNewScene ? KeptLargePages : MostLargePages))
        {
            sprites.Clear();
            glyphs.Clear();
            smallArt.Clear();
            largeArt.Clear();
        }

        if (isNewScene)
        {
            sprites.BeginScene();
        }

        lists.Request(frame.Lights, LightMapScale);
        lists.Request(frame.Masks, scale);

        // Behind a loading screen the scenery is drawn in the background, and comes in after the old textures have gone.
        bool isCovered = Overdraw.CoversScreen(frame.Unlit);
        lists.Request(frame.Lit, scale, isSeen: !isCovered);
        if (isCovered)
        {
            frame.Lit.Clear();
        }

        lists.Request(frame.Unlit, scale);
        foreach ((Sprite sprite, float artScale) in frame.Upcoming)
        {
            sprites.Announce(sprite, artScale * scale);
        }

        if (isNewScene)
        {
            sprites.DropUnused();
        }

        sprites.Upload();
    }
}
