/*
 * Shows an offer of characters and hands the player's pick to the callback given to Show. The
 * strip lays out the cards, either still or after a roll, and CardsShown then opens them for
 * input. CardsAreShown guards the whole flow: picks and lock updates are ignored while it is
 * false, during a roll and after the panel closes. Energy changes and tutorial steering both end
 * in RefreshLocks, and a watched ad adds energy and rolls a new offer.
 */
namespace Tocklers.Game.Modes;

/// <summary>The offer from which the player picks the round's character.</summary>
public sealed class CharacterSelectionIngamePanelController : Component, IGameRewindStarted
{
    private const string AdPlacement = "MissionAddEnergy";
    /// <summary>
    /// Relies on no character having the id -1, so that Offers is false and nothing is steered.
    /// </summary>
    private const int NoTutorialCharacter = -1;

    [Authored] private OfferStripController _strip = null!;
    [Authored] private Button _addEnergyButton = null!;
    [Authored] private TocklerLocalizedText _addEnergyText = null!;
    [Authored] private SceneObject _topObject = null!;
    [Authored] private TocklerLocalizedText _roundText = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;

    private Action<PlayerCharacter>? _selectedAction;
    private List<PlayerCharacter> _characters = [];
    /// <summary>
    /// Counts the ads used over the panel's lifetime, while the next field counts those since the
    /// last rewind began.
    /// </summary>
    private int _addEnergyUsedCount;
    private int _addEnergyUsedCountRound;
    private int _tutorialCharacter = NoTutorialCharacter;

    /// <summary>The cards have come to rest and wait for a pick.</summary>
    public bool CardsAreShown { get; private set; }

    public IReadOnlyList<CharacterSelectionCardController> Cards => _strip.OfferedCards;

    private static int AdEnergyAmount => RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.REWARDED_ADD_ENERGY_AMOUNT);

    public void Show(List<PlayerCharacter> characters, Action<PlayerCharacter> selectedAction, bool rollAnimation)
    {
        // A rolled offer is sorted so that the cheapest card comes first. A still one keeps the
        // caller's order.
        _characters = rollAnimation ? [.. characters.OrderBy(character => character.Cost)] : characters;
        _selectedAction = selectedAction;
        SceneObject.SetActive(true);
        // Show can run again while the panel is open, as Shuffle does. A roll left over from the
        // last offer would otherwise open the new cards too early.
        StopAllRoutines();
        SetCardsShown(false);
        // Only the end of a roll can bring the button back, so a still offer never has it.
        _addEnergyButton.SceneObject.SetActive(false);

        if (rollAnimation)
        {
            StartRoutine(RollCardsRoutine());
        }
        else
        {
            _strip.ShowStill(_characters);
            CardsShown();
        }

        foreach (var character in _characters)
        {
            EventsManager.Instance.CharacterSelectionShown?.Invoke(character);
        }
    }

    public void CharacterSelected(PlayerCharacter character)
    {
        if (CardsAreShown)
        {
            // Hidden before the callback runs: disabling clears CardsAreShown, which stops a
            // second pick, and a callback that opens the panel again does not see it closed
            // afterwards.
            SceneObject.SetActive(false);
            _selectedAction?.Invoke(character);
        }
    }

    public void Shuffle()
    {
        // Does nothing once the panel is closed, for instance when an ad's reward arrives late.
        // Otherwise the present characters are passed as the ones to exclude from the new offer.
        if (SceneObject.ActiveSelf && _selectedAction is not null)
        {
            Show(GameplayController.Instance.GetCharactersSelection(_characters), _selectedAction, rollAnimation: true);
        }
    }

    public void AddEnergyAd() => AdManager.Instance.ShowRewarded(AddEnergyAndReroll, AdPlacement);

    /// <summary>
    /// Allows one ad per round and, in all, as many as the remote maximum: with 3, the button no
    /// longer appears after the third.
    /// </summary>
    public bool HasAdEnergyAd()
    {
        return !TutorialManager.Instance.IsInMissionTutorial()
            && _addEnergyUsedCountRound == 0
            && _addEnergyUsedCount < RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.REWARDED_MAX_ADD_ENERGY)
            && AdManager.Instance.HasRewarded();
    }

    public void RewindStarted(float rewindTarget) => _addEnergyUsedCountRound = 0;

    public bool Offers(int characterId) => _characters.Exists(character => character.CharacterId == characterId);

    /// <summary>Points the tutorial hand at one character and locks the others, until unset.</summary>
    public void SetCharacterTutorial(int characterId)
    {
        _tutorialCharacter = characterId;
        RefreshLocks();
    }

    public void UnsetCharacterTutorial()
    {
        _tutorialCharacter = NoTutorialCharacter;
        // The hand has to be removed here, because RefreshLocks only ever switches it on.
        foreach (var card in Cards)
        {
            card.DisableTutorial();
        }

        RefreshLocks();
    }

    /// <summary>
    /// The event is static, so it must be paired with the removal in OnDisable, or it would go on
    /// calling a closed panel.
    /// </summary>
    protected override void OnEnable() => GameplayController.LocalPlayerEnergyChangedAction += RefreshLocks;

    protected override void OnDisable()
    {
        GameplayController.LocalPlayerEnergyChangedAction -= RefreshLocks;
        CardsAreShown = false;
    }

    private IEnumerator<Wait> RollCardsRoutine()
    {
        yield return Wait.For(_strip.RollRoutine(_characters));
        // Asked after the roll, so an ad that became ready in the meantime counts.
        _addEnergyButton.SceneObject.SetActive(HasAdEnergyAd());
        _addEnergyText.OverrideText($"+{AdEnergyAmount} {LocalizationManager.Instance.GetLocalizedString("Energy")}");
        CardsShown();
    }

    private void CardsShown()
    {
        // Must come before RefreshLocks, which returns at once while the cards are not shown.
        SetCardsShown(true);
        _roundText.SetVariables(new Dictionary<string, string> { ["round"] = GameplayController.Instance.RoundIndex.ToString() });
        for (var i = 0; i < Cards.Count; i++)
        {
            Cards[i].SetKey(i);
        }

        RefreshLocks();
    }

    private void SetCardsShown(bool shown)
    {
        CardsAreShown = shown;
        _canvasGroup.Interactable = shown;
        _topObject.SetActive(shown);
    }

    /// <summary>
    /// With energy 2 and costs 3, 5 and 7 the budget is 3, so only the first card is open. If the
    /// tutorial points at the card costing 5, that one alone is open, whatever the energy. The
    /// offer must not be empty, since Min would throw.
    /// </summary>
    private void RefreshLocks()
    {
        if (!CardsAreShown)
        {
            return;
        }

        // A round cannot start without a pick, so the cheapest card is always within reach.
        var budget = Math.Max(GameplayController.Instance.LocalPlayer.Energy, _characters.Min(character => character.Cost));
        // Steering applies only if the taught character is in the offer; otherwise every card
        // would be locked and the round could not start.
        var isSteered = Offers(_tutorialCharacter);
        foreach (var card in Cards)
        {
            var isTaught = card.Character.CharacterId == _tutorialCharacter;
            var isTooDear = card.Character.Cost > budget && !isTaught;
            card.SetPriceLocked(isTooDear);
            card.Lock(isSteered ? !isTaught : isTooDear);
            if (isTaught)
            {
                card.EnableTutorial();
            }
        }
    }

    private void AddEnergyAndReroll()
    {
        // Both counters rise before the new roll, which asks HasAdEnergyAd at its end and so keeps
        // the button hidden for the rest of the round.
        _addEnergyUsedCount++;
        _addEnergyUsedCountRound++;
        GameplayController.Instance.AddEnergyLocalPlayer((ushort)AdEnergyAmount);
        Shuffle();
        AudioManager.Instance.RewardedVideoSuccess();
    }
}
