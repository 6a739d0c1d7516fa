using System.Runtime.ExceptionServices;

namespace Tocklers.Desktop;

/// <summary>
/// How the last piece of work handed to another thread ended: whether it is done, and what it threw, which is kept for the thread
/// that waits for it.
/// </summary>
internal sealed class WorkOutcome
{
    private readonly ManualResetEventSlim _done = new(initialState: true);
    private ExceptionDispatchInfo? _failure;

    /// <summary>Waits until the last piece is done, leaving what it threw for <see cref="Wait"/>, and marks the next one begun.</summary>
    public void Begin()
    {
        _done.Wait();
        _done.Reset();
    }

    /// <summary>Does a piece of work on the calling thread, keeping what it throws, and marks it done.</summary>
    public void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception exception)
        {
            _failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            _done.Set();
        }
    }

    /// <summary>Waits until the last piece is done, without a word of what it threw.</summary>
    public void WaitQuietly() => _done.Wait();

    /// <summary>Waits until the last piece is done, and throws what it threw.</summary>
    public void Wait()
    {
        _done.Wait();
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }
}
