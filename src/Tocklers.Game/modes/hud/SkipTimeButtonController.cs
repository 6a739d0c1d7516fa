/*
 * Decides at intervals whether the button is offered, and speeds time up each frame while it is
 * held. Refresh sets _active, a press copies it into _toggled, and Update changes the time scale
 * only while _toggled is set. Release ends the hold when the pointer lifts, the offer is withdrawn
 * or the component is disabled.
 */
namespace Tocklers.Game.Modes;

/// <summary>Fast-forwards while held, so that the player need not wait for the clones to get on with it.</summary>
public sealed class SkipTimeButtonController : Component, IGameRoundStarted, IPointerDownHandler, IPointerUpHandler
{
    private const float RefreshSeconds = 0.567312f;
    private const int MinSecondsLeft = 10;
    private const float MinHealthFraction = 0.95f;
    private const float TopTimeScale = 4f;
    private const float NormalSpeedSecondsLeft = 40f;

    [Authored] private CanvasGroup _canvasGroup = null!;

    private bool _active;
    private bool _toggled;
    private bool _roundStarted;

    private static GameplayTimeController Clock => GameplayTimeController.Instance;

    public void OnPointerDown(PointerEvent pointer) => _toggled = _active;

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void GameRoundStarted()
    {
        _roundStarted = true;
        _canvasGroup.Alpha = 0f;
    }

    protected override void OnEnable() => StartRoutine(RefreshRoutine());

    protected override void OnDisable()
    {
        Release();
        _active = false;
    }

    protected override void Update()
    {
        _canvasGroup.Alpha = Maths.MoveTowards(_canvasGroup.Alpha, _active ? 1f : 0f, Time.DeltaTime);
        // Stops catching the pointer as soon as the offer ends, even while still fading out.
        _canvasGroup.BlocksRaycasts = _active;
        if (_toggled && GameplayController.Running && !Clock.IsRewinding())
        {
            var secondsLeft = GameplayController.Instance.GetCurrentRoundTimeLimitLeft();
            // The less time is left, the faster it goes: 40 seconds give 1, 20 give 2.5 and 10
            // give 3.25.
            var target = Maths.Lerp(TopTimeScale, 1f, secondsLeft / NormalSpeedSecondsLeft);
            // Closes part of the gap each frame. Unscaled time keeps the speed-up from
            // accelerating its own easing.
            Clock.SetTimeScale(Maths.Lerp(Clock.TimeScale, target, Time.UnscaledDeltaTime));
        }
    }

    private static bool ShouldShowSkipTime(GameplayController match)
    {
        // Without a current character the health comparison is against null, which is false, so
        // the button is withheld.
        return !Clock.IsRewinding()
            && match.RoundIndex >= 2
            && match.GetCurrentRoundTimeLimitLeft() >= MinSecondsLeft
            && match.GetCurrentAliveCharactersForSide(CharacterSide.PLAYER) >= 2
            && match.LocalPlayer.CurrentCharacter.OrNull()?.HealthController.HealthPercentage >= MinHealthFraction;
    }

    private IEnumerator<Wait> RefreshRoutine()
    {
        while (true)
        {
            // Real seconds, so the interval does not shrink while the button speeds up time.
            yield return Wait.RealSeconds(RefreshSeconds);
            if (_roundStarted && GameplayController.Running)
            {
                Refresh(GameplayController.Instance);
            }
        }
    }

    private void Refresh(GameplayController match)
    {
        if (!match.SupportsSkippingTime())
        {
            SceneObject.Destroy();
            return;
        }

        _active = ShouldShowSkipTime(match);
        if (!_active)
        {
            Release();
        }
    }

    // A slow-down, a rewind or an ability may own the time scale: only the button's own speed-up is taken back.
    private void Release()
    {
        if (_toggled && GameplayController.Running && !Clock.IsRewinding())
        {
            Clock.SetTimeScale(1f);
        }

        // Cleared even when the time scale was left alone, so a hold does not outlast a rewind.
        _toggled = false;
    }
}
