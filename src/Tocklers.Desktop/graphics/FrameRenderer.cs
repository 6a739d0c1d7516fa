using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>Draws the running game into the window, pass by pass, and takes the portraits that its interface asks for.</summary>
internal sealed class FrameRenderer : IPortraitStudio, IDisposable
{
    private readonly GL _gl;
    private readonly GraphicsQuality _quality;
    private readonly DrawList _drawList = new();
    private readonly MeshBuffers _buffers;
    private readonly ShadowPass _shadows;
    private readonly MeshPass _meshes;
    private readonly SpritePass _sprites;
    private readonly ScreenPass _screen;
    private readonly InterfacePass _interface;

    private RenderTarget? _world;

    public FrameRenderer(Func<string, nint> findFunction)
    {
        _gl = GL.GetApi(findFunction);
        _quality = GraphicsQuality.Suiting(_gl);
        _buffers = new MeshBuffers(_gl);
        _shadows = new ShadowPass(_gl, _buffers, _quality.ShadowMapPixels);
        _meshes = new MeshPass(_gl, _buffers, _quality);
        _sprites = new SpritePass(_gl);
        _screen = new ScreenPass(_gl, smoothsEdges: _quality.IsFrugal);
        _interface = new InterfacePass(_gl);
    }

    public void Draw(int width, int height)
    {
        var items = _drawList.Gather();
        Portrait.Studio = this;
        _interface.Begin(width, height);
        _gl.ResetState();
        if (Camera.Main is { } camera)
        {
            DrawWorld(items, camera, WorldOfSize(width, height));
        }
        else
        {
            ClearScreen();
        }

        _interface.Draw();
        _buffers.EndFrame();
    }

    public SKImage ReadScreen(int width, int height)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        return _gl.ReadPicture(width, height, SKAlphaType.Opaque);
    }

    public SKImage Shoot(ReadOnlySpan<DrawItem> items, Shot shot, int width, int height)
    {
        _gl.ResetState();
        using var target = new RenderTarget(_gl, width, height, multisampled: true);
        DrawMeshes(items, shot, target, GraphicsQuality.Full.FacetErrorPixels);
        target.Resolve();
        return target.ReadPicture();
    }

    public void Dispose()
    {
        _world?.Dispose();
        _interface.Dispose();
        _gl.Dispose();
    }

    private void DrawWorld(ReadOnlySpan<DrawItem> items, Camera camera, RenderTarget target)
    {
        var shot = Shot.OfScene(camera);
        DrawMeshes(items, shot, target, _quality.FacetErrorPixels);
        _sprites.Draw(shot.Viewpoint);
        target.Resolve();
        _screen.Draw(target, ScreenEffect.CurrentWeight);
    }

    private void DrawMeshes(ReadOnlySpan<DrawItem> items, in Shot shot, RenderTarget target, float facetErrorPixels)
    {
        var shadowMap = _shadows.Draw(items, shot);
        target.Begin(shot.Background);
        _meshes.Draw(items, shot, shadowMap, facetErrorPixels, target.Height);
    }

    private void ClearScreen()
    {
        var (red, green, blue, alpha) = Camera.DefaultBackground;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ClearColor(red, green, blue, alpha);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private RenderTarget WorldOfSize(int width, int height)
    {
        if (_world == null || (_world.Width, _world.Height) != (width, height))
        {
            _world?.Dispose();
            _world = new RenderTarget(_gl, width, height, multisampled: !_quality.IsFrugal);
        }

        return _world;
    }
}
