namespace Tocklers.Services;

/// <summary>Signs in to a registered account.</summary>
public sealed record SignInWithEmailRequest(string Email, string Password) : IBackendRequest<SignInResult>
{
    public override string ToString() => nameof(SignInWithEmailRequest);
}
