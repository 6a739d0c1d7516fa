namespace Tocklers.Services;

/// <summary>Something that happened in a room. Only a message has a payload.</summary>
public readonly record struct RoomEvent(RoomEventKind Kind, ReadOnlyMemory<byte> Payload = default);
