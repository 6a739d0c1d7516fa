namespace Tocklers.Engine;

/// <summary>The scene's ambient light: a surface gets a mix of three colours by the way that it faces.</summary>
public static class Lighting
{
    public static Color SkyColor { get; set; } = Illumination.Daylight.Sky;

    public static Color EquatorColor { get; set; } = Illumination.Daylight.Equator;

    public static Color GroundColor { get; set; } = Illumination.Daylight.Ground;

    /// <summary>The light as it is now. A scene without a <see cref="Light"/> has the default sun.</summary>
    public static Illumination Current => Light.Sun is { } sun
        ? new Illumination(sun.Transform.Forward, sun.Color * sun.Intensity, SkyColor, EquatorColor, GroundColor)
        : Illumination.Daylight with { Sky = SkyColor, Equator = EquatorColor, Ground = GroundColor };
}
