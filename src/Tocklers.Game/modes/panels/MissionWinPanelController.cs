/*
 * Stages the result of a won mission as a timed sequence. Show stores the star count, hides what
 * must come later and starts ShowRoutine, which reveals the stars, the experience card, a card for
 * each currency earned and finally the finish button. With three stars and both currencies that
 * makes seven steps of half a second, so the button appears after about 3.5 real seconds.
 */
namespace Tocklers.Game.Modes;

/// <summary>Counts out a won mission's stars and rewards, one after another.</summary>
public sealed class MissionWinPanelController : Component
{
    private const float StepSeconds = 0.5f;

    [Authored] private RewardCardController _rewardCard = null!;
    [Authored] private Image[] _stars = [];
    [Authored] private Sprite _starOk = null!;
    [Authored] private Sprite _starNok = null!;
    [Authored] private Button _finishButton = null!;

    public bool IsShown => SceneObject.ActiveInHierarchy;

    public int Stars { get; private set; }

    public void Show(MissionReward reward, int stars)
    {
        // Stored before the routine starts, because ShowRoutine reads it for each star.
        Stars = stars;
        SceneObject.SetActive(true);
        _rewardCard.SceneObject.SetActive(false);
        _finishButton.SceneObject.SetActive(false);
        StartRoutine(ShowRoutine(reward));
    }

    public void ExitClicked()
    {
        MissionMatchController.MissionInstance!.MissionExit();
        EventsManager.Instance.MissionWinExitPressed?.Invoke();
    }

    private static void ShowReward(RewardCardController card, CurrencyType currency, int amount)
    {
        card.InitialiseRewardCard(new TocklerRewardData { Cu = currency, Am = amount });
        AudioManager.Instance.SpawnReward();
    }

    private IEnumerator<Wait> ShowRoutine(MissionReward reward)
    {
        foreach (var star in _stars)
        {
            star.SceneObject.SetActive(false);
        }

        AudioManager.Instance.MissionCompleted();
        for (var i = 0; i < _stars.Length; i++)
        {
            yield return Wait.RealSeconds(StepSeconds);
            // With Stars at 2 and three images, indexes 0 and 1 get the won sprite and its sound,
            // and index 2 gets the other sprite in silence.
            ShowStar(_stars[i], won: i < Stars);
        }

        yield return Wait.RealSeconds(StepSeconds);
        ShowReward(_rewardCard, CurrencyType.EXPERIENCE, reward.Experience);

        // Experience takes the authored card itself, even at 0. A currency gets a copy under the
        // same parent, and an amount of 0 costs neither a card nor a step.
        foreach (var (currency, amount) in new[] { (CurrencyType.SOFT, reward.SoftCurrency), (CurrencyType.HARD, reward.HardCurrency) })
        {
            if (amount > 0)
            {
                yield return Wait.RealSeconds(StepSeconds);
                ShowReward(_rewardCard.Instantiate(_rewardCard.Transform.Parent), currency, amount);
            }
        }

        yield return Wait.RealSeconds(StepSeconds);
        _finishButton.SceneObject.SetActive(true);
    }

    private void ShowStar(Image star, bool won)
    {
        star.Sprite = won ? _starOk : _starNok;
        star.SceneObject.SetActive(true);
        if (won)
        {
            AudioManager.Instance.StarAchieved();
        }
    }
}
