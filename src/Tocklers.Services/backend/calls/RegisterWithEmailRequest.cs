namespace Tocklers.Services;

/// <summary>Creates an account and signs in to it.</summary>
public sealed record RegisterWithEmailRequest(string Email, string Password) : IBackendRequest<SignInResult>
{
    public const int MinPasswordLength = 7;

    public override string ToString() => nameof(RegisterWithEmailRequest);
}
