namespace Tocklers.Game.Modes;

/// <summary>Finds an arena opponent: takes a ticket, enters its room, and waits there for a while.</summary>
public sealed class MatchmakingService(ArenaMatchController matchController)
{
    /// <summary>Raise it with every change to the messages, or to the networked properties or calls of any template.</summary>
    private const int ProtocolVersion = 1;

    private const int OpponentCheckMilliseconds = 120;
    private const double RefreshSeconds = 3;
    private const double LockPatienceSeconds = 10;

    private static string Protocol =>
        $"{RemoteConfigManager.Instance.GetStringValue(RemoteConfigManager.MULTIPLAYER_APP_ID)}/{App.Version}/{ProtocolVersion}";

    /// <summary>The link to a room that is closed to newcomers, with or without an opponent in it; null when the attempt failed.</summary>
    public async Task<RoomLink?> FindMatch(string mode, int rating)
    {
        var ticket = await BackendService.Instance.StartMatchmaking(rating, mode);
        if (ticket is null)
        {
            return null;
        }

        var isMatched = false;
        try
        {
            var ticketTime = Time.RealTime;
            matchController.ThrowIfCancelled();
            var link = await StartSession(ticket.RoomId);
            var isCreator = ticket.Creator == SaveManager.Instance.GetSaveData().pid;
            isMatched = link is not null && await WaitForOpponent(link, mode, isCreator, ticketTime) && await CloseRoom(link);
            return isMatched ? link : null;
        }
        finally
        {
            EndMatchmaking(mode, isMatched);
        }
    }

    public static void CancelMatchmaking(string mode) => BackendService.Instance.InvalidateMatchmaking(mode).Forget();

    private static bool Fail(string warning)
    {
        Log.Warning(warning);
        return false;
    }

    private void EndMatchmaking(string mode, bool success)
    {
        // A cancelled search has given up its ticket already, and the one held by now may be a new search's.
        if (matchController.Exists())
        {
            CancelMatchmaking(mode);
        }

        if (!success)
        {
            matchController.Runner.Shutdown();
        }
    }

    private async Task<RoomLink?> StartSession(string roomId)
    {
        var result = await TocklersGame.Services.Backend.JoinRoomAsync(roomId, Protocol);
        if (!matchController.Exists())
        {
            result.Value?.Dispose();
        }

        matchController.ThrowIfCancelled();
        if (result.Failed)
        {
            Log.Warning("Failed to create room " + result.Error.Message);
            return null;
        }

        var link = new RoomLink(result.Value);
        matchController.Runner.StartShared(link, new ArenaPeerRules());
        return link;
    }

    private async Task<bool> WaitForOpponent(RoomLink link, string mode, bool isCreator, double lastRefresh)
    {
        var timeoutTime = Time.RealTime + RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.MATCHMAKING_SOLO_TIMEOUT);
        while (link.IsOpen && Time.RealTime < timeoutTime)
        {
            await matchController.Delay(OpponentCheckMilliseconds);
            if (isCreator && link.IsOpen && Time.RealTime > lastRefresh + RefreshSeconds)
            {
                if (!await BackendService.Instance.RefreshMatchmaking(mode))
                {
                    return Fail("Failed to refresh matchmaking");
                }

                lastRefresh = Time.RealTime;
            }
        }

        return true;
    }

    /// <summary>Waits for the room's answer, because an opponent may have come in while the request was on its way.</summary>
    private async Task<bool> CloseRoom(RoomLink link)
    {
        if (link.IsOpen)
        {
            link.Lock();
        }

        for (var deadline = Time.RealTime + LockPatienceSeconds; link.IsOpen && Time.RealTime < deadline;)
        {
            await matchController.Delay(0);
        }

        return (link.IsConnected && !link.IsOpen) || Fail("Failed to find opponent - session ended");
    }
}
