namespace Tocklers.Engine;

/// <summary>How a partly filled image grows: from the left, from the bottom, or as a pie clockwise from the top.</summary>
public enum ImageFill
{
    Horizontal,
    Vertical,
    Radial,
}
