using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>Lends the window's OpenGL context to Skia, for the engine to paint its interface over the world.</summary>
internal sealed class InterfacePass : IDisposable
{
    public const int StencilBits = 8;

    private readonly GRGlInterface _functions;
    private readonly GRContext _context;

    private GRBackendRenderTarget? _screen;
    private SKSurface? _surface;

    public InterfacePass(Func<string, nint> findFunction)
    {
        // GLX hands out an address for any name at all, and Skia would then call EGL functions that do not exist.
        _functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        _context = GRContext.CreateGl(_functions) ?? throw new StartException(GameWindow.NoOpenGlMessage);
    }

    public void Draw(int width, int height)
    {
        ForgetState();
        UiPainter.Paint(SurfaceOfSize(width, height).Canvas);
        _context.Flush();
    }

    /// <summary>Tells Skia that someone else has used the context.</summary>
    public void ForgetState() => _context.ResetContext();

    public void Dispose()
    {
        _surface?.Dispose();
        _screen?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
    }

    private SKSurface SurfaceOfSize(int width, int height)
    {
        if (_surface == null || _screen?.Size != new SKSizeI(width, height))
        {
            _surface?.Dispose();
            _screen?.Dispose();
            _screen = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, (uint)GLEnum.Rgba8));
            _surface = SKSurface.Create(_context, _screen, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface;
    }
}
