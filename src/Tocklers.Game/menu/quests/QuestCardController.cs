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
        bool claimed = _quest.IsClaimed();
        bool claimable = !claimed && _quest.IsCompleted();
        _claimedOverlay.SetActive(claimed);
        _claimButton.SetActive(claimable);
        _button.Interactable = claimable;
        _card.Color = claimable ? _completedColor : claimed ? _normalColor.WithAlpha(ClaimedOpacity) : _normalColor;
        _slideText.Text = claimed ? LocalizationManager.Instance.GetLocalizedString("Completed") : $"{_quest.Progress}/{_quest.MaxAmount}";
    }
}
