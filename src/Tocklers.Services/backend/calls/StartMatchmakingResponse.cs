namespace Tocklers.Services;

/// <summary>A ticket: the room to enter, and the account that it was made for.</summary>
public sealed record StartMatchmakingResponse(string RoomId, string Creator);
