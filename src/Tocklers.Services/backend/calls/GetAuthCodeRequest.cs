namespace Tocklers.Services;

/// <summary>Trades the desktop user's key for a one-time code.</summary>
public sealed record GetAuthCodeRequest(string UserKey) : IBackendRequest<AuthCode>
{
    public override string ToString() => nameof(GetAuthCodeRequest);
}
