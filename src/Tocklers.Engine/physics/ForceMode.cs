namespace Tocklers.Engine;

/// <summary>Whether a push lasts for one physics step or is given all at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
