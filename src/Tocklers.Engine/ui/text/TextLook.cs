namespace Tocklers.Engine;

/// <summary>Everything beside the layout that a rendered text depends on.</summary>
internal readonly record struct TextLook(Color Color, float Outline, Color OutlineColor, float Alignment, float PixelsPerUnit);
