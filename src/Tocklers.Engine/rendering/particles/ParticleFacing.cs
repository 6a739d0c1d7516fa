namespace Tocklers.Engine;

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,
    Ground,

    /// <summary>Towards the camera, and drawn out along its motion.</summary>
    Velocity,
}
