namespace Tocklers.Engine;

/// <summary>Where particles start and which way they leave.</summary>
public enum EmitterShape
{
    Sphere,
    Dome,

    /// <summary>Along +z.</summary>
    Cone,

    /// <summary>A cone along +y.</summary>
    Fountain,

    /// <summary>Outwards from the rim of a level circle.</summary>
    Circle,

    /// <summary>Upwards from anywhere on a level disc.</summary>
    Disc,
}
