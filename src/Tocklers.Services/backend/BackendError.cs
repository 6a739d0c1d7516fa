namespace Tocklers.Services;

/// <summary>Why a call failed. The message never holds a credential, so it may be logged.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
