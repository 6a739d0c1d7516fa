/*
 * Keeps a target that SetProgress sets, and moves the bar towards it a little in each Update. A
 * target above 0.99 is drawn at once, and a lower one than before makes the bar creep back.
 */
namespace Tocklers.Game.Menu;

/// <summary>The start-up's progress bar. It creeps towards its target, and jumps only when the work is done.</summary>
public sealed class LoadingBarController : Component
{
    private const float ApproachPerSecond = 0.25f;
    private const float NearlyDone = 0.99f;

    [Authored] private Slider _slider = null!;
    [Authored] private Label _text = null!;

    private float _targetProgress;

    public void SetProgress(float progress)
    {
        SceneObject.SetActive(true);
        _targetProgress = progress;
        if (progress > NearlyDone)
        {
            DisplayProgress(progress);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Wake()
    {
        _slider.MaxValue = 1f;
        DisplayProgress(0f);
    }

    protected override void Update()
    {
        if (!Maths.Approximately(_slider.Value, _targetProgress))
        {
            // Covers a share of the remaining gap, so the bar slows as it gets near: a frame of
            // 0.02 s closes 0.5% of it.
            DisplayProgress(Maths.Lerp(_slider.Value, _targetProgress, Time.DeltaTime * ApproachPerSecond));
        }
    }

    private void DisplayProgress(float value)
    {
        _slider.Value = value;
        _text.Text = $"{(int)(value * 100f)}%";
    }
}
