/*
 * Turns text into code points, replaces each by its decomposition, sorts the combining marks and
 * then joins pairs into composed characters. The order matters: Compose looks only at the last
 * mark kept, which works because the marks are already sorted. The tables are parsed from strings
 * on first use and then kept.
 */
using System.Globalization;
using System.Text;

namespace Tocklers.Backend;

/// <summary>
/// Unicode normalisation form KC, which the runtime does not do without its globalisation data. Hangul syllables, which the
/// form builds by rule rather than by table, are composed by that rule and never need taking apart.
/// </summary>
internal static class CompatibilityForm
{
    private const int SyllableBase = 0xAC00;
    private const int SyllableCount = 11172;
    private const int LeadingBase = 0x1100;
    private const int LeadingCount = 19;
    private const int VowelBase = 0x1161;
    private const int VowelCount = 21;
    private const int TrailingBase = 0x11A7;
    private const int TrailingCount = 28;

    /// <summary>
    /// Of looks each code up once and does not expand the parts again, so an entry must hold the
    /// full decomposition.
    /// </summary>
    private static readonly Lazy<Dictionary<int, int[]>> Decompositions = new(() =>
        Entries(UnicodeTables.Decompositions).ToDictionary(entry => entry.Key, entry => Numbers(entry.Value)));

    /// <summary>
    /// An entry may cover a range, and each code in it gets its own key. The codes are hexadecimal
    /// but the class is decimal.
    /// </summary>
    private static readonly Lazy<Dictionary<int, int>> CombiningClasses = new(() =>
        Entries(UnicodeTables.CombiningClasses)
            .SelectMany(entry => Range(entry.Key, entry.First), (entry, code) => (code, Class: int.Parse(entry.Value, CultureInfo.InvariantCulture)))
            .ToDictionary(entry => entry.code, entry => entry.Class));

    private static readonly Lazy<Dictionary<(int, int), int>> Compositions = new(() =>
        Entries(UnicodeTables.Compositions).ToDictionary(entry => (Numbers(entry.Value)[0], Numbers(entry.Value)[1]), entry => entry.Key));

    /// <summary>The text in form KC, or nothing when it is not valid UTF-16.</summary>
    public static string? Of(string text)
    {
        List<int> decomposed = [];
        for (int index = 0; index < text.Length;)
        {
            // Half of a surrogate pair on its own fails to decode, and the whole text is then
            // refused.
            if (Rune.DecodeFromUtf16(text.AsSpan(index), out Rune rune, out int length) != System.Buffers.OperationStatus.Done)
            {
                return null;
            }

            decomposed.AddRange(Decompositions.Value.TryGetValue(rune.Value, out int[]? parts) ? parts : [rune.Value]);
            index += length;
        }

        PutMarksInOrder(decomposed);
        var composed = new StringBuilder(text.Length);
        foreach (int code in Compose(decomposed))
        {
            composed.Append(new Rune(code).ToString());
        }

        return composed.ToString();
    }

    /// <summary>
    /// A code that is not in the table has class 0, which makes it a starter that later marks can
    /// join.
    /// </summary>
    private static int ClassOf(int code) => CombiningClasses.Value.GetValueOrDefault(code);

    // Marks that follow one letter are sorted by their class, keeping the order of marks of the same class.
    private static void PutMarksInOrder(List<int> codes)
    {
        for (int index = 1; index < codes.Count; index++)
        {
            // An insertion sort in which class 0 neither moves nor is passed, so marks stay with
            // their letter. After "a", U+0301 (class 230) and U+0323 (class 220) change places.
            for (int at = index; at > 0 && ClassOf(codes[at]) is > 0 and var later && ClassOf(codes[at - 1]) > later; at--)
            {
                (codes[at - 1], codes[at]) = (codes[at], codes[at - 1]);
            }
        }
    }

    // A mark joins the letter before it unless a mark of the same or a higher class, or another letter, stands between them.
    private static List<int> Compose(List<int> codes)
    {
        List<int> result = [];
        int starter = -1;
        int lastClass = 0;
        foreach (int code in codes)
        {
            int codeClass = ClassOf(code);
            // Something is in between only if codes were kept after the starter; a mark that was
            // joined is not kept and blocks nothing. So "e", U+0323, U+0302 becomes U+1EB9 and
            // then U+1EC7. A class 0 code is blocked by any kept mark, but can join a starter
            // directly before it.
            bool isBlocked = result.Count > starter + 1 && (lastClass == 0 || lastClass >= codeClass);
            if (starter >= 0 && !isBlocked && TryCompose(result[starter], code, out int composite))
            {
                result[starter] = composite;
                continue;
            }

            if (codeClass == 0)
            {
                starter = result.Count;
            }

            lastClass = codeClass;
            result.Add(code);
        }

        return result;
    }

    private static bool TryCompose(int first, int second, out int composite)
    {
        int leading = first - LeadingBase;
        int vowel = second - VowelBase;
        int syllable = first - SyllableBase;
        int trailing = second - TrailingBase;
        if (leading is >= 0 and < LeadingCount && vowel is >= 0 and < VowelCount)
        {
            // U+1112 and U+1161 give leading 18 and vowel 0, so 0xAC00 + 18 * 21 * 28 = U+D558.
            composite = SyllableBase + (((leading * VowelCount) + vowel) * TrailingCount);
            return true;
        }

        // Only a syllable without a trailing consonant, a multiple of 28, can take one. Offset 0
        // stands for none and is left out. U+D558 with U+11AB, offset 4, gives U+D55C.
        if (syllable is >= 0 and < SyllableCount && syllable % TrailingCount == 0 && trailing is > 0 and < TrailingCount)
        {
            composite = first + trailing;
            return true;
        }

        return Compositions.Value.TryGetValue((first, second), out composite);
    }

    /// <summary>
    /// Key is the first code of an entry and First the last one; without a dash both are the same.
    /// </summary>
    private static IEnumerable<(int Key, int First, string Value)> Entries(string table) =>
        table.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(entry =>
        {
            string[] halves = entry.Split(':');
            string[] keys = halves[0].Split('-');
            return (Hex(keys[0]), Hex(keys[^1]), halves[1]);
        });

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static int[] Numbers(string codes) => [.. codes.Split(' ').Select(Hex)];

    private static int Hex(string code) => int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
