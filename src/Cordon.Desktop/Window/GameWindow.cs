using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Cordon.Desktop;

/// <summary>A resizable window that shows the virtual screen as large as fits, between black bars.</summary>
public sealed class GameWindow : Microsoft.Xna.Framework.Game
{
    /// <summary>The size of the window at first, in pixels.</summary>
    public static readonly (int Width, int Height) StartSize = (1280, 720);

    /// <summary>The least height in pixels of the capitals of the interface's smallest text, which sets the smallest window.</summary>
    public const float SmallestCapitals = 8;

    // Capitals are about seven tenths of the size of the font: an 11-pixel font has capitals under 8 pixels high.
    private const float SmallestCapitalsOfTheScreen = Theme.SmallestText * ITextMetrics.CapHeight;
    private static readonly int SmallestWidth = (int)MathF.Ceiling(VirtualScreen.Width * SmallestCapitals / SmallestCapitalsOfTheScreen);
    private static readonly int SmallestHeight = (int)MathF.Ceiling(VirtualScreen.Height * SmallestCapitals / SmallestCapitalsOfTheScreen);

    /// <summary>The smallest size that the window can be made, in pixels.</summary>
    public static (int Width, int Height) SmallestSize => (SmallestWidth, SmallestHeight);

    private readonly Frame frame = new();
    private FrameRenderer renderer = null!;
    private Func<bool>? pass;
    private Scene? scene;

    // A frame painted and sent on, not yet shown.
    private bool painted;

    private GameWindow((int Width, int Height) size)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = "Cordon";
    }

    private Rectangle Picture
    {
        get
        {
            Rectangle all = GraphicsDevice.PresentationParameters.Bounds;
            float scale = MathF.Min(all.Width / VirtualScreen.Width, all.Height / VirtualScreen.Height);
            int width = Math.Max(1, (int)MathF.Round(VirtualScreen.Width * scale));
            int height = Math.Max(1, (int)MathF.Round(VirtualScreen.Height * scale));
            return new Rectangle((all.Width - width) / 2, (all.Height - height) / 2, width, height);
        }
    }

    /// <exception cref="WindowException">There is no display, or no OpenGL.</exception>
    public static GameWindow Open((int Width, int Height)? size = null)
    {
        const string NoDisplay = "Cordon needs a display and found none: start it from a desktop session, or set DISPLAY.";
        const string NoOpenGl = "Cordon needs OpenGL and could not start it: install a graphics driver.";
        if (OperatingSystem.IsLinux() && IsUnset("DISPLAY") && IsUnset("WAYLAND_DISPLAY"))
        {
            throw new WindowException(NoDisplay);
        }

        NativeHeap.ReturnLargeBlocks();
        ArtWorkers.Start();
        try
        {
            var window = new GameWindow(size ?? StartSize);
            if (!HasDisplay())
            {
                throw new WindowException(NoDisplay);
            }

            window.RunOneFrame();
            return window;
        }
        catch (Exception fault) when (fault is not WindowException)
        {
            Log.Error($"The window cannot open: {fault}");
            throw new WindowException(HasDisplay() ? NoOpenGl : NoDisplay, fault);
        }
    }

    /// <summary>Calls back, handling events in between, until it answers false or the window is closed.</summary>
    public void Loop(Func<bool> eachPass)
    {
        pass = eachPass;

        // MonoGame would show it only after the first pass, which in a playtest is the whole run.
        Sdl.SetWindowMinimumSize(Window.Handle, SmallestWidth, SmallestHeight);
        Sdl.ShowWindow(Window.Handle);
        Run();
    }

    /// <summary>How many times the last frame painted called on the device to draw.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>
    /// Paints a frame and sends it on to be rasterised, and shows the one before. Without a graphics card the driver's
    /// threads rasterise a frame while the game's thread runs the next one, instead of the game waiting for them; a frame
    /// is seen one frame's simulation later for it.
    /// </summary>
    public void Show(World world)
    {
        IsMouseVisible = world.Application.ShowsSystemCursor;
        ShowNow();
        Paint(world);
        SendOn();
    }

    /// <summary>Paints and shows a frame that was composed elsewhere, by the same renderer as the world's.</summary>
    public void Show(Frame composed)
    {
        ShowNow();
        renderer.Render(composed, Picture, isNewScene: false);
        SendOn();
    }

    /// <summary>The pixels that the window really draws for the world as it is now.</summary>
    public SKBitmap Capture(World world)
    {
        ShowNow();
        Paint(world);
        Rectangle all = GraphicsDevice.PresentationParameters.Bounds;
        byte[] pixels = new byte[all.Width * all.Height * 4];
        GraphicsDevice.GetBackBufferData(pixels);
        var bitmap = new SKBitmap(all.Width, all.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        pixels.CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    private void SendOn()
    {
        OpenGl.Flush();
        painted = true;
        Sdl.PumpEvents();
    }

    /// <summary>Shows the frame last painted at once, waiting for the driver to finish it, rather than with the next.</summary>
    public void ShowNow()
    {
        if (painted)
        {
            painted = false;
            GraphicsDevice.Present();
        }
    }

    internal Vector2 ToVirtual(int x, int y)
    {
        Rectangle picture = Picture;
        var share = new Vector2((x + 0.5f - picture.Left) / picture.Width, (picture.Bottom - y - 0.5f) / picture.Height);
        return Vector2.Clamp(share, Vector2.Zero, Vector2.One) * VirtualScreen.Size;
    }

    protected override void LoadContent() => renderer = new FrameRenderer(GraphicsDevice);

    protected override void Update(GameTime gameTime)
    {
        FrameworkDispatcher.Update();
        if (pass?.Invoke() == false)
        {
            // Exit takes effect only after a further update.
            pass = null;
            Exit();
        }
    }

    // Pictures are drawn by Show, when the caller has one.
    protected override bool BeginDraw() => false;

    protected override void UnloadContent() => renderer.Dispose();

    // Without a display SDL does not fail: it falls back to a driver that shows nothing.
    private static bool HasDisplay() => Sdl.VideoDriver is not (null or "offscreen" or "dummy" or "evdev");

    private static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    private void Paint(World world)
    {
        world.System<GraphicsSystem>().Compose(frame);
        bool isNewScene = scene != world.Scenes.Active;
        renderer.Render(frame, Picture, isNewScene);
        if (scene is null)
        {
            CodeWarmUp.Start();
        }
        else if (isNewScene)
        {
            // The old scene goes at once. In the background: a full collection that stops every thread would stop the
            // sound's too, for longer than it is fed ahead when the machine is busy.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        scene = world.Scenes.Active;
    }
}
