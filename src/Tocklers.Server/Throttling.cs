/*
 * Sets two limits on each client address, one on all requests and one on sign-ins, and chains them
 * so that a request needs a permit from both. The cost of a request type is worked out when its
 * route is mapped, and read back from the endpoint's metadata for each request.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Tocklers.Server;

/// <summary>Keeps one address from guessing credentials, or from using up the server.</summary>
internal static class Throttling
{
    // Counting over the last minute, in steps of ten seconds, lets no more than the limit through in any minute.
    private const int StepsPerMinute = 6;

    /// <summary>
    /// A request that is answered with a SignInResult counts by its type alone; GetAuthCodeRequest
    /// has to be named.
    /// </summary>
    public static CallCost CostOf(Type requestType) =>
        new(SignsIn: requestType.IsAssignableTo(typeof(IBackendRequest<SignInResult>)) || requestType == typeof(GetAuthCodeRequest));

    public static void Configure(RateLimiterOptions options, ServerLimits limits)
    {
        options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
            PerAddress(limits.CallsPerMinute, _ => true),
            PerAddress(limits.SignInsPerMinute, context => CostOf(context)?.SignsIn == true));
        options.OnRejected = (rejected, _) => new ValueTask(
            rejected.HttpContext.RefuseAsync(new BackendError(BackendErrorCode.TooManyAttempts, "Too many requests; wait a minute.")));
    }

    /// <summary>
    /// Null for an endpoint without a cost, such as a room or the fallback, which then counts
    /// against the first limit only.
    /// </summary>
    private static CallCost? CostOf(HttpContext context) => context.GetEndpoint()?.Metadata.GetMetadata<CallCost>();

    /// <summary>
    /// With a limit of 60, sixty requests in one ten-second step use it up until that step leaves
    /// the window, about a minute later. Nothing is queued, so further ones are refused at once.
    /// </summary>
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
