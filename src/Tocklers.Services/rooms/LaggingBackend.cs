/*
 * Passes requests straight through and wraps joined rooms, so the lag touches room events and not
 * the calls themselves.
 */
namespace Tocklers.Services;

/// <summary>A backend whose rooms behave as if the other player were far away.</summary>
internal sealed class LaggingBackend(IBackend backend, TimeSpan roundTrip, TimeProvider time) : IBackend
{
    public Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request, string? token) where TAnswer : class =>
        backend.SendAsync(request, token);

    public async Task<BackendResult<IRoomConnection>> JoinRoomAsync(string roomId, string protocol, string? token)
    {
        BackendResult<IRoomConnection> result = await backend.JoinRoomAsync(roomId, protocol, token);
        // Sends aren't delayed, so each wrapped player adds half the round trip. A failed join has
        // no room to wrap.
        return result.Failed ? result : result with { Value = new LaggingRoomConnection(result.Value, roundTrip / 2, time) };
    }

    public void Dispose() => backend.Dispose();
}
