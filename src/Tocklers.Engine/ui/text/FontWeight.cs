namespace Tocklers.Engine;

/// <summary>The weights in which the font is shipped.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}
