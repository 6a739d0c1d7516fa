namespace Tocklers.Game.Gameplay;

/// <summary>Learns its character once that has spawned, after every <see cref="IEntitySpawned"/> has run.</summary>
public interface ICharacterSpawned
{
    void CharacterSpawned(CharacterController characterController);
}
