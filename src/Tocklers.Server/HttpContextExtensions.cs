namespace Tocklers.Server;

/// <summary>The parts of a request and of a response that all endpoints treat alike.</summary>
internal static class HttpContextExtensions
{
    private const string BearerPrefix = "Bearer ";

    public static string? BearerToken(this HttpContext context)
    {
        string header = context.Request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : null;
    }

    /// <summary>Who the limits on each client count against. Behind a proxy every player has the proxy's address.</summary>
    public static string ClientAddress(this HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    public static Task RefuseAsync(this HttpContext context, BackendError error)
    {
        context.Response.StatusCode = (int)Wire.StatusOf(error.Code);
        context.Response.Headers[Wire.ErrorHeader] = error.Code.ToString();
        return context.Response.WriteAsJsonAsync(error, Wire.Json);
    }
}
