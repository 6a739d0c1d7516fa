/*
 * Leads a box through the stages INIT, OPENING, OPENED and SUMMARY, and back to INIT when the
 * window closes. Clicked sends each tap to the box or to the cards, depending on the stage. The
 * third tap on the box makes its visualization call SetOpened, which deals the cards and starts
 * waiting for them all to be dismissed. ShowSummary then shows the same drops that AddRewards
 * grants.
 */
namespace Tocklers.Game.Menu;

/// <summary>Opens a lootbox: three taps on the box, one on each card, then the summary. Nothing is granted before that.</summary>
public sealed class LootboxOpenedMenuPanelController : PopUpWindow
{
    /// <summary>
    /// Taps are ignored for this long after a stage begins, so hasty tapping on the box does not
    /// flip a card.
    /// </summary>
    private const float DeafSeconds = 1f;

    private readonly List<LootboxCardController> _cards = [];

    [Authored] private Button _tap = null!;
    [Authored] private UiRect _lootboxContainer = null!;
    [Authored] private TocklerLocalizedText _title = null!;
    [Authored] private TocklerLocalizedText _message = null!;
    [Authored] private LootboxCardController _card = null!;
    [Authored] private LootboxSummaryController _summary = null!;

    /// <summary>Where dealt cards come to rest; at least as many as a box can hold.</summary>
    [Authored] private List<Vector2> _cardPositions = null!;

    private LootboxVisualizationController _visualization = null!;
    private Lootbox _box = null!;
    /// <summary>
    /// Filled when the cards are dealt and kept until the summary, so that what was shown is what
    /// is granted.
    /// </summary>
    private List<LootboxDrop> _drops = [];
    private double _stageStartTime;

    public enum Stage
    {
        INIT,
        OPENING,
        OPENED,
        SUMMARY,
    }

    public Stage CurrentStage { get; private set; }

    public IReadOnlyList<LootboxCardController> Cards => _cards;

    public void OpenLootbox(Lootbox box, Action end)
    {
        // One box at a time. A refused call still runs its end action, so its caller is not left
        // waiting.
        if (CurrentStage != Stage.INIT)
        {
            Log.Error($"Invalid state for opening {CurrentStage}");
            end();
            return;
        }

        _box = box;
        _tap.Interactable = true;
        _summary.SceneObject.SetActive(false);
        _lootboxContainer.SceneObject.SetActive(true);
        _title.SetText(box.BoxName);
        _title.SceneObject.SetActive(true);
        Begin(end);
        _visualization = box.VisualizationPrefab.Instantiate(_lootboxContainer.Transform);
        Enter(Stage.OPENING, "TapToOpen!");
        AudioManager.Instance.SetMusicLower(true);
        AudioManager.Instance.Play2DAudio(box.StartOpenAudio);
    }

    public void Clicked()
    {
        // Uses real time: in a stage entered at 10.0, a tap at 10.6 is dropped and one at 11.0
        // counts.
        if (Time.RealTime - _stageStartTime < DeafSeconds)
        {
            return;
        }

        if (CurrentStage == Stage.OPENING)
        {
            BoxClicked();
        }
        else if (CurrentStage == Stage.OPENED)
        {
            CardsClicked();
        }
    }

    /// <summary>
    /// Called by the visualization from within the third tap on the box.
    /// </summary>
    public void SetOpened()
    {
        Enter(Stage.OPENED, "TapToCollect!");
        _title.SceneObject.SetActive(false);
        DealCards();
        StartRoutine(WaitForFinalDisposal());
    }

    protected override void Closed()
    {
        // The menu was left under an opening that had only just begun.
        if (CurrentStage != Stage.SUMMARY)
        {
            // Rewards are added only in the SUMMARY stage, so before it the player has received
            // nothing and the box must be kept.
            RewardsManager.Instance.QueueDroppedLootbox(_box);
        }

        CurrentStage = Stage.INIT;
        _visualization.OrNull()?.SceneObject.Destroy();
        AudioManager.Instance.SetMusicLower(false);
    }

    private static void BringCardToFront(LootboxCardController card) => card.Transform.SetAsLastSibling();

    private void Enter(Stage stage, string hintKey)
    {
        CurrentStage = stage;
        _stageStartTime = Time.RealTime;
        _message.SceneObject.SetActive(false);
        _message.SetText(LocalizationManager.Instance.GetStringReference(hintKey));
        _message.SceneObject.SetActive(true);
    }

    private void BoxClicked()
    {
        // The visualization's own flags tell which tap this is, so the panel keeps no count.
        if (!_visualization.StartedOpening)
        {
            _visualization.StartOpening(this);
        }
        else if (!_visualization.StartedOpening2)
        {
            _visualization.StartOpening2();
        }
        else
        {
            _visualization.Open();
        }

        // Open has already set Opened by now, so the third tap plays the opening sound and the
        // first two the tap sound.
        AudioManager.Instance.Play2DAudio(_visualization.Opened ? _box.OpenAudio : _box.TapAudio);
        FeedbackManager.Instance.CapsuleCrack();
    }

    private void DealCards()
    {
        RewardsManager rewards = RewardsManager.Instance;
        // Empty drops are removed here, and so get neither a card nor a place in the summary.
        _drops = rewards.GetLootboxDrops(_box, rewards.GetNextLootboxSeed()).FindAll(drop => drop.Amount > 0);
        // A copy, so that shuffling leaves the authored order alone. Each drop takes the place at
        // its own index, so too few places would throw.
        List<Vector2> places = [.. _cardPositions];
        places.Shuffle();
        for (int i = 0; i < _drops.Count; i++)
        {
            _cards.Add(_card.Instantiate(_card.Transform.Parent));
            _cards[i].Initialise(_drops[i], places[i]);
        }
    }

    private void CardsClicked()
    {
        // While a card turns or counts, a tap only hurries it, so no second card can start.
        if (_cards.Find(card => card.Flipping) is { } flipping)
        {
            flipping.SpeedUpFlip();
            return;
        }

        // One tap dismisses the card in the middle and flips the next. After the last card nothing
        // lies face down, so three cards take four taps, not counting hurried ones.
        _cards.FindAll(card => card.Tapped).ForEach(card => card.Dispose());
        IEnumerable<LootboxCardController> faceDown = _cards.Where(card => !card.Tapped);
        if (faceDown.MinBy(card => Vector2.Distance(card.UiRect.Center.XY, Input.PointerPosition)) is { } nearest)
        {
            BringCardToFront(nearest);
            nearest.Tap();
            FeedbackManager.Instance.ButtonClick();
        }
    }

    private IEnumerator<Wait> WaitForFinalDisposal()
    {
        // Also true of an empty list, so a box without drops goes on to the summary.
        yield return Wait.Until(() => _cards.TrueForAll(card => card.Disposed));
        ShowSummary();
    }

    private void ShowSummary()
    {
        // Set before the rewards are added, as Closed goes by it to decide whether the box is put
        // back.
        CurrentStage = Stage.SUMMARY;
        _message.SceneObject.SetActive(false);
        _lootboxContainer.SceneObject.SetActive(false);
        _tap.Interactable = false;
        _cards.ForEach(card => card.SceneObject.Destroy());
        _cards.Clear();
        _summary.Show(_box, _drops, this);
        AddRewards();
    }

    // All within one frame, so that no save holds both the box and its content, or neither.
    private void AddRewards()
    {
        foreach (LootboxDrop drop in _drops)
        {
            if (drop.Character is { } character)
            {
                CharactersManager.Instance.AddCharacterCards(character, drop.Amount);
            }
            else
            {
                CurrencyManager.Instance.AddCurrency(drop.Currency, drop.Amount);
            }
        }

        RewardsManager.Instance.RemoveDroppedLootbox(_box);
        SaveManager.Instance.GetSaveData().bxesOpnd++;
        // Comes last, so that the backup has the rewards, the removed box and the new count.
        BackendManager.Instance.BackupSave();
    }
}
