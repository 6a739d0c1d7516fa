namespace Tocklers.Game.Foundations;

/// <summary>Fire-and-forget for tasks.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run unobserved, except that a fault is logged on the calling thread.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Being cancelled is no fault.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
