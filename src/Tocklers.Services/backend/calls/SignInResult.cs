namespace Tocklers.Services;

/// <summary>A new session, with what the backend knows of the account.</summary>
public sealed record SignInResult(string Token, string AccountId, AccountProfile Profile, IReadOnlyDictionary<string, string> PlayerData)
{
    public override string ToString() => $"Signed in as {AccountId}";
}
