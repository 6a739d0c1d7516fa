/*
 * Shows a slider whose value is set by SetProgress, while LateUpdate fades the group in or out
 * according to that value. The bar deactivates itself once faded out, and progress strictly
 * between 0 and 1 wakes it again.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>The small bar over a chest, which fades in while it is being opened and out when it is empty or full.</summary>
public sealed class ProgressIndicatorController : Component
{
    private const float FadeInPerSecond = 4f;
    private const float FadeOutPerSecond = 2f;
    private const float EndMargin = 0.001f;

    [Authored] private Slider _slider = null!;
    [Authored] private CanvasGroup _group = null!;

    public void SetProgress(float progress)
    {
        if (progress is > 0f and < 1f)
        {
            // Needed because an inactive object gets no LateUpdate and could not fade itself back
            // in. Values of 0 and 1 leave a hidden bar hidden.
            SceneObject.SetActive(true);
        }

        _slider.Value = progress;
    }

    protected override void Wake()
    {
        _group.Alpha = 0f;
        _slider.MaxValue = 1f;
        _slider.Value = 0f;
        if (!GameplayController.Running)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        // A full fade in takes 0.25 s and a full fade out 0.5 s.
        if (_slider.Value is >= EndMargin and <= 1f - EndMargin)
        {
            _group.Alpha = Maths.MoveTowards(_group.Alpha, 1f, FadeInPerSecond * Time.DeltaTime);
            return;
        }

        _group.Alpha = Maths.MoveTowards(_group.Alpha, 0f, FadeOutPerSecond * Time.DeltaTime);
        if (_group.Alpha <= 0f)
        {
            SceneObject.SetActive(false);
        }
    }
}
