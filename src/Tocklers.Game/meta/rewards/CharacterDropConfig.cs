namespace Tocklers.Game.Meta;

/// <summary>The missions to win before one particular character can drop.</summary>
public sealed record CharacterDropConfig(int CharId, int MinMission);
