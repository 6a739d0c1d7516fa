namespace Tocklers.Engine;

/// <summary>Cuts off drawing and pointing below its object at the edges of its rectangle.</summary>
public sealed class Clip : Component;
