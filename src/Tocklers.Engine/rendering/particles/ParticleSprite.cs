namespace Tocklers.Engine;

/// <summary>The pictures that particles and ribbons are drawn with.</summary>
public enum ParticleSprite
{
    Glow,
    Disc,
    Puff,
    Ring,
    Shockwave,
    Star,
    Spark,
    Flare,
    Plus,
    Square,
    Gear,
    Bolt,
    Heart,
    Burst,
    Flame,
}
