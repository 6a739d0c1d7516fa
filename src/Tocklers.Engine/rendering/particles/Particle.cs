namespace Tocklers.Engine;

/// <summary>How a particle began. Where it is follows from that and its age alone, so it can be played backwards.</summary>
internal readonly record struct Particle(
    float Birth, float Lifetime, Vector3 Origin, Vector3 Velocity, float Size, float Angle, float Spin);
