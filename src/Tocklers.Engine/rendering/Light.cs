namespace Tocklers.Engine;

/// <summary>The sun. It shines along its object's forward direction and casts the shadows.</summary>
public sealed class Light : Registered<Light>
{
    public static Light? Sun => Running is [.., var latest] ? latest : null;

    [Authored] public Color Color { get; set; } = Illumination.Daylight.SunColor;

    [Authored] public float Intensity { get; set; } = 1;
}
