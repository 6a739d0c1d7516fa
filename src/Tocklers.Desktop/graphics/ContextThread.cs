namespace Tocklers.Desktop;

/// <summary>
/// A thread with a context of its own beside the window's, which makes its objects once it is launched and then does one piece of
/// work each time that it is handed one. Whatever the work throws is kept for the hand that waits for it.
/// </summary>
internal sealed class ContextThread : IDisposable
{
    private readonly ISharedContext _context;
    private readonly Action _prepare;
    private readonly Action _work;
    private readonly Action _cleanUp;
    private readonly string _fallback;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _handed = new(0);
    private readonly WorkOutcome _outcome = new();
    private volatile bool _isReady;
    private volatile bool _isStopping;
    private bool _isLaunched;
    private Exception? _startFailure;

    /// <param name="prepare">Makes the thread's own objects, in its context.</param>
    /// <param name="work">One piece of work, in its context.</param>
    /// <param name="cleanUp">Lets go of the thread's own objects once it is stopped.</param>
    /// <param name="fallback">What the game does instead where the thread cannot start, for the warning that says so.</param>
    public ContextThread(string name, ISharedContext context, Action prepare, Action work, Action cleanUp, string fallback)
    {
        (_context, _prepare, _work, _cleanUp, _fallback) = (context, prepare, work, cleanUp, fallback);
        _thread = new Thread(Run) { IsBackground = true, Name = name };
    }

    /// <summary>Whether its objects are made, so that it can take work; where they could not be, a warning says so once.</summary>
    public bool IsReady
    {
        get
        {
            if (!_isReady && !_thread.IsAlive && _startFailure is { } failure)
            {
                _startFailure = null;
                Log.Warning($"{_fallback}: a thread of its own could not start ({failure.Message}).");
            }

            return _isReady;
        }
    }

    /// <summary>Starts the thread, which then makes its objects; until they are made, it is not ready.</summary>
    public void Launch()
    {
        if (!_isLaunched)
        {
            _isLaunched = true;
            _thread.Start();
        }
    }

    /// <summary>Hands it the piece of work that the caller has set up, once the last one is done.</summary>
    public void Hand()
    {
        _outcome.Begin();
        _handed.Release();
    }

    /// <summary>Waits until the last piece of work is done.</summary>
    /// <exception cref="Exception">Whatever it threw.</exception>
    public void Wait() => _outcome.Wait();

    public void Dispose()
    {
        _outcome.WaitQuietly();
        _isStopping = true;
        _handed.Release();
        if (_isLaunched)
        {
            _thread.Join();
        }

        _context.Dispose();
    }

    private void Run()
    {
        _context.MakeCurrent();
        try
        {
            _prepare();
            _isReady = true;
        }
        catch (Exception exception)
        {
            _startFailure = exception;
            _context.Release();
            return;
        }

        while (true)
        {
            _handed.Wait();
            if (_isStopping)
            {
                break;
            }

            _outcome.Run(_work);
        }

        _cleanUp();
        _context.Release();
    }
}
