/*
 * Carries calls to the server as HTTP posts, and room entries as WebSocket handshakes. Both go
 * through WithinTimeoutAsync, which moves them to the thread pool and turns a lost connection or a
 * time-out into an Unavailable result. PostAsync exchanges JSON bodies as Wire lays them down,
 * while ConnectAsync reads its outcome from response headers and hands the open socket to a
 * RemoteRoomConnection. Both use the one HttpClient, which lives until Dispose.
 */
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text.Json;

namespace Tocklers.Services;

/// <summary>The backend of a Tocklers server. Every call runs off the caller's thread and ends within the time-out.</summary>
public sealed class RemoteBackend(Uri server, string titleId) : IBackend
{
    private const int MaxAnswerBytes = 4 * 1024 * 1024;

    private readonly Uri _root = new(server.AbsoluteUri.TrimEnd('/') + "/");

    // A redirect could carry a password to another host.
    private readonly HttpClient _http = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // A longer answer makes HttpClient throw an HttpRequestException, which the caller sees as
        // Unavailable.
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(8);

    public Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request, string? token) where TAnswer : class =>
        WithinTimeoutAsync(cancellation => PostAsync(request, token, cancellation));

    public Task<BackendResult<IRoomConnection>> JoinRoomAsync(string roomId, string protocol, string? token) =>
        WithinTimeoutAsync(cancellation => ConnectAsync(roomId, protocol, token, cancellation));

    public void Dispose() => _http.Dispose();

    private Task<BackendResult<T>> WithinTimeoutAsync<T>(Func<CancellationToken, Task<BackendResult<T>>> call) where T : class =>
        Task.Run(async () =>
        {
            using var timeout = new CancellationTokenSource(Timeout);
            try
            {
                return await call(timeout.Token);
            }
            catch (Exception exception)
                when (exception is HttpRequestException or FormatException || RoomSocket.IsConnectionLoss(exception))
            {
                // Cancellation can surface as several exception types, so the token source tells
                // whether time ran out.
                string reason = timeout.IsCancellationRequested ? "The server did not answer in time." : exception.Message;
                return new BackendError(BackendErrorCode.Unavailable, reason);
            }
        });

    private async Task<BackendResult<TAnswer>> PostAsync<TAnswer>(
        IBackendRequest<TAnswer> request, string? token, CancellationToken cancellation)
        where TAnswer : class
    {
        // The run-time type is needed: the static type is an interface without properties, which
        // would be written as an empty object.
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(request, request.GetType(), Wire.Json);
        if (json.Length > Wire.MaxBodyBytes)
        {
            return new BackendError(BackendErrorCode.TooLarge, "The request is larger than the server takes.");
        }

        // A GetTimeRequest goes to titles/{titleId}/calls/GetTime below the root.
        var address = new Uri(_root, Wire.CallPath(titleId, Wire.CallName(request.GetType())));
        using var message = new HttpRequestMessage(HttpMethod.Post, address);
        message.Content = new ByteArrayContent(json) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } };
        // Without a token, as when signing in, the header is left out.
        message.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);

        using HttpResponseMessage response = await _http.SendAsync(message, cancellation);
        byte[] body = await response.Content.ReadAsByteArrayAsync(cancellation);
        if (!response.IsSuccessStatusCode)
        {
            // A body that holds no BackendError, such as a proxy's HTML page, leaves only the
            // status to report. A redirect ends up here too, since it is not followed.
            return TryRead<BackendError>(body)
                ?? new BackendError(BackendErrorCode.Unavailable, $"HTTP status {(int)response.StatusCode}.");
        }

        return TryRead<TAnswer>(body) is { } answer
            ? new BackendResult<TAnswer>(answer, null)
            : new BackendError(BackendErrorCode.UnreadableAnswer, $"The answer is no {typeof(TAnswer).Name}.");
    }

    /// <summary>
    /// Null means that the body does not fit the type, lacks a required member, or is the JSON
    /// literal null.
    /// </summary>
    private static T? TryRead<T>(byte[] body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private async Task<BackendResult<IRoomConnection>> ConnectAsync(
        string roomId, string protocol, string? token, CancellationToken cancellation)
    {
        var socket = new ClientWebSocket();
        // Without this the response headers stay null: each refusal would look like an outage, and
        // no player would be master.
        socket.Options.CollectHttpResponseDetails = true;
        socket.Options.KeepAliveInterval = RoomSocket.PingInterval;
        socket.Options.KeepAliveTimeout = RoomSocket.PingTimeout;
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        try
        {
            // The cancellation governs the handshake only, so the open socket outlasts the
            // time-out.
            await socket.ConnectAsync(RoomAddress(roomId, protocol), _http, cancellation);
        }
        catch (WebSocketException) when (Enum.TryParse(Header(socket, Wire.ErrorHeader), out BackendErrorCode code))
        {
            // A refusal that names "RoomClosed" in its header gives that code. With no header, or
            // an unknown name, the filter fails and the exception goes on to WithinTimeoutAsync,
            // which reports Unavailable.
            return new BackendError(code, $"The server refused the seat ({code}).");
        }

        // The comparison is exact: only "True" makes a master, and a missing header does not.
        bool isMaster = Header(socket, Wire.MasterHeader) == bool.TrueString;
        return new BackendResult<IRoomConnection>(new RemoteRoomConnection(socket, isMaster), null);
    }

    /// <summary>
    /// Escaping keeps the room id in one path segment: "a/b" becomes "a%2Fb". The scheme follows
    /// the root, so https leads to wss.
    /// </summary>
    private Uri RoomAddress(string roomId, string protocol) =>
        new UriBuilder(new Uri(_root, Wire.RoomPath(titleId, Uri.EscapeDataString(roomId))))
        {
            Scheme = _root.Scheme == Uri.UriSchemeHttps ? Uri.UriSchemeWss : Uri.UriSchemeWs,
            Query = $"protocol={Uri.EscapeDataString(protocol)}",
        }.Uri;

    private static string? Header(ClientWebSocket socket, string name) =>
        socket.HttpResponseHeaders?.GetValueOrDefault(name)?.FirstOrDefault();
}
