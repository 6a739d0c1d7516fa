/*
 * Converts between float channels from 0 to 1 and Skia's bytes.
 */
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Converts colours for Skia.</summary>
internal static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Color ToColor(this SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// Clamping keeps the cast in range, and the added half rounds: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue + 0.5f);
}
