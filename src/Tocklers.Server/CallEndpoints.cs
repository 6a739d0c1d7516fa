/*
 * Maps the exported request classes to routes at startup and answers their calls in three steps:
 * read the body into the route's class, let the backend answer it, write the value or the error.
 * Failures travel as BackendResult values, so an unreadable body skips the backend and is refused
 * in the same place as the backend's own errors.
 */
using System.Text.Json;

namespace Tocklers.Server;

/// <summary>One POST route for each kind of backend request, with JSON in and out.</summary>
internal sealed class CallEndpoints(GameBackend backend)
{
    public void Map(IEndpointRouteBuilder routes, string titleId)
    {
        // A public request class added to that assembly gets its route without a change here.
        IEnumerable<Type> requestTypes = typeof(IBackendRequest).Assembly.GetExportedTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBackendRequest)));
        foreach (Type type in requestTypes)
        {
            // The handler is bound to this one type. Its cost goes along as endpoint metadata,
            // which the rate limiter reads before the handler runs.
            routes.MapPost(Wire.CallPath(titleId, Wire.CallName(type)), context => AnswerAsync(context, type))
                .WithMetadata(Throttling.CostOf(type));
        }
    }

    private async Task AnswerAsync(HttpContext context, Type requestType)
    {
        BackendResult<IBackendRequest> request = await ReadAsync(context, requestType);
        BackendResult<object> answer = request.Failed
            ? request.Error
            : await backend.AnswerAsync(request.Value, context.BearerToken(), context.ClientAddress());
        await (answer.Failed ? context.RefuseAsync(answer.Error) : context.Response.WriteAsJsonAsync(answer.Value, Wire.Json));
    }

    private static async Task<BackendResult<IBackendRequest>> ReadAsync(HttpContext context, Type requestType)
    {
        try
        {
            // A body of just null is valid JSON but deserialises to null, so it fails the pattern
            // and counts as malformed.
            return await JsonSerializer.DeserializeAsync(context.Request.Body, requestType, Wire.Json) is IBackendRequest request
                ? new BackendResult<IBackendRequest>(request, null)
                : Malformed(requestType);
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // BadHttpRequestException is itself an IOException, so this clause must stay ahead of
            // the next one, which would call an oversized body malformed.
            return new BackendError(BackendErrorCode.TooLarge, $"A request has at most {Wire.MaxBodyBytes} bytes.");
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            return Malformed(requestType);
        }
    }

    // The parser's own message may quote the body, and so a password.
    private static BackendError Malformed(Type requestType) =>
        new(BackendErrorCode.InvalidRequest, $"The body is not the JSON of a {Wire.CallName(requestType)} call.");
}
