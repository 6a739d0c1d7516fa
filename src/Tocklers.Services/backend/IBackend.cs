namespace Tocklers.Services;

/// <summary>A way to reach the backend, in this process or on a server. Failures come back as results, never as exceptions.</summary>
public interface IBackend : IDisposable
{
    Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request, string? token) where TAnswer : class;

    Task<BackendResult<IRoomConnection>> JoinRoomAsync(string roomId, string protocol, string? token);
}
