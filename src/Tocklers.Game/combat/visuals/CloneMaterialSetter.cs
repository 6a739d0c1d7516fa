namespace Tocklers.Game.Combat;

/// <summary>Gives a part its run's look once its character has become one of the player's clones.</summary>
public sealed class CloneMaterialSetter : Component, ICharacterSpawned, IGameRoundStarted
{
    [Authored] private EchoPalette _palette = null!;

    private CharacterController? _character;

    public void CharacterSpawned(CharacterController characterController) => _character = characterController;

    public void GameRoundStarted()
    {
        if (_character is { CharacterType: CharacterType.CLONE } && _character.GetSide() == CharacterSide.PLAYER)
        {
            RequireComponent<BodyMeshController>().ChangeMaterial(_palette.LookOf(EchoPalette.RunOf(_character)));
        }
    }
}
