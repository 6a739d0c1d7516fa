namespace Tocklers.Engine;

/// <summary>Told when a press that began on its object ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}
