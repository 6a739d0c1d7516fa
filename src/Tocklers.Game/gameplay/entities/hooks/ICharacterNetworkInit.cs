namespace Tocklers.Game.Gameplay;

/// <summary>Fills in its networked state before the character spawns, on the spawning peer only.</summary>
public interface ICharacterNetworkInit
{
    void CharacterInitialiseNetworkState(TocklerCharacter character, Player owner, CharacterType type, short power);
}
