namespace Tocklers.Engine;

/// <summary>Fades, disables or makes untouchable everything at and below its object.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Maths.Clamp01(value);
    }

    [Authored] public bool Interactable { get; set; } = true;

    [Authored] public bool BlocksRaycasts { get; set; } = true;
}
