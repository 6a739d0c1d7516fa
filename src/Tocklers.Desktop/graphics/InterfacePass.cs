using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>
/// Paints the engine's interface with Skia's own rasteriser on worker threads while the world is drawn, then lays the finished
/// picture over it in one draw. Through OpenGL each of its many small shapes would cost a draw call, and on a software driver
/// those are paid on the thread that also draws the world. The picture is kept, and painted and sent again only where the
/// interface has changed. The same draw brings the world's picture to the screen, smoothing its edges if it was drawn whole.
/// </summary>
internal sealed unsafe class InterfacePass(GL gl) : IDisposable
{
    private const int Bands = 4;
    private const int WorldUnit = 1;

    private readonly ShaderProgram _shader = new(gl, "screen.vert", "picture.frag");
    private readonly ShaderProgram _overWorld = new(gl, "screen.vert", "cover.frag");
    private readonly ShaderProgram _overSmoothedWorld = new(gl, "screen.vert", "cover.frag", "#define SMOOTHS_WORLD");
    private readonly uint _noVertices = gl.GenVertexArray();
    private readonly uint _texture = gl.CreateTexture();
    private readonly uint _pixelSampler = gl.CreatePixelSampler();
    private readonly SKPictureRecorder _recorder = new();
    private readonly BandPainter _painter = new(Bands);
    private readonly UiChanges _changes = new();
    private readonly SKRectI[] _areas = new SKRectI[Bands];

    private SKSurface? _surface;
    private SKPixmap? _pixels;
    private (int Width, int Height) _taken;
    private nint _picture;

    /// <summary>Notes what the interface shows now, taking any portraits it needs, and starts painting it.</summary>
    public void Begin(int width, int height)
    {
        var pixels = PixelsOfSize(width, height);
        UiPainter.Paint(_recorder.BeginRecording(SKRect.Create(width, height)), _changes);
        _picture = NativePicture.EndRecording(_recorder.Handle);
        FindAreas(width, height);
        _painter.Start(_picture, pixels, _areas);
    }

    /// <summary>Waits for the painting that <see cref="Begin"/> started and lays it over the world's picture, or the screen.</summary>
    /// <param name="smoothsWorld">Smooths the world's edges on the way, as the screen pass would have.</param>
    public void Draw(RenderTarget? world, bool smoothsWorld)
    {
        Take();
        Cover(world, smoothsWorld, _noVertices);
    }

    /// <summary>Waits for the painting that <see cref="Begin"/> started and sends the changed pixels, in the calling thread's context.</summary>
    public void Take()
    {
        try
        {
            _painter.Finish();
        }
        catch
        {
            _changes.Forget();
            throw;
        }
        finally
        {
            NativePicture.Release(_picture);
            _picture = 0;
        }

        Upload();
    }

    /// <summary>Lays what <see cref="Take"/> sent over the world's picture, or the screen, in the context that took it.</summary>
    /// <param name="smoothsWorld">Smooths the world's edges on the way, as the screen pass would have.</param>
    /// <param name="noVertices">A vertex array of the calling thread's context, which has none: they are not shared.</param>
    public void Cover(RenderTarget? world, bool smoothsWorld, uint noVertices)
    {
        var (width, height) = _taken;
        gl.ResetState();
        gl.BindTexture(TextureTarget.Texture2D, _texture);
        gl.BindSampler(0, _pixelSampler);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);

        gl.BindVertexArray(noVertices);
        if (world != null)
        {
            var shader = smoothsWorld ? _overSmoothedWorld : _overWorld;
            shader.Use();
            shader.SetTextureUnit("world", WorldUnit);
            gl.ActiveTexture(TextureUnit.Texture0 + WorldUnit);
            gl.BindTexture(TextureTarget.Texture2D, world.Texture);
            gl.BindSampler(WorldUnit, _pixelSampler);
            using (DriverTurns.Take())
            {
                gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
            }

            gl.BindSampler(0, 0);
            gl.BindSampler(WorldUnit, 0);
            gl.BindTexture(TextureTarget.Texture2D, 0);
            gl.ActiveTexture(TextureUnit.Texture0);
            return;
        }

        // Skia's pixels are premultiplied, and this blending is its own way of laying one colour over another.
        gl.Enable(EnableCap.Blend);
        _shader.Use();
        using (DriverTurns.Take())
        {
            gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }

        gl.Disable(EnableCap.Blend);
        gl.BindSampler(0, 0);
    }

    public void Dispose()
    {
        if (_picture != 0)
        {
            _painter.Finish();
            NativePicture.Release(_picture);
        }

        _painter.Dispose();
        _recorder.Dispose();
        _pixels?.Dispose();
        _surface?.Dispose();
        gl.DeleteTexture(_texture);
        gl.DeleteSampler(_pixelSampler);
        gl.DeleteVertexArray(_noVertices);
    }

    /// <summary>Gives each band the part of it where the interface changed, or all of it when the picture is new.</summary>
    private void FindAreas(int width, int height)
    {
        var rowsEach = BandPainter.RowsEach(height, Bands);
        for (var i = 0; i < Bands; i++)
        {
            var band = new SKRectI(0, i * rowsEach, width, Math.Min((i + 1) * rowsEach, height));
            _areas[i] = _changes.IsWhole ? band : SKRectI.Empty;
            foreach (var changed in _changes.Areas)
            {
                var area = SKRectI.Intersect(changed, band);
                if (!area.IsEmpty)
                {
                    _areas[i] = _areas[i].IsEmpty ? area : SKRectI.Union(_areas[i], area);
                }
            }
        }
    }

    private void Upload()
    {
        var width = _pixels!.Width;
        _taken = (width, _pixels.Height);
        gl.ResetState();
        gl.BindTexture(TextureTarget.Texture2D, _texture);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        foreach (var area in _areas)
        {
            if (!area.IsEmpty)
            {
                // The texture's rows run from the top down, as the picture's do.
                var first = _pixels.GetPixels() + area.Top * _pixels.RowBytes + area.Left * _pixels.BytesPerPixel;
                using (DriverTurns.Take())
                {
                    gl.TexSubImage2D(TextureTarget.Texture2D, 0, area.Left, area.Top, (uint)area.Width, (uint)area.Height,
                        PixelFormat.Rgba, PixelType.UnsignedByte, (void*)first);
                }
            }
        }

        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }

    private SKPixmap PixelsOfSize(int width, int height)
    {
        if (_pixels == null || _pixels.Width != width || _pixels.Height != height)
        {
            _pixels?.Dispose();
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            _pixels = _surface.PeekPixels();
            gl.BindTexture(TextureTarget.Texture2D, _texture);
            gl.SetColorPixels(width, height, 0);
            _changes.Forget();
        }

        return _pixels;
    }
}
