namespace Tocklers.Services;

/// <summary>Adds a device to the caller's account, taking it from any other.</summary>
public sealed record LinkDeviceRequest(Device Device) : IBackendRequest<Done>;
