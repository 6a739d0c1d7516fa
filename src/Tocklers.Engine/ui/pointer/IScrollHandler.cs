namespace Tocklers.Engine;

/// <summary>Told when the wheel turns over its object.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent pointer);
}
