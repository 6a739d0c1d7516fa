using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>
/// Plays a recorded picture into one pixel buffer on worker threads, a band of rows each, while the caller goes on with its own
/// work. The picture and everything it holds are only read, and the buffer is the caller's again once <see cref="Finish"/> returns.
/// Each band paints only the area that it is given, and leaves the rest of its rows as they were.
/// </summary>
internal sealed class BandPainter : IDisposable
{
    private readonly Band[] _bands;
    private readonly CountdownEvent _painted;
    private nint _picture;
    private Exception? _failure;
    private bool _closing;

    public BandPainter(int bandCount)
    {
        _bands = new Band[bandCount];
        _painted = new CountdownEvent(0);
        for (var i = 0; i < bandCount; i++)
        {
            _bands[i] = new Band(this, i);
        }
    }

    public int BandCount => _bands.Length;

    /// <summary>The rows of each band, from the top: the last band may be shorter, or even empty.</summary>
    public static int RowsEach(int height, int bandCount) => (height + bandCount - 1) / bandCount;

    /// <summary>Starts painting the picture in each band's area, after clearing it; an empty area leaves its band alone.</summary>
    public void Start(nint picture, SKPixmap pixels, ReadOnlySpan<SKRectI> areas)
    {
        _picture = picture;
        var painted = 0;
        foreach (var area in areas)
        {
            painted += area.IsEmpty ? 0 : 1;
        }

        _painted.Reset(painted);
        var rowsEach = RowsEach(pixels.Height, _bands.Length);
        for (var i = 0; i < _bands.Length; i++)
        {
            if (!areas[i].IsEmpty)
            {
                _bands[i].Start(pixels, rowsEach, areas[i]);
            }
        }
    }

    /// <summary>Waits until every band has been painted.</summary>
    public void Finish()
    {
        _painted.Wait();
        _picture = 0;
        if (_failure is { } failure)
        {
            _failure = null;
            throw new InvalidOperationException("The interface could not be painted.", failure);
        }
    }

    public void Dispose()
    {
        _closing = true;
        foreach (Band band in _bands)
        {
            band.Dispose();
        }

        _painted.Dispose();
    }

    private sealed class Band : IDisposable
    {
        private readonly BandPainter _owner;
        private readonly int _index;
        private readonly SemaphoreSlim _go = new(0);
        private readonly Thread _thread;
        private SKSurface? _surface;
        private SKCanvas? _canvas;
        private (nint Pixels, int Width, int Height) _buffer;
        private SKRectI _area;

        public Band(BandPainter owner, int index)
        {
            _owner = owner;
            _index = index;
            _thread = new Thread(Run) { IsBackground = true, Name = $"Interface band {index}" };
            _thread.Start();
        }

        public void Start(SKPixmap pixels, int rowsEach, SKRectI area)
        {
            _area = area;
            if (_buffer != (pixels.GetPixels(), pixels.Width, pixels.Height))
            {
                _buffer = (pixels.GetPixels(), pixels.Width, pixels.Height);
                _surface?.Dispose();
                _canvas = null;
                var top = Math.Min(_index * rowsEach, pixels.Height);
                var rows = Math.Min(rowsEach, pixels.Height - top);
                _surface = rows == 0 ? null : SKSurface.Create(
                    new SKImageInfo(pixels.Width, rows, SKColorType.Rgba8888, SKAlphaType.Premul), pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
                _canvas = _surface?.Canvas;
                _canvas?.Translate(0, -top);
            }

            _go.Release();
        }

        public void Dispose()
        {
            _go.Release();
            _thread.Join();
            _go.Dispose();
            _surface?.Dispose();
        }

        private void Run()
        {
            while (true)
            {
                _go.Wait();
                if (_owner._closing)
                {
                    return;
                }

                try
                {
                    Paint();
                }
                catch (Exception failure)
                {
                    _owner._failure = failure;
                }

                _owner._painted.Signal();
            }
        }

        private void Paint()
        {
            if (_canvas is { } canvas)
            {
                canvas.Save();
                canvas.ClipRect(_area);
                canvas.Clear(SKColors.Transparent);
                NativePicture.Draw(canvas.Handle, _owner._picture);
                canvas.Restore();
                canvas.Flush();
            }
        }
    }
}
