namespace Tocklers.Engine;

/// <summary>A component that takes pointer events: those on its own rectangle, and those that bubble up from below it.</summary>
public interface IPointerHandler : IDestroyable;
