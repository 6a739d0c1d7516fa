namespace Tocklers.Engine;

/// <summary>Something drawn in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops the pointer from reaching what lies beneath.</summary>
    [Authored] public bool RaycastTarget { get; set; }

    /// <summary>False for a graphic that draws outside its rectangle, and so cannot be culled by it.</summary>
    internal virtual bool StaysInRect => true;

    internal abstract void Draw(UiBrush brush, SkiaSharp.SKRect area);
}
