/*
 * Turns a request for a room's path into a seat, then lets RoomSocket carry events both ways: the
 * seat's stream goes out to the player, and what the player sends goes through TryApply. The room
 * is joined before the socket is accepted, so a refusal can still go out as a plain HTTP error.
 */
using System.Net.WebSockets;

namespace Tocklers.Server;

/// <summary>Joins a WebSocket to a seat in a room, for as long as both last.</summary>
internal sealed class RoomEndpoint(GameBackend backend, CancellationToken stopping)
{
    public void Map(IEndpointRouteBuilder routes, string titleId) => routes.Map(Wire.RoomPath(titleId, "{roomId}"), ServeAsync);

    private async Task ServeAsync(HttpContext context)
    {
        string roomId = (string)context.GetRouteValue("roomId")!;
        BackendResult<RoomSeat> joined = context.WebSockets.IsWebSocketRequest
            ? backend.JoinRoom(roomId, context.Request.Query["protocol"].ToString(), context.BearerToken())
            : new BackendError(BackendErrorCode.InvalidRequest, "A room is entered with a WebSocket.");
        if (joined.Failed)
        {
            await context.RefuseAsync(joined.Error);
            return;
        }

        using RoomSeat seat = joined.Value;
        using CancellationTokenRegistration leaveOnStop = stopping.Register(seat.Dispose);
        // Set before the socket is accepted, because accepting sends the response headers.
        context.Response.Headers[Wire.MasterHeader] = seat.IsMaster.ToString();
        using WebSocket socket = await context.WebSockets.AcceptWebSocketAsync();
        // The seat's Dispose is also registered for server stop and called by the using
        // declaration, so it has to bear being called more than once.
        await new RoomSocket(socket).RunAsync(seat.ReceiveAllAsync(), roomEvent => TryApply(roomEvent, seat), seat.Dispose);
    }

    // A player may send a message or lock the room; anything else ends the connection.
    private static bool TryApply(RoomEvent roomEvent, RoomSeat seat)
    {
        switch (roomEvent.Kind)
        {
            case RoomEventKind.Message:
                seat.Send(roomEvent.Payload.Span);
                return true;
            case RoomEventKind.Locked:
                seat.Lock();
                return true;
            default:
                return false;
        }
    }
}
