/*
 * Binds each outgoing connection to 127.0.0.x before connecting, so that a server which counts by
 * address sees every lastByte as a different caller. SendAsync posts a request without a session
 * token, so it suits calls such as registering and signing in.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;

namespace Tocklers.Backend.Tests;

/// <summary>Calls a server from a loopback address of its own, as a player on another network would.</summary>
public sealed class AddressedClient : IDisposable
{
    private readonly HttpClient _http;

    public AddressedClient(Uri server, int lastByte)
    {
        // The last byte must lie within 0 to 255, as the cast would otherwise wrap: 258 would
        // become 2.
        var address = new IPAddress([127, 0, 0, (byte)lastByte]);
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Port 0 lets the system pick a free port; without the bind it would pick the
                    // address as well.
                    socket.Bind(new IPEndPoint(address, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    // The stream owns the socket only once it is returned, so a failed bind or
                    // connect must release it here.
                    socket.Dispose();
                    throw;
                }
            },
        };
        _http = new HttpClient(handler) { BaseAddress = server, Timeout = TimeSpan.FromMinutes(1) };
    }

    public async Task<BackendResult<T>> SendAsync<T>(IBackendRequest<T> request) where T : class
    {
        // The runtime type names the call and drives the serialisation, since the interface alone
        // doesn't tell the request's properties.
        string path = Wire.CallPath(ServerFixture.TitleId, Wire.CallName(request.GetType()));
        using HttpResponseMessage response = await _http.PostAsync(path, JsonContent.Create(request, request.GetType(), options: Wire.Json));
        return response.IsSuccessStatusCode
            ? new BackendResult<T>(await response.Content.ReadFromJsonAsync<T>(Wire.Json), null)
            : (await response.Content.ReadFromJsonAsync<BackendError>(Wire.Json))!;
    }

    public void Dispose() => _http.Dispose();
}
