/*
 * Does colour arithmetic by way of Vector4, so that alpha is treated like the other channels, and
 * converts to and from HSV and hex text. Read is the way in for authored content: it tries the
 * first word as hex, then as a theme name, and applies the opacity last. The HSV pair carries no
 * alpha, so a colour that goes through it comes back opaque.
 */
using System.Globalization;

namespace Tocklers.Engine;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f) : IContentValue<Color>
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => From(a.ToVector4() * b.ToVector4());

    /// <summary>
    /// The factor scales alpha too; WithAlpha changes the opacity alone.
    /// </summary>
    public static Color operator *(Color color, float factor) => From(color.ToVector4() * factor);

    public static Color operator +(Color a, Color b) => From(a.ToVector4() + b.ToVector4());

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector4(), to.ToVector4(), Maths.Clamp01(t)));

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            // The offset shifts the same ramp for each channel. Pure red (0, 1, 1) gives sectors
            // 5, 3 and 1, whose clamped minimums are 0, 1 and 1, hence channels 1, 0 and 0.
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return value - value * saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector));
        }
    }

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#' || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        // Six digits are moved up to make room for a full alpha byte: "#ff8000" becomes
        // 0xFF8000FF, so both forms unpack alike.
        bits = text.Length == 7 ? bits << 8 | 0xFF : bits;
        color = From(new Vector4(bits >> 24, bits >> 16 & 0xFF, bits >> 8 & 0xFF, bits & 0xFF) / 255f);
        return true;
    }

    /// <summary>A hex colour or a name from the theme, optionally followed by an opacity such as "50%".</summary>
    public static Color Read(ContentNode node)
    {
        string[] words = node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length is not (1 or 2) || !(TryParseHex(words[0], out Color color) || Theme.TryGetColor(words[0], out color)))
        {
            throw node.Error($"'{node.Text}' is neither \"#rrggbb\" nor a colour of the theme");
        }

        if (words.Length == 1)
        {
            return color;
        }

        // The opacity replaces any alpha the colour already had: "#ff000080 50%" ends with an
        // alpha of 0.5.
        return words[1].EndsWith('%') && float.TryParse(words[1][..^1], CultureInfo.InvariantCulture, out float percent)
            ? color.WithAlpha(percent / 100f)
            : throw node.Error($"'{words[1]}' is not an opacity such as 50%");
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float range = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and leaving here avoids dividing by a zero range.
        if (range == 0f)
        {
            return (0f, 0f, max);
        }

        // The largest channel picks the third of the colour wheel. Where red leads, the sector can
        // be negative, which Repeat wraps: magenta gives -1, so its hue is 5/6.
        float sector = max == R ? (G - B) / range : max == G ? 2f + (B - R) / range : 4f + (R - G) / range;
        return (Maths.Repeat(sector / 6f, 1f), range / max, max);
    }
}
