using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tocklers.Services;

/// <summary>How calls and errors look in HTTP; the client and the server both go by it.</summary>
public static class Wire
{
    public const int MaxBodyBytes = 256 * 1024;

    /// <summary>Answers a request to enter a room: "True" for the player who entered first.</summary>
    public const string MasterHeader = "Room-Master";

    /// <summary>Names the reason of a refusal, for a WebSocket client, which is not given the body.</summary>
    public const string ErrorHeader = "Backend-Error";

    public static JsonSerializerOptions Json { get; } = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter<BackendErrorCode>() },
    };

    public static string CallName(Type requestType) => requestType.Name[..^"Request".Length];

    public static string CallPath(string titleId, string callName) => $"titles/{titleId}/calls/{callName}";

    public static string RoomPath(string titleId, string roomId) => $"titles/{titleId}/rooms/{roomId}";

    public static HttpStatusCode StatusOf(BackendErrorCode code) => code switch
    {
        BackendErrorCode.InvalidRequest => HttpStatusCode.BadRequest,
        BackendErrorCode.NotSignedIn or BackendErrorCode.WrongCredentials => HttpStatusCode.Unauthorized,
        BackendErrorCode.NoTicket => HttpStatusCode.Forbidden,
        BackendErrorCode.UnknownCall => HttpStatusCode.NotFound,
        BackendErrorCode.EmailTaken or BackendErrorCode.NameTaken => HttpStatusCode.Conflict,
        BackendErrorCode.RoomClosed or BackendErrorCode.ProtocolMismatch => HttpStatusCode.Conflict,
        BackendErrorCode.TooLarge => HttpStatusCode.RequestEntityTooLarge,
        BackendErrorCode.TooManyAttempts or BackendErrorCode.LimitReached => HttpStatusCode.TooManyRequests,
        _ => HttpStatusCode.ServiceUnavailable,
    };
}
