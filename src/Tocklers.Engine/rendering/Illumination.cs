namespace Tocklers.Engine;

/// <summary>All the light that falls on a picture: the sun, and the ambient light from above, around and below.</summary>
public readonly record struct Illumination(Vector3 SunDirection, Color SunColor, Color Sky, Color Equator, Color Ground)
{
    public static Illumination Daylight { get; } = new(
        Quaternion.Euler(60, 40, 0) * Vector3.Forward,
        SunColor: new Color(1, 0.96f, 0.86f),
        Sky: new Color(0.69f, 0.69f, 0.69f),
        Equator: new Color(0.4f, 0.4f, 0.4f),
        Ground: new Color(0.14f, 0.14f, 0.14f));
}
