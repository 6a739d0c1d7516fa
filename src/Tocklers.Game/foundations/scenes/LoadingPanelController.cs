namespace Tocklers.Game.Foundations;

/// <summary>The curtain that hides scene changes. It fades in real time, so a paused game does not hold it up.</summary>
public sealed class LoadingPanelController : Component
{
    private const float FadePerSecond = 3f;

    private CanvasGroup _canvasGroup = null!;

    // Static, so that the curtain made after a restart takes over where the old one stood.
    public static float CurrentTargetAlpha { get; private set; }

    public static float CurrentAlpha { get; private set; }

    public void ShowLoading(bool on)
    {
        CurrentTargetAlpha = on ? 1f : 0f;
        if (on)
        {
            SceneObject.SetActive(true);
        }
    }

    protected override void Wake()
    {
        _canvasGroup = RequireComponent<CanvasGroup>();
        SetAlpha(CurrentTargetAlpha);
    }

    protected override void Update()
    {
        // Always stepping, however small the gap, makes the fade end exactly on its target; scene changes wait for that.
        SetAlpha(Maths.MoveTowards(CurrentAlpha, CurrentTargetAlpha, FadePerSecond * Time.UnscaledDeltaTime));
        if (CurrentAlpha == 0f && CurrentTargetAlpha == 0f)
        {
            SceneObject.SetActive(false);
        }
    }

    private void SetAlpha(float alpha) => _canvasGroup.Alpha = CurrentAlpha = alpha;
}
