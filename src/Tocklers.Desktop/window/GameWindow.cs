using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Tocklers.Desktop;

/// <summary>A native window that shows the running game whenever it is asked to. It neither steps the game nor feeds it input.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string NoDisplayMessage = "Tocklers needs a display to open its window on, and found none.";
    public const string NoOpenGlMessage = "Tocklers needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    private const float UprightAspect = 9f / 16;
    private const float DisplayHeightShare = 0.9f;
    private const int MinSidePoints = 240;
    private const int IconPixels = 128;

    private readonly SDL_GLContextState* _context;
    private readonly Task<FrameRenderer> _preparedRenderer;
    private FrameRenderer? _renderer;
    private bool _syncsToDisplay;

    /// <param name="size">The window's size; without one it stands upright and is fitted to the display.</param>
    /// <exception cref="StartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow((int Width, int Height)? size = null)
    {
        RasteriserThreads.Limit();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartException(NoDisplayMessage);
        }

        RequestOpenGl();
        var (width, height) = size ?? FittedSize();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        Handle = SDL_CreateWindow("Tocklers", width, height, flags);
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
        {
            throw new StartException(NoOpenGlMessage);
        }

        RefuseWhatTheDriverCannotDraw(width, height);
        SDL_SetWindowMinimumSize(Handle, MinSidePoints, MinSidePoints);
        SDL_GL_SetSwapInterval(0);

        // Compiling the renderer's shaders takes a while, which the game spends on its first frame meanwhile.
        SDL_GL_MakeCurrent(Handle, null);
        _preparedRenderer = Task.Factory.StartNew(PrepareRenderer, TaskCreationOptions.LongRunning);
    }

    /// <summary>The one sentence for a size larger than the driver can draw, which would otherwise bring the driver down.</summary>
    public static string TooLargeMessage(int width, int height, int largestSide) =>
        $"Tocklers can't open a window of {width}x{height}: this display and graphics driver draw at most {largestSide}x{largestSide} pixels.";

    /// <summary>The drawable size, which on a dense display is more than the window's size in points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Handle { get; }

    internal bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Draws the game as it now stands and puts it on the screen, or leaves that to the renderer's presenter.</summary>
    public void Draw()
    {
        if (!Renderer.Draw(Screen.Width, Screen.Height))
        {
            Swap();
        }
    }

    /// <summary>Draws the game as it now stands and returns the picture, which the caller owns.</summary>
    public SKImage Capture()
    {
        Renderer.Draw(Screen.Width, Screen.Height, mayHandOver: false);
        var picture = Renderer.ReadScreen(Screen.Width, Screen.Height);
        Swap();
        return picture;
    }

    public void Screenshot(string path)
    {
        using var picture = Capture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.Span);
    }

    public void Resize((int Width, int Height) size)
    {
        Renderer.Settle();
        SDL_SetWindowSize(Handle, size.Width, size.Height);
        SDL_SyncWindow(Handle);
        SDL_PumpEvents();

        // Some drivers give the window a buffer of the new size only at the next swap.
        Swap();
    }

    /// <summary>A swap reads the window's picture, which a software driver looks through every context's unfinished work for.</summary>
    private void Swap()
    {
        using (DriverTurns.Take())
        {
            SDL_GL_SwapWindow(Handle);
        }
    }

    public void Dispose()
    {
        ((IAsyncResult)_preparedRenderer).AsyncWaitHandle.WaitOne();
        if (_preparedRenderer.IsCompletedSuccessfully)
        {
            Renderer.Dispose();
        }

        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Makes <see cref="Draw"/> wait for the display's refresh, where the driver can.</summary>
    internal void SyncToDisplay()
    {
        _syncsToDisplay = true;
        if (_renderer != null)
        {
            SDL_GL_SetSwapInterval(1);
            _renderer.SyncsToDisplay = true;
        }
    }

    /// <summary>Paints the window's icon from an SVG file, on any thread: it takes long enough to be done beside the start.</summary>
    internal static SKBitmap? PaintIcon(string svgPath)
    {
        using var svg = new SKSvg();
        if (!File.Exists(svgPath) || svg.Load(svgPath) is not { } drawing)
        {
            return null;
        }

        var icon = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        canvas.Translate(IconPixels / 2f, IconPixels / 2f);
        canvas.Scale(IconPixels / MathF.Max(drawing.CullRect.Width, drawing.CullRect.Height));
        canvas.DrawPicture(drawing, -drawing.CullRect.MidX, -drawing.CullRect.MidY);
        return icon;
    }

    internal void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    internal void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    /// <summary>From the window's points, counted from the top left, to the game's pixels, counted from the bottom left.</summary>
    internal Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, PixelSize.Height - y * density);
    }

    /// <summary>The renderer, once it is ready, with the context on the calling thread, which must be the main one.</summary>
    /// <exception cref="StartException">There is no OpenGL 3.3 after all.</exception>
    internal FrameRenderer Renderer
    {
        get
        {
            if (_renderer == null)
            {
                FrameRenderer prepared = _preparedRenderer.GetAwaiter().GetResult();
                SDL_GL_MakeCurrent(Handle, _context);
                SDL_GL_SetSwapInterval(_syncsToDisplay ? 1 : 0);
                prepared.SyncsToDisplay = _syncsToDisplay;
                _renderer = prepared;
            }

            return _renderer;
        }
    }

    private FrameRenderer PrepareRenderer()
    {
        SDL_GL_MakeCurrent(Handle, _context);
        try
        {
            return new FrameRenderer(name => SDL_GL_GetProcAddress(name), () => SharedContext.Beside(Handle, _context));
        }
        finally
        {
            SDL_GL_MakeCurrent(Handle, null);
        }
    }

    private void RefuseWhatTheDriverCannotDraw(int width, int height)
    {
        var largestSide = LargestDrawableSide();
        var (pixelWidth, pixelHeight) = PixelSize;
        if (pixelWidth > largestSide || pixelHeight > largestSide)
        {
            SDL_GL_DestroyContext(_context);
            SDL_DestroyWindow(Handle);
            throw new StartException(TooLargeMessage(width, height, largestSide));
        }
    }

    /// <summary>The longest side of a picture that the driver can both render into and show, asked before anything is drawn.</summary>
    private static int LargestDrawableSide()
    {
        const uint maxTextureSize = 0x0D33, maxViewportDims = 0x0D3A, maxRenderbufferSize = 0x84E8;
        var getIntegerv = (delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        int texture = 0, renderbuffer = 0;
        var viewport = stackalloc int[2];
        getIntegerv(maxTextureSize, &texture);
        getIntegerv(maxRenderbufferSize, &renderbuffer);
        getIntegerv(maxViewportDims, viewport);
        return Math.Min(Math.Min(texture, renderbuffer), Math.Min(viewport[0], viewport[1]));
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    }

    private static (int Width, int Height) FittedSize()
    {
        SDL_Rect usable;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable);
        var height = MathF.Max(usable.h * DisplayHeightShare, MinSidePoints / UprightAspect);
        return ((int)(height * UprightAspect), (int)height);
    }
}
