namespace Tocklers.Engine;

/// <summary>Told when the pointer leaves its object.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}
