namespace Tocklers.Engine;

/// <summary>Told of a press and a release that were both on its object.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
