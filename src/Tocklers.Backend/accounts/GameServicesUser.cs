namespace Tocklers.Backend;

/// <summary>A desktop user, known by the hash of their key.</summary>
internal sealed record GameServicesUser(byte[] KeyHash);
