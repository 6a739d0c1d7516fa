namespace Tocklers.Game.Meta;

/// <summary>The backend's matchmaking calls. A failure, being signed out included, is logged and never thrown.</summary>
public sealed class BackendService(BackendClient client)
{
    /// <summary>Set when <see cref="BackendManager"/> wakes.</summary>
    public static BackendService Instance { get; internal set; } = null!;

    public async Task<StartMatchmakingResponse?> StartMatchmaking(int rating, string mode)
    {
        var result = await client.SendAsync(new StartMatchmakingRequest(rating, mode));
        if (!result.Failed)
        {
            Log.Info($"Matchmaking ticket found successfully - {result.Value}");
        }
        else if (result.Error.Code == BackendErrorCode.UnreadableAnswer)
        {
            Log.Warning($"Error starting matchmaking deserialization: {result.Error.Message}");
        }
        else
        {
            Log.Error($"Error starting matchmaking: {result.Error}");
        }

        return result.Value;
    }

    public Task<bool> RefreshMatchmaking(string mode) => RunAsync(new RefreshMatchmakingRequest(mode), "Error refreshing matchmaking: ");

    public Task<bool> InvalidateMatchmaking(string mode) =>
        RunAsync(new InvalidateMatchmakingRequest(mode), "Error invalidating matchmaking: ");

    private async Task<bool> RunAsync(IBackendRequest<Done> request, string failurePrefix)
    {
        var result = await client.SendAsync(request);
        if (result.Failed && result.Error.Code == BackendErrorCode.NoTicket)
        {
            // A ticket lives for seconds, so one runs out whenever the game is held up for longer: in the background, for one.
            Log.Warning($"{failurePrefix}the ticket ran out. {result.Error}");
        }
        else if (result.Failed)
        {
            Log.Error(failurePrefix + result.Error);
        }

        return !result.Failed;
    }
}
