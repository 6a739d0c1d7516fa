/*
 * Draws one quest and pays its reward on a click. Initialise stores the quest and its set, fills
 * in the fixed texts and calls ShowState, which picks one of three looks: claimed, claimable or
 * not done. Clicked changes the quest and calls ShowState again, so the look follows from the
 * quest's own state.
 */
namespace Tocklers.Game.Menu;

/// <summary>One quest with its progress; a click on a completed one pays its coins.</summary>
public sealed class QuestCardController : Component
{
    private const float ClaimedOpacity = 0.75f;

    [Authored] private SceneObject _claimedOverlay = null!;
    [Authored] private Image _card = null!;
    [Authored] private Label _questDescription = null!;
    [Authored] private Label _slideText = null!;
    [Authored] private Label _rewardAmount = null!;
    [Authored] private Slider _slider = null!;
    [Authored] private SceneObject _claimButton = null!;
    [Authored] private Color _normalColor;
    [Authored] private Color _completedColor;
    [Authored] private Button _button = null!;
    [Authored] private Image _reward = null!;

    private bool _daily;
    private Quest _quest = null!;

    /// <summary>
    /// May be called again on a card that showed another quest, as the quests dialog does when it
    /// reuses its cards.
    /// </summary>
    public void Initialise(Quest quest, bool daily)
    {
        SceneObject.SetActive(true);
        _quest = quest;
        _daily = daily;
        _slider.MaxValue = quest.MaxAmount;
        _slider.Value = quest.Progress;
        _questDescription.Text = quest.GetDescription();
        _rewardAmount.Text = QuestsManager.Instance.GetQuestReward(daily).ToString();
        ShowState();
    }

    /// <summary>
    /// Does not test the quest itself: it relies on ShowLook, which makes the button interactable
    /// only in the claimable state. Marking the quest claimed before ShowState is what turns the
    /// button off again.
    /// </summary>
    public void Clicked()
    {
        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.SOFT, QuestsManager.Instance.GetQuestReward(_daily), _reward.UiRect);
        _quest.SetClaimed(true);
        QuestsManager.Instance.SetQuestProgressDirty();
        ShowState();
        AudioManager.Instance.QuestCollect();
    }

    private void ShowState()
    {
        // Claimed is tested first, since a claimed quest may still count as completed and would
        // otherwise offer its reward again.
        if (_quest.IsClaimed())
        {
            SetClaimed();
        }
        else if (_quest.IsCompleted())
        {
            SetClaimable();
        }
        else
        {
            SetNotDone();
        }
    }

    private void SetClaimed() =>
        ShowLook(claimed: true, claimable: false, _normalColor.WithAlpha(ClaimedOpacity), LocalizationManager.Instance.GetLocalizedString("Completed"));

    private void SetClaimable() => ShowLook(claimed: false, claimable: true, _completedColor, ProgressText);

    private void SetNotDone() => ShowLook(claimed: false, claimable: false, _normalColor, ProgressText);

    private string ProgressText => $"{_quest.Progress}/{_quest.MaxAmount}";

    /// <summary>
    /// Sets every part that differs between the looks, so nothing of the previous look remains on a
    /// reused card.
    /// </summary>
    private void ShowLook(bool claimed, bool claimable, Color cardColor, string slideText)
    {
        _claimedOverlay.SetActive(claimed);
        _claimButton.SetActive(claimable);
        _button.Interactable = claimable;
        _card.Color = cardColor;
        _slideText.Text = slideText;
    }
}
