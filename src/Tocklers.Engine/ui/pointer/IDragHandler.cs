namespace Tocklers.Engine;

/// <summary>Told of every move while its object is dragged.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);
}
