/*
 * Polls the seconds left each frame and rewrites the label only when the whole second changes. The
 * authored _sub10Timer flag picks one of two displays: a clock in minutes and seconds, or a
 * countdown that stays transparent until 9 seconds are left. GameRoundStarted decides whether
 * either runs at all.
 */
namespace Tocklers.Game.Modes;

/// <summary>The round's clock, or the big countdown through its last seconds.</summary>
public sealed class RoundTimeIndicatorController : Component, IGameRoundStarted
{
    private const int CountdownFromSeconds = 9;
    private const float FadePerSecond = 2f;
    /// <summary>
    /// Makes a first reading such as 60 count as a change, so that the label gets written.
    /// </summary>
    private const int NothingDisplayed = -3;

    [Authored] private Label _text = null!;
    [Authored] private bool _sub10Timer;
    [Authored] private CanvasGroup _canvasGroup = null!;

    private bool _running;
    private int _secondsDisplayed = NothingDisplayed;

    public void GameRoundStarted()
    {
        _running = !GameplayController.Instance.TimerDisabled;
        SceneObject.SetActive(_running);
    }

    protected override void Update()
    {
        if (!_running || !GameplayController.Running)
        {
            return;
        }

        var secondsLeft = GameplayController.Instance.GetCurrentRoundTimeLimitLeft();
        if (_sub10Timer && secondsLeft > CountdownFromSeconds)
        {
            _canvasGroup.Alpha = 0f;
        }
        else if (_sub10Timer && GameplayTimeController.Instance.IsRewinding())
        {
            // Unscaled time keeps the half-second fade independent of the clock's speed, and the
            // text is left as it was.
            Fade(0f, Time.UnscaledDeltaTime);
        }
        else
        {
            Fade(1f, Time.DeltaTime);
            Show(secondsLeft);
        }
    }

    private void Fade(float alpha, float seconds) =>
        _canvasGroup.Alpha = Maths.MoveTowards(_canvasGroup.Alpha, alpha, FadePerSecond * seconds);

    private void Show(int secondsLeft)
    {
        if (secondsLeft == _secondsDisplayed)
        {
            return;
        }

        _secondsDisplayed = secondsLeft;
        if (!_sub10Timer)
        {
            // 65 seconds become 1:05.
            _text.Text = $"{secondsLeft / 60:0}:{secondsLeft % 60:00}";
        }
        else if (secondsLeft <= 0)
        {
            _text.Text = LocalizationManager.Instance.GetLocalizedString("Rewind!");
        }
        else
        {
            _text.Text = secondsLeft.ToString();
            // The argument grows from 1/9 at nine seconds to 1 at the last. Zero never gets here,
            // as the branch above takes it.
            AudioManager.Instance.TimerSecond(1f / secondsLeft);
        }
    }
}
