namespace Tocklers.Services;

/// <summary>Asks for the player's privacy consent where the law requires it. Each step gives its error, or null.</summary>
public interface IConsentService
{
    Task<ConsentError?> UpdateInformationAsync();

    Task<ConsentError?> ShowFormIfRequiredAsync();
}
