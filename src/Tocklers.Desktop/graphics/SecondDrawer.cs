using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>
/// Draws the lowest rows of the world's picture, and the particles over them, on a thread and context of its own, while the window's
/// context draws the rest. A software driver shades the corners and sets up the triangles of each draw on the thread that sends it,
/// so that two senders take about half as long as one. The share of rows moves, frame by frame, towards where both end at once.
/// It starts before the frame's shadow map is sent, and sends its outlines, which read no shadow, while the window's thread sends
/// the shadow casters; it would otherwise wait that long for the map.
/// </summary>
internal sealed class SecondDrawer : IDisposable
{
    /// <summary>The driver fills its picture in squares of this many pixels, and no square is then filled by both.</summary>
    private const int RowStep = 64;

    /// <summary>
    /// Its rows are the last of a frame to be filled in, so its solids go to the driver in halves, and the rasteriser starts on the
    /// first while the second is sent. Three pieces cost more than they gain, since the driver starts its work anew for each.
    /// </summary>
    private const int SolidPieces = 2;

    private const float MinShare = 0.1f;
    private const float MaxShare = 0.9f;

    /// <summary>How far a frame in which one side waited the whole time for the other would move the share.</summary>
    private const float ShareGain = 0.1f;

    private readonly GL _gl;
    private readonly GraphicsQuality _quality;
    private readonly ContextThread _worker;
    private readonly ManualResetEventSlim _shadowsSent = new();
    private MeshPass? _meshes;

    // Kept on the drawing thread. It draws into two pictures by turns, so that one can be brought to the screen while it draws.
    private readonly RenderTarget?[] _targets = new RenderTarget?[2];
    private MeshBuffers? _buffers;
    private SpritePass? _sprites;

    // What a frame asks of the drawing thread, set before it is started and read back after it is done.
    private Shot _shot;
    private ShadowMap _shadows;
    private SpriteVertex[] _spriteVertices = [];
    private int _spriteCount;
    private int _turn;
    private PixelArea _rows;
    private (int Width, int Height) _size;
    private nint _shadowsDrawn;
    private bool _hasShadows;
    private nint _rowsDrawn;
    private long _startedAt;
    private long _endedAt;

    // Kept on the window's thread.
    private uint _readFramebuffer;
    private float _share = 0.5f;
    private long _ownEnd;

    private SecondDrawer(GL gl, GraphicsQuality quality, ISharedContext context)
    {
        (_gl, _quality) = (gl, quality);
        _worker = new ContextThread("Second drawer", context, Prepare, DrawRows, CleanUp, "The world is drawn by one thread alone");
    }

    /// <summary>Whether its own shaders are made, so that it can take its rows of the next frame.</summary>
    public bool IsReady => _worker.IsReady;

    /// <summary>Lets its thread make its context current and its objects.</summary>
    public void Launch() => _worker.Launch();

    /// <summary>Its own pass, whose sighting is done on the window's thread, since the cuts of the meshes are made there.</summary>
    public MeshPass Meshes => _meshes ?? throw new InvalidOperationException("The second drawer is not ready.");

    /// <summary>Only where the driver sends from the calling thread does a second one pay.</summary>
    public static SecondDrawer? Open(GL gl, GraphicsQuality quality, Func<ISharedContext?>? openShared) =>
        quality.IsFrugal && openShared?.Invoke() is { } context ? new SecondDrawer(gl, quality, context) : null;

    /// <summary>How much of the picture's height it draws, which it keeps moving towards where both threads end at once.</summary>
    public float Share
    {
        get => _share;
        set => _share = Math.Clamp(value, MinShare, MaxShare);
    }

    /// <summary>The lowest rows of a picture of a size for it to draw, whole squares of the driver's; none in a picture too low.</summary>
    public PixelArea Rows(int width, int height)
    {
        var top = (int)MathF.Round(_share * height / RowStep) * RowStep;
        return height < 2 * RowStep ? default : new PixelArea(0, 0, width, Math.Clamp(top, RowStep, height - RowStep));
    }

    /// <summary>
    /// Starts it on the rows with what <see cref="Meshes"/> sighted, and the particles over them. It sends its outlines at once, and
    /// the rest once <see cref="ShadowsSent"/> is called, which must follow.
    /// </summary>
    public void Start(in Shot shot, ReadOnlySpan<SpriteVertex> sprites, PixelArea rows, int width, int height)
    {
        _worker.Wait();
        _shadowsSent.Reset();
        (_shot, _rows, _size) = (shot, rows, (width, height));
        if (_spriteVertices.Length < sprites.Length)
        {
            _spriteVertices = new SpriteVertex[Math.Max(sprites.Length, 2 * _spriteVertices.Length)];
        }

        sprites.CopyTo(_spriteVertices);
        _spriteCount = sprites.Length;
        _turn ^= 1;
        _startedAt = Stopwatch.GetTimestamp();
        _worker.Hand();
    }

    /// <summary>
    /// Tells it that the frame's shadow map is sent from the calling thread's context, to be drawn from once it is filled in; or,
    /// with none, that the frame failed before it, so that it goes no further than its outlines.
    /// </summary>
    public void ShadowsSent(ShadowMap? shadows)
    {
        _hasShadows = shadows.HasValue;
        if (shadows is { } sent)
        {
            _shadows = sent;
            _shadowsDrawn = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
            _gl.Flush();
            DriverTurns.Unsettle();
        }

        _shadowsSent.Set();
    }

    /// <summary>Notes that the window's thread has sent its own rows, which the share is weighed by.</summary>
    public void OwnRowsSent() => _ownEnd = Stopwatch.GetTimestamp();

    /// <summary>Waits for its rows, copies them into the world's picture, and moves the share by who waited for whom.</summary>
    /// <exception cref="Exception">Whatever drawing them threw.</exception>
    public void Finish(RenderTarget world)
    {
        var rows = Hand();
        _gl.WaitSync(rows.Drawn, SyncBehaviorFlags.None, ulong.MaxValue);
        _gl.DeleteSync(rows.Drawn);
        _readFramebuffer = _readFramebuffer == 0 ? _gl.GenFramebuffer() : _readFramebuffer;
        rows.Picture.BindForReading(_readFramebuffer);
        world.CopyRows(_readFramebuffer, rows.Area.Bottom, rows.Area.Top);
    }

    /// <summary>
    /// Waits until its rows are sent, and hands them over with the fence that tells when they are drawn, which the taker deletes.
    /// Moves the share by who waited for whom.
    /// </summary>
    /// <exception cref="Exception">Whatever sending them threw.</exception>
    public DrawnRows Hand()
    {
        try
        {
            _worker.Wait();
        }
        finally
        {
            _gl.DeleteSync(_shadowsDrawn);
            _shadowsDrawn = 0;
        }

        var (own, second) = (_ownEnd - _startedAt, _endedAt - _startedAt);
        Share += ShareGain * (own - second) / Math.Max(Math.Max(own, second), 1);
        return new DrawnRows(_targets[_turn]!, _rows, _rowsDrawn);
    }

    public void Dispose()
    {
        _worker.Dispose();
        _shadowsSent.Dispose();
        if (_readFramebuffer != 0)
        {
            _gl.DeleteFramebuffer(_readFramebuffer);
        }
    }

    private void Prepare()
    {
        _buffers = new MeshBuffers(_gl);
        _meshes = new MeshPass(_gl, _buffers, _quality, SolidPieces);
        _sprites = new SpritePass(_gl);
    }

    private void CleanUp()
    {
        foreach (var target in _targets)
        {
            target?.Dispose();
        }
    }

    private void DrawRows()
    {
        try
        {
            _rowsDrawn = 0;
            ref var target = ref _targets[_turn];
            if (target == null || (target.Width, target.Height) != _size)
            {
                target?.Dispose();
                target = new RenderTarget(_gl, _size.Width, _size.Height, multisampled: false);
            }

            _gl.ResetState();
            _gl.Enable(EnableCap.ScissorTest);
            _gl.Scissor(_rows);
            target.Begin(_shot.Background);
            Meshes.SendOutlines(_shot);
            _shadowsSent.Wait();
            if (!_hasShadows)
            {
                return;
            }

            _gl.WaitSync(_shadowsDrawn, SyncBehaviorFlags.None, ulong.MaxValue);
            Meshes.SendSurfaces(_shot, _shadows);
            _sprites!.Draw(_shot.Viewpoint, _spriteVertices.AsSpan(0, _spriteCount));
            _gl.Disable(EnableCap.ScissorTest);
            _buffers!.EndFrame();

            // The other context reads the rows, and could not otherwise tell when they are done. The driver goes on drawing them while
            // the other context's thread sends its own.
            _rowsDrawn = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
            _gl.Flush();
            DriverTurns.Unsettle();
        }
        finally
        {
            _endedAt = Stopwatch.GetTimestamp();
        }
    }
}
