namespace Tocklers.Services;

/// <summary>One player's session with the backend: it keeps the token, and renews it when it has run out.</summary>
public sealed class BackendClient(IBackend backend)
{
    private string? _token;
    private SignInWithDeviceRequest? _renewal;

    public bool IsSignedIn => _token is not null;

    public async Task<BackendResult<SignInResult>> SignInAsync(IBackendRequest<SignInResult> request)
    {
        BackendResult<SignInResult> result = await backend.SendAsync(request, token: null);
        if (!result.Failed)
        {
            _token = result.Value.Token;
            _renewal = request as SignInWithDeviceRequest;
        }

        return result;
    }

    /// <summary>Links a device to the signed-in account, taking it from any other.</summary>
    public async Task<BackendResult<Done>> LinkDeviceAsync(Device device)
    {
        BackendResult<Done> result = await SendAsync(new LinkDeviceRequest(device));
        if (!result.Failed)
        {
            _renewal = new SignInWithDeviceRequest(device);
        }

        return result;
    }

    public void SignOut() => (_token, _renewal) = (null, null);

    public Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request) where TAnswer : class =>
        WithTokenAsync(token => backend.SendAsync(request, token));

    /// <summary>Enters the room of a matchmaking ticket. Both players must name the same <paramref name="protocol"/>.</summary>
    public Task<BackendResult<IRoomConnection>> JoinRoomAsync(string roomId, string protocol) =>
        WithTokenAsync(token => backend.JoinRoomAsync(roomId, protocol, token));

    private async Task<BackendResult<T>> WithTokenAsync<T>(Func<string?, Task<BackendResult<T>>> call) where T : class
    {
        BackendResult<T> result = await call(_token);
        if (result.Error?.Code != BackendErrorCode.NotSignedIn || _renewal is null)
        {
            return result;
        }

        BackendResult<SignInResult> renewed = await SignInAsync(_renewal);
        return renewed.Failed ? renewed.Error : await call(_token);
    }
}
