namespace Tocklers.Engine;

/// <summary>Raises a signal when it is clicked, or when one of its keys is pressed while a click could reach it.</summary>
public class Button : Control, IPointerClickHandler
{
    [Authored] public Signal OnClick { get; private set; } = new();

    [Authored] public Key[] Shortcut { get; set; } = [];

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
