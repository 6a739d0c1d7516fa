namespace Tocklers.Services;

/// <summary>Stores a text under one of the caller's keys; every later sign-in returns it.</summary>
public sealed record SetPlayerDataRequest(string Key, string Value) : IBackendRequest<Done>;
