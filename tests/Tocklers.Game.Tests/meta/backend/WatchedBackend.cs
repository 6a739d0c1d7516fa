using Tocklers.Backend;

namespace Tocklers.Game.Tests;

/// <summary>A real backend that several games can visit in turn, that records what they send, and that can be made to fail.</summary>
public sealed class WatchedBackend : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tocklers-backend-");

    public List<IBackendRequest> Requests { get; } = [];

    /// <summary>Gives the error that a request is to fail with, or null to let it through.</summary>
    public Func<IBackendRequest, BackendErrorCode?> Fault { get; set; } = _ => null;

    /// <summary>Stands in for the backend's own rooms while set.</summary>
    public Func<IRoomConnection>? Room { get; set; }

    /// <summary>While set, answers are held back until it completes.</summary>
    public Task? Latency { get; set; }

    public TimeProvider? Clock { get; init; }

    public GameOptions Options => new()
    {
        CreateServices = options =>
            new ExternalServices(options,
                new Connection(this, new LocalBackend(new GameBackend(_folder.FullName, Clock ?? options.Time)))),
    };

    public void Fail<TRequest>() => Fault = request => request is TRequest ? BackendErrorCode.Unavailable : null;

    public void Recover() => Fault = _ => null;

    public void WriteFile(string name, string json) => File.WriteAllText(Path.Combine(_folder.FullName, name), json);

    public void Dispose() => _folder.Delete(recursive: true);

    private sealed class Connection(WatchedBackend watcher, IBackend backend) : IBackend
    {
        public async Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request, string? token)
            where TAnswer : class
        {
            watcher.Requests.Add(request);
            await (watcher.Latency ?? Task.CompletedTask);
            return watcher.Fault(request) is { } code ? new BackendError(code, "Made to fail.") : await backend.SendAsync(request, token);
        }

        public Task<BackendResult<IRoomConnection>> JoinRoomAsync(string roomId, string protocol, string? token) =>
            watcher.Room is { } enter
                ? Task.FromResult(new BackendResult<IRoomConnection>(enter(), null))
                : backend.JoinRoomAsync(roomId, protocol, token);

        public void Dispose() => backend.Dispose();
    }
}
