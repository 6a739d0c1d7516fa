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

    /// <summary>A limit that holds for longer than a moment, such as the accounts made from one address.</summary>
    LimitReached,
    NotSignedIn,
    WrongCredentials,
    EmailTaken,
    NameTaken,
    NoTicket,
    RoomClosed,
    ProtocolMismatch,
}
