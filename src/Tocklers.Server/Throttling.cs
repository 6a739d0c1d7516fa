using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Tocklers.Server;

/// <summary>Keeps one address from guessing credentials, or from using up the server.</summary>
internal static class Throttling
{
    private const int DefaultSignInsPerMinute = 60;
    private const int DefaultCallsPerMinute = 1200;

    // Counting over the last minute, in steps of ten seconds, lets no more than the limit through in any minute.
    private const int StepsPerMinute = 6;

    public static CallCost CostOf(Type requestType) =>
        new(SignsIn: requestType.IsAssignableTo(typeof(IBackendRequest<SignInResult>)) || requestType == typeof(GetAuthCodeRequest));

    public static void Configure(RateLimiterOptions options, IConfiguration configuration)
    {
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PerAddress(configuration.GetValue("calls-per-minute", DefaultCallsPerMinute), _ => true),
            PerAddress(configuration.GetValue("sign-ins-per-minute", DefaultSignInsPerMinute),
                context => CostOf(context)?.SignsIn == true));
        options.OnRejected = (rejected, _) => new ValueTask(
            rejected.HttpContext.RefuseAsync(new BackendError(BackendErrorCode.TooManyAttempts, "Too many requests; wait a minute.")));
    }

    private static CallCost? CostOf(HttpContext context) => context.GetEndpoint()?.Metadata.GetMetadata<CallCost>();

    private static PartitionedRateLimiter<HttpContext> PerAddress(int perMinute, Func<HttpContext, bool> counts) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
            counts(context) && context.Connection.RemoteIpAddress is { } address
                ? RateLimitPartition.GetSlidingWindowLimiter(address, _ => new()
                {
                    PermitLimit = perMinute,
                    Window = TimeSpan.FromMinutes(1),
                    SegmentsPerWindow = StepsPerMinute,
                })
                : RateLimitPartition.GetNoLimiter(IPAddress.None));
}
