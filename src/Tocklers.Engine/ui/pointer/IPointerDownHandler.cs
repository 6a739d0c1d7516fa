namespace Tocklers.Engine;

/// <summary>Told of a press on its object.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}
