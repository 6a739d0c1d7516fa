namespace Tocklers.Engine;

/// <summary>Told when a drag of its object begins.</summary>
public interface IBeginDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
