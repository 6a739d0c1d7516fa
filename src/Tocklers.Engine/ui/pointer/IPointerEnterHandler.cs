namespace Tocklers.Engine;

/// <summary>Told when the pointer comes onto its object.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
