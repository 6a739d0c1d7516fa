/*
 * Starts a server on a temporary folder and puts two loads on it in turn, first sign-ins, then
 * messages between players in rooms. Each load runs once to warm up, with its result thrown away,
 * and once to be measured. Sender and receiver share this process, so a timestamp carried in the
 * message is enough to time its way.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Tocklers.Playtest;

/// <summary>Measures a real server process through the game's own client, which shares the machine with it.</summary>
public static class ServerBench
{
    /// <summary>
    /// Sign-ins cycle through this many device ids, so accounts are reused. The relay's 400 players
    /// take the ids 0 to 399 from the same range.
    /// </summary>
    private const int Devices = 2000;
    private const int ConcurrentSignIns = 32;
    private const int Rooms = 200;
    /// <summary>
    /// Per seat: 400 seats send 12,000 messages a second between them, 48,000 in the measured four
    /// seconds.
    /// </summary>
    private const int MessagesPerSecond = 30;
    /// <summary>
    /// At least 8, as the send time takes up the first eight bytes.
    /// </summary>
    private const int MessageBytes = 400;
    private const string Mode = "Arena";
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MeasuredTime = TimeSpan.FromSeconds(4);

    /// <summary>Device sign-ins a second, and the 99th percentile of a message's way from one player to the other.</summary>
    public static (double LoginsPerSecond, double RelayP99Milliseconds) Measure()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tocklers-server-bench-");
        try
        {
            using var server = new ServerProcess(folder.FullName, ServerProcess.Unthrottled);
            using var backend = new RemoteBackend(server.Url, GameSettings.Load().TitleId);
            // The tuple's parts are awaited from left to right, so the loads never overlap.
            // Task.Run keeps the awaits away from any synchronization context of the caller, which
            // this blocking wait could otherwise deadlock.
            return Task.Run(async () => (await MeasureLoginsAsync(backend), await MeasureRelayAsync(backend))).GetAwaiter().GetResult();
        }
        finally
        {
            // By now the using declarations have closed the client and then killed the server and
            // waited for its exit, so the process no longer holds files here.
            folder.Delete(recursive: true);
        }
    }

    private static async Task<double> MeasureLoginsAsync(IBackend backend)
    {
        await SignInForAsync(backend, WarmUpTime);
        return await SignInForAsync(backend, MeasuredTime);
    }

    private static async Task<double> SignInForAsync(IBackend backend, TimeSpan duration)
    {
        int count = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, ConcurrentSignIns).Select(async _ =>
        {
            while (clock.Elapsed < duration)
            {
                await SignInAsync(backend, Interlocked.Increment(ref count) % Devices);
            }
        }));
        // Each loop finishes the sign-in it began before time ran out, so the rate divides by the
        // time really taken: 8,000 in 4.02 seconds give 1,990 a second.
        return count / clock.Elapsed.TotalSeconds;
    }

    private static async Task<BackendClient> SignInAsync(IBackend backend, int device)
    {
        var client = new BackendClient(backend);
        // The number is padded with zeros to 32 digits, so the same number always signs in as the
        // same device.
        Require(await client.SignInAsync(new SignInWithDeviceRequest(new Device($"{device:D32}", new Location("CZ", null)))));
        return client;
    }

    private static async Task<double> MeasureRelayAsync(IBackend backend)
    {
        List<IRoomConnection> seats = [];
        for (int player = 0; player < 2 * Rooms; player++)
        {
            BackendClient client = await SignInAsync(backend, player);
            StartMatchmakingResponse ticket = Require(await client.SendAsync(new StartMatchmakingRequest(1, Mode)));
            seats.Add(Require(await client.JoinRoomAsync(ticket.RoomId, nameof(ServerBench))));
        }

        // Exchange keeps its thread busy for seconds. LongRunning asks for a thread outside the
        // pool, which stays free for asynchronous work.
        List<double> delays = await Task.Factory.StartNew(() =>
        {
            Exchange(seats, WarmUpTime);
            return Exchange(seats, MeasuredTime);
        }, TaskCreationOptions.LongRunning);
        seats.ForEach(seat => seat.Dispose());
        delays.Sort();
        // Of 48,000 sorted delays this takes the one at index 47,520.
        return delays[(int)(delays.Count * 0.99)];
    }

    // The seats take turns evenly, as games that were started at different moments would.
    private static List<double> Exchange(List<IRoomConnection> seats, TimeSpan duration)
    {
        int total = (int)(duration.TotalSeconds * MessagesPerSecond * seats.Count);
        List<double> delays = new(total);
        byte[] message = new byte[MessageBytes];
        var clock = Stopwatch.StartNew();
        // Ends when as many messages have arrived as were due, not when time is up. Each send must
        // therefore lead to one receipt, and the warm-up leaves none over for the measured run.
        for (int sent = 0; delays.Count < total;)
        {
            // The clock says how many should be out by now: 24,000 of 48,000 at half time. A round
            // that comes late catches up with a burst, so the load does not sink with a slow
            // server.
            for (; sent < total && sent < clock.Elapsed / duration * total; sent++)
            {
                BinaryPrimitives.WriteInt64LittleEndian(message, Stopwatch.GetTimestamp());
                seats[sent % seats.Count].Send(message);
            }

            foreach (IRoomConnection seat in seats)
            {
                CollectDelays(seat, delays);
            }

            Thread.Yield();
        }

        return delays;
    }

    private static void CollectDelays(IRoomConnection seat, List<double> delays)
    {
        while (seat.TryReceive(out RoomEvent received))
        {
            if (received.Kind == RoomEventKind.Message)
            {
                delays.Add(Stopwatch.GetElapsedTime(BinaryPrimitives.ReadInt64LittleEndian(received.Payload.Span)).TotalMilliseconds);
            }
            else if (received.Kind != RoomEventKind.PeerJoined)
            {
                // PeerJoined is expected as rooms fill up. Any other event stops the run, since
                // the total might then never be reached.
                throw new InvalidOperationException($"A room broke up under load: {received.Kind}.");
            }
        }
    }

    private static T Require<T>(BackendResult<T> result) where T : class =>
        result.Value ?? throw new InvalidOperationException($"The server refused a call: {result.Error}");
}
