namespace Tocklers.Engine;

/// <summary>Told when a drag of its object ends.</summary>
public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent pointer);
}
