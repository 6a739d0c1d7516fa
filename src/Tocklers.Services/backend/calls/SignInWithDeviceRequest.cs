namespace Tocklers.Services;

/// <summary>Signs in to the account that the device is linked to, creating one for a new device.</summary>
public sealed record SignInWithDeviceRequest(Device Device) : IBackendRequest<SignInResult>;
