namespace Tocklers.Game.Foundations;

/// <summary>Ties tasks to the life of the game.</summary>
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

    /// <summary>Cancels the awaiting code if its owner, or the whole game, has gone by the time the task ends.</summary>
    public static async Task<T> WhileAlive<T>(this Task<T> task, Component owner)
    {
        var result = await task;
        return owner.Exists() && !TocklerSceneManager.IsQuittingOrRestarting() ? result : throw new OperationCanceledException();
    }
}
