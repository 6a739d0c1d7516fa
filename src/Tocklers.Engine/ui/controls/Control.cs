namespace Tocklers.Engine;

/// <summary>The base of everything a player operates: it can be switched off, and shows when it is hovered or pressed.</summary>
public abstract class Control : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float HoverHighlight = 0.1f;
    private const float PressHighlight = -0.12f;

    /// <summary>Off for a control that is the size of a screen, where a highlight would only flicker.</summary>
    [Authored] private bool _highlights = true;

    private bool _hovered;
    private bool _held;

    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>Whether this control and every group above it accept input.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupsAllowInput();

    /// <summary>False lets pointer events pass on to the objects above this one.</summary>
    internal virtual bool TakesPointer => true;

    internal float Highlight => _hovered && _highlights && IsInteractable ? (_held ? PressHighlight : HoverHighlight) : 0;

    public virtual void OnPointerEnter(PointerEvent pointer) => _hovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _hovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => _held = true;

    public virtual void OnPointerUp(PointerEvent pointer) => _held = false;

    protected override void OnDisable() => _hovered = _held = false;

    private bool GroupsAllowInput()
    {
        for (Transform? transform = Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
