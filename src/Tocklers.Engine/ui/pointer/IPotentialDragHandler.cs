namespace Tocklers.Engine;

/// <summary>Told of a press that may become a drag of its object.</summary>
public interface IPotentialDragHandler : IPointerHandler
{
    void OnPotentialDrag(PointerEvent pointer);
}
