/*
 * Unwraps backend results and polls room connections, so that a test can await a call and its
 * check in one expression.
 */
namespace Tocklers.Backend.Tests;

/// <summary>Assertions on what a backend answers and on what a room tells.</summary>
public static class Expectations
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static async Task<T> Succeeds<T>(this Task<BackendResult<T>> call) where T : class
    {
        BackendResult<T> result = await call;
        Assert.Null(result.Error);
        return result.Value!;
    }

    public static async Task<BackendError> FailsWith<T>(this Task<BackendResult<T>> call, BackendErrorCode code) where T : class
    {
        BackendResult<T> result = await call;
        // A success has no error, so its code is null and fails this comparison too.
        Assert.Equal(code, result.Error?.Code);
        return result.Error!;
    }

    public static async Task<RoomEvent> Next(this IRoomConnection seat)
    {
        // Each event gets a patience of its own; when it runs out, Task.Delay throws a
        // cancellation.
        using var timeout = new CancellationTokenSource(Patience);
        RoomEvent next;
        while (!seat.TryReceive(out next))
        {
            await Task.Delay(1, timeout.Token);
        }

        return next;
    }

    /// <summary>
    /// Takes exactly one event for each kind, in order. A stray event in between fails, but later
    /// ones go unread.
    /// </summary>
    public static async Task Hears(this IRoomConnection seat, params RoomEventKind[] kinds)
    {
        foreach (RoomEventKind kind in kinds)
        {
            Assert.Equal(kind, (await seat.Next()).Kind);
        }
    }
}
