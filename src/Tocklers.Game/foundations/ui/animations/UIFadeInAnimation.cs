namespace Tocklers.Game.Foundations;

/// <summary>Fades in the canvas group beside it.</summary>
public sealed class UIFadeInAnimation : EntranceAnimation
{
    private CanvasGroup _cg = null!;

    protected override void Wake() => _cg = RequireComponent<CanvasGroup>();

    protected override void Show(float progress) => _cg.Alpha = progress;
}
