/*
 * Counts down on a tip card and tells the caller through one callback whether the countdown ran
 * out. Show stores the callback, picks the tip and starts CountdownRoutine, which sets _watched
 * when the time is up. Close hides the card and hands that value over, so closing during the
 * countdown reports false.
 */
namespace Tocklers.Game.Meta;

/// <summary>What the game shows in place of an ad: a tip and a countdown, over everything else.</summary>
public sealed class AdCardController : Component
{
    private const string NextTipPreference = "Next_Ad_Tip";

    [Authored] private AdTip[] _tips = [];
    [Authored] private float _rewardedSeconds = 5f;
    [Authored] private float _interstitialSeconds = 3f;
    [Authored] private Image _icon = null!;
    [Authored] private TocklerLocalizedText _title = null!;
    [Authored] private TocklerLocalizedText _text = null!;
    [Authored] private SceneObject _countdown = null!;
    [Authored] private Image _countdownRing = null!;
    [Authored] private Label _countdownSeconds = null!;
    [Authored] private SceneObject _giveUp = null!;
    [Authored] private SceneObject _claimButton = null!;
    [Authored] private SceneObject _continueButton = null!;

    private Action<bool>? _closed;
    private bool _isRewarded;
    private bool _watched;

    public void Show(AdFormat format, Action<bool> closed)
    {
        // A card still open is closed first, so its caller gets an answer before the callback is
        // replaced.
        Close();
        _closed = closed;
        _isRewarded = format == AdFormat.Rewarded;
        SceneObject.SetActive(true);
        ShowNextTip();
        StartRoutine(CountdownRoutine(_isRewarded ? _rewardedSeconds : _interstitialSeconds));
    }

    public void Close()
    {
        // Taken and cleared before the call, so a second Close reports nothing and a callback that
        // opens the card again keeps its new one.
        var closed = _closed;
        _closed = null;
        SceneObject.SetActive(false);
        closed?.Invoke(_watched);
    }

    private void ShowNextTip()
    {
        // Needs at least one tip. The unsigned cast keeps the index from going negative; with 4
        // tips a stored 4 wraps to 0, and 1 is stored next.
        var index = (int)((uint)Preferences.GetInt(NextTipPreference, 0) % _tips.Length);
        Preferences.SetInt(NextTipPreference, index + 1);
        _icon.Sprite = _tips[index].Icon;
        _title.SetText(_tips[index].Title);
        _text.SetText(_tips[index].Text);
    }

    private IEnumerator<Wait> CountdownRoutine(float seconds)
    {
        SetWatched(false);
        for (var left = seconds; left > 0f; left -= Time.UnscaledDeltaTime)
        {
            _countdownRing.FillAmount = left / seconds;
            // Rounded up, so 2.1 seconds left reads 3, and the count does not reach 0 before the
            // loop ends.
            _countdownSeconds.Text = Maths.CeilToInt(left).ToString();
            yield return Wait.NextFrame;
        }

        SetWatched(true);
    }

    private void SetWatched(bool watched)
    {
        _watched = watched;
        _countdown.SetActive(!watched);
        _giveUp.SetActive(!watched && _isRewarded);
        _claimButton.SetActive(watched && _isRewarded);
        _continueButton.SetActive(watched && !_isRewarded);
    }
}
