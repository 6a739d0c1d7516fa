/*
 * Carries the game's clock and wins between processes as a line of text, which ToString writes and
 * TryParse reads, so both must keep the same format.
 */
using System.Globalization;

namespace Tocklers.Playtest;

/// <summary>How far a played-on save had come at a moment of its game's clock.</summary>
public readonly record struct Progress(double GameSeconds, int Wins)
{
    private const string Prefix = "progress ";

    public static Progress? TryParse(string line)
    {
        // "progress 12.5 3" gives 12.5 seconds and 3 wins; a line without the prefix gives no
        // parts and so null.
        string[] parts = line.StartsWith(Prefix, StringComparison.Ordinal) ? line[Prefix.Length..].Split(' ') : [];
        return parts.Length == 2
            && double.TryParse(parts[0], CultureInfo.InvariantCulture, out double seconds)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out int wins)
            ? new Progress(seconds, wins)
            : null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{GameSeconds:0.###} {Wins}");
}
