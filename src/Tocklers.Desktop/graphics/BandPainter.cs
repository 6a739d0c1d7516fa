using SkiaSharp;

namespace Tocklers.Desktop;

/// <summary>
/// Plays a recorded picture into one pixel buffer on worker threads, a band of rows each, while the caller goes on with its own
/// work. The picture and everything it holds are only read, and the buffer is the caller's again once <see cref="Finish"/> returns.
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
        _painted = new CountdownEvent(bandCount);
        for (var i = 0; i < bandCount; i++)
        {
            _bands[i] = new Band(this, i);
        }
    }

    /// <summary>Starts painting the picture over a clear buffer.</summary>
    public void Start(nint picture, SKPixmap pixels)
    {
        _picture = picture;
        _painted.Reset();
        var rowsEach = (pixels.Height + _bands.Length - 1) / _bands.Length;
        foreach (Band band in _bands)
        {
            band.Start(pixels, rowsEach);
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

        public Band(BandPainter owner, int index)
        {
            _owner = owner;
            _index = index;
            _thread = new Thread(Run) { IsBackground = true, Name = $"Interface band {index}" };
            _thread.Start();
        }

        public void Start(SKPixmap pixels, int rowsEach)
        {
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
                canvas.Clear(SKColors.Transparent);
                NativePicture.Draw(canvas.Handle, _owner._picture);
                canvas.Flush();
            }
        }
    }
}
