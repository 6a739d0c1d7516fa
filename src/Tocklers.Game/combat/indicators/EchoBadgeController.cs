using System.Globalization;

namespace Tocklers.Game.Combat;

/// <summary>
/// The number of the run above each of the player's clones, on a disc in that run's colour, so that in a crowd of clones of one
/// character each can be told by its round.
/// </summary>
public sealed class EchoBadgeController : Component, ICharacterSpawned, IEntityStateChanged, IGameRoundStarted
{
    private const float MetresAboveHead = 0.85f;

    [Authored] private EchoPalette _palette = null!;
    [Authored] private Image _disc = null!;
    [Authored] private Label _number = null!;

    private CharacterController? _character;
    private int _shownRun;

    public void CharacterSpawned(CharacterController characterController)
    {
        _character = characterController;
        Transform.LocalPosition = Vector3.Up * (characterController.GetHeight() + MetresAboveHead);
        DecideShow();
    }

    public void EntityStateChanged(TocklerEntityController entity) => DecideShow();

    public void GameRoundStarted() => DecideShow();

    private void DecideShow()
    {
        var run = _character is { CharacterType: CharacterType.CLONE, State: EntityState.ALIVE, IsDespawned: false }
            && _character.GetSide() == CharacterSide.PLAYER
                ? EchoPalette.RunOf(_character)
                : 0;
        SceneObject.SetActive(run > 0);
        if (run > 0 && run != _shownRun)
        {
            _shownRun = run;
            _number.Text = run.ToString(CultureInfo.InvariantCulture);
            _disc.Color = _palette.LookOf(run).OutlineColor;
        }
    }
}
