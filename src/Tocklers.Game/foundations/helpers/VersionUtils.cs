/*
 * Splits both texts into runs of digits and runs of letters, dropping separators, and lets the
 * first pair that differs decide.
 */
using System.Text.RegularExpressions;

namespace Tocklers.Game.Foundations;

/// <summary>Orders version texts, so that 1.10 comes after 1.9.</summary>
public static partial class VersionUtils
{
    [GeneratedRegex(@"(\d+|[A-Za-z]+)")]
    private static partial Regex Tokenizer { get; }

    /// <returns>-1, 0 or 1.</returns>
    public static int Compare(string? left, string? right, bool ignoreCase = true)
    {
        if (left is null || right is null)
        {
            // Null comes before any text, even an empty one, and two nulls are equal.
            return (left is not null).CompareTo(right is not null);
        }

        var leftTokens = Tokenizer.Matches(left);
        var rightTokens = Tokenizer.Matches(right);
        for (var i = 0; i < Math.Min(leftTokens.Count, rightTokens.Count); i++)
        {
            var order = CompareTokens(leftTokens[i].Value, rightTokens[i].Value, ignoreCase);
            if (order != 0)
            {
                return Math.Sign(order);
            }
        }

        // With all shared tokens equal, the text with more tokens is later: 1.0 comes before
        // 1.0.0, and also before 1.0-beta.
        return leftTokens.Count.CompareTo(rightTokens.Count);
    }

    /// <summary>
    /// Digits rank above letters. Leading zeros go first, so that length can stand for size: 10
    /// beats 9 by two digits to one, and 007 equals 7.
    /// </summary>
    private static int CompareTokens(string left, string right, bool ignoreCase) => (char.IsDigit(left[0]), char.IsDigit(right[0])) switch
    {
        (true, true) => CompareDigits(left.TrimStart('0'), right.TrimStart('0')),
        (true, false) => 1,
        (false, true) => -1,
        _ => string.Compare(left, right, ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal),
    };

    // Compared as text, because a run of digits can be longer than any integer type.
    private static int CompareDigits(string left, string right) =>
        left.Length != right.Length ? left.Length - right.Length : string.CompareOrdinal(left, right);
}
