namespace Tocklers.Backend;

/// <summary>The backend inside the game's process. It answers before it returns, so no run depends on thread timing.</summary>
public sealed class LocalBackend(GameBackend backend) : IBackend
{
    public async Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request, string? token) where TAnswer : class
    {
        BackendResult<object> result = await backend.AnswerAsync(request, token, client: null);
        return new BackendResult<TAnswer>((TAnswer?)result.Value, result.Error);
    }

    public Task<BackendResult<IRoomConnection>> JoinRoomAsync(string roomId, string protocol, string? token)
    {
        BackendResult<RoomSeat> result = backend.JoinRoom(roomId, protocol, token);
        return Task.FromResult(new BackendResult<IRoomConnection>(result.Value, result.Error));
    }

    public void Dispose() => backend.Dispose();
}
