using System.Globalization;
using System.Text;

namespace Tocklers.Backend;

/// <summary>What a display name may hold, and the form in which two names that look alike are the same.</summary>
internal static class DisplayNames
{
    public const int MinLength = 3;
    public const int MaxLength = 48;

    // Capitals of other scripts that are drawn like Latin ones, above the Latin capital each stands for; small letters are
    // folded to capitals first.
    private const string Lookalikes = "АВЕЅІЈКМНОРСТУХҮԚԜӀΑΒΕΖΗΙΚΜΝΟΡΤΥΧ";
    private const string LatinCapitals = "ABESIJKMHOPCTYXYQWIABEZHIKMNOPTYX";

    private static readonly Dictionary<char, char> LatinLookalikes = Lookalikes.Zip(LatinCapitals).ToDictionary();

    /// <summary>The name as it is kept: compatibility characters (fullwidth letters, non-breaking spaces) become plain ones.</summary>
    public static string Normalise(string name)
    {
        string plain = ToCompatibilityForm(name)
            ?? throw new Refusal(BackendErrorCode.InvalidRequest, "A name is not valid text.");
        Refusal.UnlessValid(plain.Length is >= MinLength and <= MaxLength, $"A name has {MinLength} to {MaxLength} characters.");
        Refusal.UnlessValid(plain == plain.Trim() && !plain.EnumerateRunes().Any(IsRefused),
            "A name has no markup, invisible or control characters, or outer spaces.");
        return plain;
    }

    /// <summary>
    /// One form for names that look alike: the same letters in another case, width or script, other spaces or more of
    /// them, and invisible characters, which names kept from before they were refused may still hold.
    /// </summary>
    public static string Fold(string name)
    {
        string plain = ToCompatibilityForm(name) ?? name;
        var folded = new StringBuilder(plain.Length);
        foreach (Rune letter in plain.ToUpperInvariant().EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(letter))
            {
                if (folded.Length > 0 && folded[^1] != ' ')
                {
                    folded.Append(' ');
                }
            }
            else if (!IsInvisible(letter))
            {
                folded.Append(letter.IsBmp && LatinLookalikes.TryGetValue((char)letter.Value, out char latin) ? latin.ToString() : letter.ToString());
            }
        }

        return folded.ToString().TrimEnd();
    }

    private static string? ToCompatibilityForm(string name) => CompatibilityForm.Of(name);

    private static bool IsRefused(Rune letter) =>
        letter.Value is '<' or '>' || IsInvisible(letter)
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // Format characters are the zero-width ones and those that reorder text.
    private static bool IsInvisible(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;
}
