/*
 * Signs a device in through a client of its own and keeps the session, so that tests can send
 * requests and join rooms as that player.
 */
namespace Tocklers.Backend.Tests;

/// <summary>A signed-in player with a device of their own.</summary>
public sealed record Guest(BackendClient Client, Device Device, SignInResult Session)
{
    public static string Unique() => Guid.NewGuid().ToString("N");

    public static Device NewDevice() => new(Unique(), new Location("CZ", null));

    public static async Task<Guest> SignInAsync(IBackend backend, Device? device = null)
    {
        // A new device makes a new player; passing an earlier guest's device signs the same player
        // in again.
        device ??= NewDevice();
        var client = new BackendClient(backend);
        return new Guest(client, device, await client.SignInAsync(new SignInWithDeviceRequest(device)).Succeeds());
    }

    public Task<BackendResult<T>> Send<T>(IBackendRequest<T> request) where T : class => Client.SendAsync(request);

    public Task<StartMatchmakingResponse> Ticket(string mode) => Send(new StartMatchmakingRequest(1, mode)).Succeeds();

    /// <summary>
    /// Each call asks for a new ticket and joins the room that it names.
    /// </summary>
    public async Task<IRoomConnection> Seat(string mode) => await Client.JoinRoomAsync((await Ticket(mode)).RoomId, "v1").Succeeds();
}
