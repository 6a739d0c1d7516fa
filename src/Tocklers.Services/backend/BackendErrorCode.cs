namespace Tocklers.Services;

/// <summary>The failures that a caller can tell apart.</summary>
public enum BackendErrorCode
{
    /// <summary>The backend is down, took too long or cannot use its storage.</summary>
    Unavailable,
    UnreadableAnswer,
    UnknownCall,
    InvalidRequest,
    TooLarge,
    TooManyAttempts,
    NotSignedIn,
    WrongCredentials,
    EmailTaken,
    NameTaken,
    NoTicket,
    RoomClosed,
    ProtocolMismatch,
}
