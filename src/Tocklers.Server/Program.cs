/*
 * Reads the options, connects one GameBackend to the rate limiter, sockets and routes, then opens
 * the storage and serves until shutdown. The exit code is 2 for a missing or wrong option, 1 for a
 * failed start and 0 for a normal end.
 */
using Tocklers.Server;

const string LoopbackUrl = "http://127.0.0.1:5870";
const int SeatSweepSeconds = 5;

WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(
    new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
// A missing folder and an empty one both fail this pattern.
if (builder.Configuration["data-dir"] is not { Length: > 0 } dataFolder)
{
    Console.Error.WriteLine(
        "Usage: Tocklers.Server --data-dir DIR [--urls URL] [--sign-ins-per-minute N] [--calls-per-minute N] [--accounts-per-hour N]");
    return 2;
}

var limits = ServerLimits.Read(builder.Configuration, out string? badOption);
if (badOption is not null)
{
    Console.Error.WriteLine(badOption);
    return 2;
}

// Without --urls only this machine can connect. The slim builder leaves out HTTPS, so it is added
// here for URLs that ask for it.
builder.WebHost.UseUrls(builder.Configuration["urls"] ?? LoopbackUrl).UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
{
    kestrel.AddServerHeader = false;
    kestrel.Limits.MaxRequestBodySize = Wire.MaxBodyBytes;
});
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
builder.Services.AddRateLimiter(limiter => Throttling.Configure(limiter, limits));

// Declared before the server and so disposed after it, since using declarations are undone in
// reverse order.
using var backend = new GameBackend(dataFolder, TimeProvider.System, new BackendLimits { AccountsPerHour = limits.AccountsPerHour });
await using WebApplication server = builder.Build();
backend.Warning += message => server.Logger.LogWarning("{Message}", message);

// Runs after the routing that WebApplication puts at the front, so the limiter can see the matched
// call's metadata, and before the endpoints, so a refused call does no work there.
server.UseRateLimiter();
server.UseWebSockets(new WebSocketOptions { KeepAliveInterval = RoomSocket.PingInterval, KeepAliveTimeout = RoomSocket.PingTimeout });

string titleId = GameSettings.Load().TitleId;
new CallEndpoints(backend).Map(server, titleId);
new RoomEndpoint(backend, server.Lifetime.ApplicationStopping).Map(server, titleId);
server.MapFallback(context => context.RefuseAsync(new BackendError(BackendErrorCode.UnknownCall, "No such game or call.")));

try
{
    // Storage opens before the server listens, so the first call already finds it open.
    backend.OpenStorage();
    await server.StartAsync();
}
catch (Exception exception)
{
    Console.Error.WriteLine($"The server cannot start: {exception.Message}");
    return 1;
}

// Calls let go of abandoned seats as they come; this does it while none come.
using var sweeps = new PeriodicTimer(TimeSpan.FromSeconds(SeatSweepSeconds));
// Nobody awaits this loop. It ends when the timer is disposed at the end of the program, because
// the wait then returns false.
_ = Task.Run(async () =>
{
    while (await sweeps.WaitForNextTickAsync())
    {
        backend.DropAbandonedSeats();
    }
});

await server.WaitForShutdownAsync();
return 0;
