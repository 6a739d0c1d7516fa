namespace Tocklers.Desktop.Tests;

public sealed class ContextThreadTests
{
    /// <summary>
    /// The renderer launches the threads beside the window's only once the first frame is drawn, so a window closed before that
    /// lets go of threads that never ran. Launched, one makes its objects, does the work handed to it and lets them go at the end.
    /// </summary>
    [Fact]
    public void A_thread_makes_its_objects_only_once_launched_and_is_let_go_of_either_way()
    {
        var (unlaunchedContext, unlaunchedSteps) = (new NotedContext(), new List<string>());
        var unlaunched = NotingThread(unlaunchedContext, unlaunchedSteps);
        Assert.False(unlaunched.IsReady);
        unlaunched.Dispose();
        Assert.Equal((0, true), (unlaunchedContext.TimesMadeCurrent, unlaunchedContext.IsDisposed));
        Assert.Empty(unlaunchedSteps);

        var (context, steps) = (new NotedContext(), new List<string>());
        var launched = NotingThread(context, steps);
        launched.Launch();
        launched.Launch();
        SpinWait.SpinUntil(() => launched.IsReady, TimeSpan.FromSeconds(10));
        launched.Hand();
        launched.Wait();
        launched.Dispose();
        Assert.Equal(["prepare", "work", "clean up"], steps);
        Assert.Equal((1, true), (context.TimesMadeCurrent, context.IsDisposed));
    }

    private static ContextThread NotingThread(NotedContext context, List<string> steps) => new(
        "Noting", context, () => steps.Add("prepare"), () => steps.Add("work"), () => steps.Add("clean up"), "Nothing is noted");

    private sealed class NotedContext : ISharedContext
    {
        public int TimesMadeCurrent { get; private set; }

        public bool IsDisposed { get; private set; }

        public void MakeCurrent() => TimesMadeCurrent++;

        public void Release()
        {
        }

        public void Swap(bool syncsToDisplay)
        {
        }

        public void Dispose() => IsDisposed = true;
    }
}
