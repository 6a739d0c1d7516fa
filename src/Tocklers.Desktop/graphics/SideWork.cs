namespace Tocklers.Desktop;

/// <summary>
/// One piece of work, run on a pool thread each time that it is started while the caller goes on with its own, and waited for
/// when its result is needed. Starting it again allocates nothing.
/// </summary>
internal sealed class SideWork(Action work) : IThreadPoolWorkItem
{
    private readonly WorkOutcome _outcome = new();

    public void Start()
    {
        Wait();
        _outcome.Begin();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits for the work to end, and throws what it threw.</summary>
    public void Wait() => _outcome.Wait();

    void IThreadPoolWorkItem.Execute() => _outcome.Run(work);
}
