namespace Tocklers.Game.Meta;

/// <summary>The missions to win before locked characters can drop.</summary>
public sealed class CharactersDropConfig
{
    public int MinMissionsUnlock { get; set; } = 8;

    public List<CharacterDropConfig?>? Characters { get; set; }

    public int GetMinMissions(PlayerCharacter character) =>
        Characters?.Find(entry => entry?.CharId == character.CharacterId)?.MinMission ?? MinMissionsUnlock;
}
