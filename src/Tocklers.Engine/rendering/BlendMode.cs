namespace Tocklers.Engine;

/// <summary>How a surface mixes with what is behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}
