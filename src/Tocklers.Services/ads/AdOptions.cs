namespace Tocklers.Services;

/// <summary>Who shows the ads, and what may be done with the player's data.</summary>
public sealed record AdOptions(string AppKey, bool ChildDirected, bool DeviceIdOptOut, bool FamilySelfCertified);
