/*
 * Replays a short pop-in whenever its object is enabled, with UIMotion.Play driving alpha and
 * scale from one progress value. Closing only deactivates the object, so the same dialog can be
 * shown again.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The frame of a dialog: pops in whenever it is shown, and can be coloured or kept from closing.</summary>
public class DialogController : Component
{
    private const float PopInSeconds = 0.2f;
    private const float Overshoot = 1.1f;

    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private UiRect _popup = null!;
    [Authored] private float _popupScale = 1f;
    [Authored] private Button _closeButtonBackground = null!;
    [Authored] private SceneObject _closeButton = null!;
    [Authored] private Image _dialogBase = null!;
    [Authored] private Image _dialogTopBar = null!;

    [Authored] public TocklerLocalizedText Header { get; private set; } = null!;

    public void CloseDialog() => SceneObject.SetActive(false);

    /// <summary>
    /// Takes away the player's ways to close; CloseDialog still works from code.
    /// </summary>
    public void DisableClosing()
    {
        _closeButtonBackground.Enabled = false;
        _closeButton.SetActive(false);
    }

    public void SetRarityColor(CharacterRarity rarity)
    {
        _dialogTopBar.Color = TocklerConfiguration.Instance.GetRarityColor(rarity);
        _dialogBase.Color = TocklerConfiguration.Instance.GetRarityColorSaturated(rarity);
    }

    protected override void OnEnable()
    {
        // Play yields before its first report, so the hidden state has to be set here first.
        ShowPopIn(0f);
        StartRoutine(UIMotion.Play(PopInSeconds, ShowPopIn));
    }

    private void ShowPopIn(float progress)
    {
        _canvasGroup.Alpha = progress;
        // The scale overshoots: progress 0 gives 0, 0.5 gives 1.0125 times _popupScale, and 1
        // gives exactly _popupScale.
        _popup.Transform.LocalScale = new Vector3(_popupScale * UIMotion.BackOut(progress, Overshoot));
    }
}
