namespace Tocklers.Engine;

/// <summary>Which frequencies a <see cref="SoundLayer"/> keeps: those below, round or above its cutoff.</summary>
public enum FilterKind
{
    Low,
    Band,
    High,
}
