namespace Tocklers.Services;

/// <summary>The platform's own player identity, which the backend accepts in the form of one-time codes.</summary>
public interface IGameServices
{
    Task<bool> AuthenticateAsync();

    /// <summary>A fresh code for the authenticated user, or null when none can be had.</summary>
    Task<AuthCode?> RequestAuthCodeAsync();
}
