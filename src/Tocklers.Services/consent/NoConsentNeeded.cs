namespace Tocklers.Services;

/// <summary>Nothing is sent to a third party, so there is no form to show.</summary>
internal sealed class NoConsentNeeded : IConsentService
{
    public Task<ConsentError?> UpdateInformationAsync() => Task.FromResult<ConsentError?>(null);

    public Task<ConsentError?> ShowFormIfRequiredAsync() => Task.FromResult<ConsentError?>(null);
}
