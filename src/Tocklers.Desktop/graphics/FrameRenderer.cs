using System.Runtime.InteropServices;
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
    private readonly WorldChanges _changes;
    private readonly SecondDrawer? _second;
    private readonly Presenter? _presenter;
    private readonly Func<ISharedContext?>? _openShared;
    private readonly List<DrawItem> _inArea = [];
    private readonly List<DrawItem> _inSecondArea = [];

    /// <summary>Two pictures of the world, drawn into by turns while the presenter brings the other to the screen.</summary>
    private readonly RenderTarget?[] _worlds = new RenderTarget?[2];

    private int _latestWorld;
    private RenderTarget? _picture;
    private ShadowMap _shadowMap;

    /// <summary>Whether the picture of the screen is behind the world's, which was last brought to the screen without it.</summary>
    private bool _pictureLags = true;

    private bool _sharesWorld = true;
    private bool _glintsApart = true;
    private bool _sendsFrontFaces = true;

    private ShadowPass? _portraitShadows;
    private bool _interfaceBegun;
    private int _framesDrawn;

    /// <param name="openShared">Opens another context beside the current one, for another thread to draw with.</param>
    public FrameRenderer(Func<string, nint> findFunction, Func<ISharedContext?>? openShared = null)
    {
        _gl = GL.GetApi(findFunction);
        _quality = GraphicsQuality.Suiting(_gl);
        _buffers = new MeshBuffers(_gl);
        _shadows = new ShadowPass(_gl, _quality.ShadowMapPixels);
        _meshes = new MeshPass(_gl, _buffers, _quality);
        _sprites = new SpritePass(_gl);
        _screen = new ScreenPass(_gl, smoothsEdges: _quality.IsFrugal);
        _interface = new InterfacePass(_gl);
        _changes = new WorldChanges(_quality);
        _openShared = openShared;
        _second = SecondDrawer.Open(_gl, _quality, openShared);
        _presenter = Presenter.Open(_gl, _quality, openShared);
    }

    /// <summary>Whether a second thread draws part of the world, where the driver is one that it pays on.</summary>
    internal bool SharesWorld
    {
        get => _sharesWorld && _second != null;
        set
        {
            _sharesWorld = value;
            _changes.Forget();
        }
    }

    /// <summary>How much of the world's height the second thread draws, where there is one.</summary>
    internal float SecondShare
    {
        get => _second?.Share ?? 0;
        set => _second?.Share = value;
    }

    /// <summary>Whether the still scenery's shadow is kept between frames, instead of drawn anew into each frame's shadow map.</summary>
    internal bool KeepsScenery
    {
        set
        {
            _shadows.KeepsScenery = value;
            _changes.Forget();
        }
    }

    /// <summary>Whether figures small on screen are lit at their corners but for their glint, where the quality is frugal.</summary>
    internal bool GlintsApart
    {
        set
        {
            _meshes.GlintsApart = _glintsApart = value;
            _changes.Forget();
        }
    }

    /// <summary>Whether only the solids' triangles that face the viewer are sent, where the quality is frugal.</summary>
    internal bool SendsFrontFaces
    {
        set
        {
            _meshes.SendsFrontFaces = _sendsFrontFaces = value;
            _changes.Forget();
        }
    }

    /// <summary>Whether the window's thread sent its last frame's solids as their triangles that face the viewer alone.</summary>
    internal bool SentFrontFacesLast => _meshes.SentFrontFaces;

    /// <summary>How many times the still scenery's shadow has been drawn to be kept.</summary>
    internal int SceneryShadowsDrawn => _shadows.SceneryDrawings;

    /// <summary>How many of those times only the part under the scenery that changed was drawn.</summary>
    internal int SceneryShadowAreasDrawn => _shadows.SceneryAreasDrawn;

    /// <summary>The functions that the renderer calls the driver through, which serve any context current on the calling thread.</summary>
    internal GL Gl => _gl;

    /// <summary>Another context beside the window's, where the driver makes one.</summary>
    internal ISharedContext? OpenContextBeside() => _openShared?.Invoke();

    /// <summary>Whether the last frame's world was drawn in part by a second thread.</summary>
    internal bool SharedLastWorld { get; private set; }

    /// <summary>Whether the last frame was handed to the presenter, to be brought to the screen from its thread.</summary>
    internal bool HandedOverLast { get; private set; }

    /// <summary>Whether the presenter, where there is one, waits for the display's refresh.</summary>
    internal bool SyncsToDisplay
    {
        set => _presenter?.SyncsToDisplay = value;
    }

    /// <summary>Draws the game as it now stands.</summary>
    /// <param name="mayHandOver">Whether the frame may reach the screen from the presenter's thread; not for one to be read back.</param>
    /// <returns>Whether the presenter brings the frame to the screen; otherwise the caller swaps it in.</returns>
    public bool Draw(int width, int height, bool mayHandOver = true)
    {
        // The threads beside this one start once the first frame is drawn: the shaders that they make would otherwise slow the
        // making of the first frame's, and until they are ready this thread draws and shows each frame alone.
        if (_framesDrawn++ == 1)
        {
            _second?.Launch();
            _presenter?.Launch();
        }

        var items = _drawList.Gather();
        SharedLastWorld = false;
        Portrait.Studio = this;
        _interfaceBegun = false;
        HandedOverLast = false;
        (RenderTarget Picture, bool IsRough)? world = null;
        if (Camera.Main is { } camera)
        {
            world = DrawWorld(items, camera, width, height, mayHandOver && _presenter?.IsReady == true);
        }
        else
        {
            Settle();
            _gl.ResetState();
            BeginInterface(width, height);
            ClearScreen();
        }

        if (!HandedOverLast)
        {
            _interface.Draw(world?.Picture, smoothsWorld: world?.IsRough == true);
        }

        _buffers.EndFrame();
        return HandedOverLast;
    }

    /// <summary>Waits until the frame last handed to the presenter is on the screen.</summary>
    /// <exception cref="Exception">Whatever bringing it to the screen threw.</exception>
    public void Settle() => _presenter?.Settle();

    public SKImage ReadScreen(int width, int height)
    {
        Settle();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        return _gl.ReadPicture(width, height, SKAlphaType.Opaque);
    }

    /// <summary>Draws the game as it now stands, and reads back the picture that the presenter brings to the screen.</summary>
    /// <returns>Null where the frame was not handed over.</returns>
    internal SKImage? DrawAndReadPresented(int width, int height)
    {
        _presenter?.ReadsNext = true;
        try
        {
            // What the window last showed must not pass for what the presenter shows.
            Settle();
            ClearScreen();
            Draw(width, height);
            Settle();
            return HandedOverLast ? _presenter!.TakeRead() : null;
        }
        finally
        {
            _presenter?.ReadsNext = false;
        }
    }

    public SKImage Shoot(ReadOnlySpan<DrawItem> items, Shot shot, int width, int height)
    {
        _gl.ResetState();
        using var target = new RenderTarget(_gl, width, height, multisampled: true);

        // A shadow map of its own: the interface may ask for a portrait while the second drawer still draws from the world's.
        _portraitShadows ??= new ShadowPass(_gl, _quality.ShadowMapPixels);
        var shadows = _portraitShadows.Draw(items, shot);
        target.Begin(shot.Background);
        _meshes.Draw(items, shot, shadows, GraphicsQuality.Full.FacetErrorPixels, target.Height);
        target.Resolve();
        var picture = target.ReadPicture();
        _changes.Forget();
        return picture;
    }

    public void Dispose()
    {
        _presenter?.Dispose();
        _second?.Dispose();
        foreach (var world in _worlds)
        {
            world?.Dispose();
        }

        _picture?.Dispose();
        _interface.Dispose();
        _gl.Dispose();
    }

    /// <summary>
    /// The world's picture is kept from frame to frame, and drawn again only where it has changed, when that is little. One drawn
    /// whole, outside a rewind, goes to the screen as it is and has its edges smoothed by the draw that lays the interface over it: on a
    /// software driver every pass over the whole screen lengthens the wait at the end of a frame. The picture of the screen then lags
    /// behind, and catches up when it is next needed. A frame drawn whole is handed to the presenter where it may be, drawn into the
    /// other picture of the world than the one on the screen.
    /// </summary>
    /// <returns>The world's picture, and whether its edges are still to be smoothed.</returns>
    private (RenderTarget Picture, bool IsRough) DrawWorld(
        ReadOnlySpan<DrawItem> items, Camera camera, int width, int height, bool mayHandOver)
    {
        var shot = Shot.OfScene(camera);
        var sprites = _sprites.Gather(shot.Viewpoint);
        var picture = PicturesOfSize(width, height);
        var rewindWeight = ScreenEffect.CurrentWeight;
        var changesOnly = _changes.FindAreas(items, shot, sprites, width, height) && rewindWeight == 0;
        RenderTarget world;
        if (mayHandOver && !changesOnly)
        {
            _gl.ResetState();
            _latestWorld ^= 1;
            world = _worlds[_latestWorld] ??= NewWorld(width, height);
            RewoundWorld? rewound = rewindWeight > 0 ? new(_screen, new Rewind(rewindWeight, Time.UnscaledElapsed), picture) : null;
            DrawWhole(items, shot, sprites, world, new PresentedFrame(world, 0, null, rewound, _interface, _quality.IsFrugal));
            HandedOverLast = true;
        }
        else
        {
            Settle();
            _gl.ResetState();
            world = _worlds[_latestWorld]!;
            if (changesOnly)
            {
                BeginInterface(width, height);
                DrawChanges(items, shot, sprites, world, picture);
                return (picture, IsRough: false);
            }

            DrawWhole(items, shot, sprites, world, handedOver: null);
            if (rewindWeight > 0)
            {
                _screen.Draw(world, rewindWeight, picture);
            }
        }

        if (rewindWeight == 0)
        {
            _pictureLags = true;
            return (world, IsRough: _quality.IsFrugal);
        }

        _pictureLags = false;
        _changes.Forget();
        return (picture, IsRough: false);
    }

    private void DrawMeshes(ReadOnlySpan<DrawItem> items, in Shot shot, RenderTarget target, float facetErrorPixels)
    {
        _shadowMap = _shadows.Draw(items, shot);
        target.Begin(shot.Background);
        _shadows.CatchUp();
        _meshes.Draw(items, shot, _shadowMap, facetErrorPixels, target.Height);
    }

    /// <summary>
    /// All of the world into its picture, particles included; where a second drawer is ready, it draws the lowest rows meanwhile.
    /// </summary>
    /// <param name="handedOver">The frame to hand to the presenter once it is sent, instead of waiting for it to be drawn.</param>
    private void DrawWhole(
        ReadOnlySpan<DrawItem> items, in Shot shot, ReadOnlySpan<SpriteVertex> sprites, RenderTarget world, PresentedFrame? handedOver)
    {
        var lower = SharesWorld && _second!.IsReady ? _second.Rows(world.Width, world.Height) : default;
        SharedLastWorld = !lower.IsEmpty;
        if (lower.IsEmpty)
        {
            BeginInterface(world.Width, world.Height);
            DrawMeshes(items, shot, world, _quality.FacetErrorPixels);
            _sprites.Draw(shot.Viewpoint, sprites);
            world.Resolve();
            if (handedOver is { } alone)
            {
                _presenter!.Present(alone with { WorldDrawn = SentNow() });
            }

            return;
        }

        var (viewpoint, facetError) = (shot.Viewpoint, _quality.FacetErrorPixels);
        var inLower = ItemsIn(items, lower, viewpoint.ViewProjection, world.Width, world.Height, _inSecondArea);
        _second!.Meshes.GlintsApart = _glintsApart;
        _second.Meshes.SendsFrontFaces = _sendsFrontFaces;
        _second.Meshes.Sight(inLower, viewpoint, facetError, world.Height);
        _second.Start(shot, sprites, lower, world.Width, world.Height);
        ShadowMap? sent = null;
        try
        {
            sent = _shadowMap = _shadows.Draw(items, shot);
        }
        finally
        {
            _second.ShadowsSent(sent);
        }

        var upper = new PixelArea(0, lower.Top, world.Width, world.Height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(upper);
        world.Begin(shot.Background);
        _shadows.CatchUp();
        _meshes.Draw(ItemsIn(items, upper, viewpoint.ViewProjection, world.Width, world.Height), shot, _shadowMap, facetError, world.Height);
        _sprites.Draw(viewpoint, sprites);
        _gl.Disable(EnableCap.ScissorTest);
        _second.OwnRowsSent();
        var drawn = handedOver != null ? SentNow() : 0;

        // Noting what the interface shows takes this thread a while, which it would otherwise spend waiting for the other rows.
        BeginInterface(world.Width, world.Height);
        if (handedOver is { } shared)
        {
            _presenter!.Present(shared with { WorldDrawn = drawn, Rows = _second.Hand() });
            return;
        }

        _second.Finish(world);
    }

    /// <summary>A fence after all that this context has sent, which is handed to the driver, so that other contexts may wait for it.</summary>
    private nint SentNow()
    {
        var fence = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        _gl.Flush();
        DriverTurns.Unsettle();
        return fence;
    }

    /// <summary>Notes what the interface shows and starts painting it, once a frame. Portraits that it takes leave their state behind.</summary>
    private void BeginInterface(int width, int height)
    {
        if (!_interfaceBegun)
        {
            _presenter?.WaitForInterface();
            _interface.Begin(width, height);
            _interfaceBegun = true;
            _gl.ResetState();
        }
    }

    /// <summary>
    /// Each area is drawn again whole, with all that shows in it, so that it comes out as a picture drawn in full would: the
    /// scissor keeps the rest, and what lies outside the area is not sent at all.
    /// </summary>
    private void DrawChanges(ReadOnlySpan<DrawItem> items, in Shot shot, ReadOnlySpan<SpriteVertex> sprites, RenderTarget world, RenderTarget picture)
    {
        _gl.Enable(EnableCap.ScissorTest);
        var sunView = SunView.Covering(shot.Stage, shot.Light.SunDirection, _quality.ShadowMapPixels);
        foreach (var area in _changes.ShadowAreas)
        {
            _gl.Scissor(area);
            var inArea = ItemsIn(items, area, sunView.ViewProjection, _quality.ShadowMapPixels, _quality.ShadowMapPixels);
            _shadowMap = _shadows.Draw(inArea, shot, isWhole: false);
        }

        foreach (var area in _changes.ScreenAreas)
        {
            _gl.Scissor(area);
            world.Begin(shot.Background);
            _meshes.Draw(ItemsIn(items, area, shot.Viewpoint.ViewProjection, world.Width, world.Height), shot, _shadowMap,
                _quality.FacetErrorPixels, world.Height);
            _sprites.Draw(shot.Viewpoint, sprites);
        }

        _gl.Disable(EnableCap.ScissorTest);
        world.Resolve();
        if (_pictureLags)
        {
            _screen.Draw(world, rewindWeight: 0, picture);
            _pictureLags = false;
            return;
        }

        _gl.Enable(EnableCap.ScissorTest);
        foreach (var area in _changes.ScreenAreas)
        {
            // Smoothing an edge looks at the pixels next to it.
            _gl.Scissor(area.Grown(1));
            _screen.Draw(world, rewindWeight: 0, picture);
        }

        _gl.Disable(EnableCap.ScissorTest);
    }

    private ReadOnlySpan<DrawItem> ItemsIn(
        ReadOnlySpan<DrawItem> items, PixelArea area, in Matrix4x4 viewProjection, int width, int height, List<DrawItem>? into = null)
    {
        var frustum = new Frustum(area.Cropping(viewProjection, width, height));
        into ??= _inArea;
        into.Clear();
        foreach (ref readonly var item in items)
        {
            if (frustum.Sees(item.Bounds))
            {
                into.Add(item);
            }
        }

        return CollectionsMarshal.AsSpan(into);
    }

    private void ClearScreen()
    {
        var (red, green, blue, alpha) = Camera.DefaultBackground;
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.ClearColor(red, green, blue, alpha);
        using (DriverTurns.Take())
        {
            _gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        DriverTurns.Unsettle();
    }

    /// <summary>The picture of the screen, once the pictures of the world are of its size, which drops both when it changes.</summary>
    private RenderTarget PicturesOfSize(int width, int height)
    {
        if (_worlds[_latestWorld] is not { } world || _picture == null || (world.Width, world.Height) != (width, height))
        {
            Settle();
            foreach (var old in _worlds)
            {
                old?.Dispose();
            }

            _picture?.Dispose();
            _worlds[0] = _worlds[1] = null;
            _worlds[_latestWorld] = NewWorld(width, height);
            _picture = new RenderTarget(_gl, width, height, multisampled: false);
            _pictureLags = true;
            _changes.Forget();
        }

        return _picture;
    }

    private RenderTarget NewWorld(int width, int height) => new(_gl, width, height, multisampled: !_quality.IsFrugal);
}
