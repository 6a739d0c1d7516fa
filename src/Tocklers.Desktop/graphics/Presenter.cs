using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>
/// Brings whole pictures of the world to the screen, with a rewind's look and the interface over them, on a thread and context of its
/// own. A software driver holds whoever waits for it until its rasteriser has filled in all that went before, and the rasteriser then
/// waits for the window's thread to prepare the next frame. Here the window's thread hands a frame over once it has sent it, and goes
/// on to the next while the rasteriser fills this one in; the screen shows each frame one frame later for it.
/// </summary>
internal sealed class Presenter : IDisposable
{
    private readonly GL _gl;
    private readonly ISharedContext _context;
    private readonly ContextThread _worker;
    private readonly ManualResetEventSlim _interfaceTaken = new(initialState: true);

    // What the window's thread handed over, set before the frame is handed and read back after it is presented.
    private PresentedFrame _frame;

    private SKImage? _read;

    // Kept on the presenting thread: framebuffers and vertex arrays belong to one context.
    private uint _readFramebuffer;
    private uint _drawFramebuffer;
    private uint _noVertices;

    private Presenter(GL gl, ISharedContext context)
    {
        (_gl, _context) = (gl, context);
        _worker = new ContextThread(
            "Presenter", context, Prepare, Show, CleanUp, "Each frame is brought to the screen by the thread that draws it");
    }

    /// <summary>Whether its context is made, so that it can take the next frame.</summary>
    public bool IsReady => _worker.IsReady;

    /// <summary>Lets its thread make its context current and its objects.</summary>
    public void Launch() => _worker.Launch();

    /// <summary>Whether it waits for the display's refresh before it shows a frame.</summary>
    public bool SyncsToDisplay { get; set; }

    /// <summary>Whether it reads back the next frame that it brings to the screen, for <see cref="TakeRead"/>.</summary>
    public bool ReadsNext { get; set; }

    /// <summary>Only where the driver holds the calling thread for its rasteriser does a presenter pay.</summary>
    public static Presenter? Open(GL gl, GraphicsQuality quality, Func<ISharedContext?>? openShared) =>
        quality.IsFrugal && openShared?.Invoke() is { } context ? new Presenter(gl, context) : null;

    /// <summary>Waits for the last frame to be on the screen, and hands this one over.</summary>
    /// <exception cref="Exception">Whatever bringing the last frame to the screen threw.</exception>
    public void Present(in PresentedFrame frame)
    {
        Settle();
        _frame = frame;
        _interfaceTaken.Reset();
        _worker.Hand();
    }

    /// <summary>Waits until the interface of the frame last handed over has been sent, so that the next one may be painted.</summary>
    public void WaitForInterface() => _interfaceTaken.Wait();

    /// <summary>Waits until the frame last handed over is on the screen, and all that it drew from may be drawn into again.</summary>
    /// <exception cref="Exception">Whatever bringing it to the screen threw.</exception>
    public void Settle() => _worker.Wait();

    /// <summary>The picture that it read back, once the frame is on the screen, which the caller then owns.</summary>
    public SKImage? TakeRead()
    {
        Settle();
        var read = _read;
        _read = null;
        return read;
    }

    public void Dispose() => _worker.Dispose();

    private void Prepare()
    {
        _readFramebuffer = _gl.GenFramebuffer();
        _drawFramebuffer = _gl.GenFramebuffer();
        _noVertices = _gl.GenVertexArray();
    }

    private void CleanUp()
    {
        _gl.DeleteFramebuffers([_readFramebuffer, _drawFramebuffer]);
        _gl.DeleteVertexArray(_noVertices);
    }

    private void Show()
    {
        var frame = _frame;
        try
        {
            // Other contexts drew the world, and only their fences tell this one when it is done.
            _gl.ClientWaitSync(frame.WorldDrawn, SyncObjectMask.Bit, ulong.MaxValue);
            if (frame.Rows is { } drawn)
            {
                _gl.ClientWaitSync(drawn.Drawn, SyncObjectMask.Bit, ulong.MaxValue);
            }

            // The interface was painted meanwhile. Its pixels are sent once the world is drawn: before that, the driver holds an
            // upload, in its turn, until it has filled in all that went before, and the other threads wait for the turn. Once they
            // are sent, the window's thread may paint the next frame's.
            frame.Interface.Take();
            _interfaceTaken.Set();
            if (frame.Rows is { } rows)
            {
                rows.Picture.CopyRowsTo(frame.World, rows.Area.Bottom, rows.Area.Top, _readFramebuffer, _drawFramebuffer);
            }

            var (shown, smooths) = (frame.World, frame.SmoothsWorld);
            if (frame.Rewound is { } rewound)
            {
                rewound.Picture.ContinueThrough(_drawFramebuffer);
                rewound.Screen.DrawRewind(frame.World, rewound.Rewind, _noVertices);
                (shown, smooths) = (rewound.Picture, false);
            }

            frame.Interface.Cover(shown, smooths, _noVertices);
            if (ReadsNext)
            {
                _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
                _read = _gl.ReadPicture(frame.World.Width, frame.World.Height, SKAlphaType.Opaque);
            }

            // The swap looks through all the contexts' work, in its turn, and then waits for this one's: it waits here instead.
            var covered = _gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
            _gl.Flush();
            _gl.ClientWaitSync(covered, SyncObjectMask.Bit, ulong.MaxValue);
            _gl.DeleteSync(covered);
            using (DriverTurns.Take())
            {
                _context.Swap(SyncsToDisplay);
            }
        }
        finally
        {
            _gl.DeleteSync(frame.WorldDrawn);
            if (frame.Rows is { } sent)
            {
                _gl.DeleteSync(sent.Drawn);
            }

            _frame = default;
            _interfaceTaken.Set();
        }
    }
}

/// <summary>Rows of the world drawn into a picture of its own, to be copied into the world's picture once their fence is passed.</summary>
internal readonly record struct DrawnRows(RenderTarget Picture, PixelArea Area, nint Drawn);

/// <summary>The look of a rewind, to be laid over the world into the picture of the screen.</summary>
internal readonly record struct RewoundWorld(ScreenPass Screen, Rewind Rewind, RenderTarget Picture);

/// <summary>A frame whose world is sent, to be brought to the screen once it is drawn, with the interface that was noted for it.</summary>
internal readonly record struct PresentedFrame(
    RenderTarget World, nint WorldDrawn, DrawnRows? Rows, RewoundWorld? Rewound, InterfacePass Interface, bool SmoothsWorld);
