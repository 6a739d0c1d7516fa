/*
 * Ties two one-time remarks to mission events: one about energy after an enemy's death, and one at
 * a character selection outside round 1, once character 4 is both on offer and affordable. Each
 * has a flag that its routine sets before speaking, and OnLevelStarted clears the flags. The
 * second remark ends by setting character 4 as the offer's tutorial.
 */
namespace Tocklers.Game.Modes;

/// <summary>Teaches that fallen enemies drop energy, and that energy buys stronger characters.</summary>
public sealed class TutorialLevel4SpecialBehaviour : MissionScript
{
    private const byte TaughtCharacterId = 4;
    private const float EnergyRemarkSeconds = 0.4f;
    private const float RecruitRemarkRealSeconds = 0.5f;

    [Authored] private LocalizedString[] _energyMessage = [];
    [Authored] private LocalizedString[] _recruitMessage = [];
    [Authored] private LocalizedString[] _characterSelectionMessages = [];
    [Authored] private PlayerCharacter[] _playerCharacters = [];

    private bool _energyMessaged;
    private bool _recruitMessaged;
    private bool _playerDead;

    /// <summary>
    /// The offer is checked first, so the cost is looked up only for a character that is on offer.
    /// Energy equal to the cost is enough.
    /// </summary>
    private static bool CanRecruit => Offer.Offers(TaughtCharacterId)
        && Mission.LocalPlayer.Energy >= TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(TaughtCharacterId)!.Cost;

    public override void OnLevelStarted()
    {
        Mission.DisableTimer();
        Mission.LimitUnitsSelection(_playerCharacters);
        _energyMessaged = false;
        _recruitMessaged = false;
        _playerDead = false;
    }

    public override void OnPlayerDeath() => _playerDead = true;

    public override void OnEnemyDied() => Run(EnemyDied1Routine());

    // The lock on the taught character holds for one offer only.
    public override void OnRewindEnd() => Offer.UnsetCharacterTutorial();

    public override void OnCharacterSelection()
    {
        if (Mission.RoundIndex == 1)
        {
            Narrator.ShowMessages(_characterSelectionMessages, null, NarratorType.NOVA, dim: true);
        }
        else if (!_recruitMessaged && CanRecruit)
        {
            Run(CharacterSelectionRoutine2());
        }
    }

    private IEnumerator<Wait> EnemyDied1Routine()
    {
        yield return Wait.Seconds(EnergyRemarkSeconds);
        // Each death starts a routine of its own, so several may be waiting at once. The flags are
        // therefore read after the wait: if two enemies die 0.1 seconds apart, the first routine
        // to wake sets the flag and the second finds it set.
        if (!_playerDead && !_energyMessaged)
        {
            _energyMessaged = true;
            yield return PauseAndSay(_energyMessage, dim: true);
        }
    }

    private IEnumerator<Wait> CharacterSelectionRoutine2()
    {
        // Set ahead of the waits, so that a selection made during them does not start the routine
        // again.
        _recruitMessaged = true;
        yield return Wait.RealSeconds(RecruitRemarkRealSeconds);
        yield return Wait.Until(() => !Mission.IsPausePanelOpen);
        yield return Say(_recruitMessage, dim: true);
        Offer.SetCharacterTutorial(TaughtCharacterId);
    }
}
