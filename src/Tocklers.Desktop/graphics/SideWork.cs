using System.Runtime.ExceptionServices;

namespace Tocklers.Desktop;

/// <summary>
/// One piece of work, run on a pool thread each time that it is started while the caller goes on with its own, and waited for
/// when its result is needed. Starting it again allocates nothing.
/// </summary>
internal sealed class SideWork(Action work) : IThreadPoolWorkItem
{
    private readonly ManualResetEventSlim _done = new(initialState: true);
    private ExceptionDispatchInfo? _failure;

    public void Start()
    {
        Wait();
        _done.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits for the work to end, and throws what it threw.</summary>
    public void Wait()
    {
        _done.Wait();
        var failure = _failure;
        _failure = null;
        failure?.Throw();
    }

    void IThreadPoolWorkItem.Execute()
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
}
