/*
 * Switches off energy, timer and exit for the mission and forces the first two playable characters
 * as the selection. In round 1 a dimmed message is said first, and only after it is character 1
 * set as the offer's tutorial; a selection in another round unsets it.
 */
namespace Tocklers.Game.Modes;

/// <summary>Teaches picking from the offer.</summary>
public sealed class TutorialLevel3SpecialBehaviour : MissionScript
{
    private const int TaughtCharacterId = 1;

    [Authored] private LocalizedString[] _characterSelectionMessages = [];

    public override void OnLevelInitialised()
    {
        Mission.DisableEnergy();
        Mission.DisableTimer();
        Mission.ForceUnitsSelection([Playable[0], Playable[1]]);
    }

    public override void OnLevelStarted() => Mission.DisableExit();

    public override void OnCharacterSelection()
    {
        if (Mission.RoundIndex == 1)
        {
            Run(CharacterSelectionRoutine1());
        }
        else
        {
            Offer.UnsetCharacterTutorial();
        }
    }

    private IEnumerator<Wait> CharacterSelectionRoutine1()
    {
        yield return Say(_characterSelectionMessages, dim: true);
        Offer.SetCharacterTutorial(TaughtCharacterId);
    }
}
