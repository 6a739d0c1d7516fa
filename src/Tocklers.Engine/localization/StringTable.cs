namespace Tocklers.Engine;

/// <summary>All texts that the player reads: the files of "strings/", each entry a key with its text in every locale.</summary>
public static class StringTable
{
    private const string Folder = "strings/";
    private const string FallbackLocale = "en";

    private static Dictionary<string, ContentNode>? _entries;

    public static event Action? LocaleChanged;

    public static string SelectedLocale { get; private set; } = FallbackLocale;

    public static IEnumerable<string> Locales =>
        Entries.Values.SelectMany(entry => entry.Entries).Select(text => text.Key.Text).Distinct();

    private static Dictionary<string, ContentNode> Entries =>
        _entries ??= Written().DistinctBy(entry => entry.Key.Text).ToDictionary(entry => entry.Key.Text, entry => entry.Value);

    public static void SelectLocale(string locale)
    {
        SelectedLocale = locale;
        LocaleChanged?.Invoke();
    }

    public static bool Has(string key) => Entries.ContainsKey(key);

    /// <summary>The text in the selected locale, else in English. An unknown key is logged and stands for itself.</summary>
    public static string Get(string key)
    {
        if (Entries.TryGetValue(key, out ContentNode? entry) && (entry[SelectedLocale] ?? entry[FallbackLocale]) is { } text)
        {
            return text.Text;
        }

        Log.Error($"There is no text for the key '{key}'.");
        return key;
    }

    /// <summary>Every key that is defined twice, lacks a locale, or has other placeholders in one locale than in the rest.</summary>
    public static IEnumerable<ContentException> FindFaults()
    {
        string[] locales = [.. Locales];
        foreach ((ContentNode key, ContentNode entry) in Written())
        {
            if (Entries[key.Text] != entry)
            {
                yield return key.Error($"'{key.Text}' is already defined at {Entries[key.Text]}");
            }
            else if (Array.Find(locales, locale => entry[locale] == null) is { } missing)
            {
                yield return key.Error($"'{key.Text}' has no text in '{missing}'");
            }
            else if (entry.Entries.DistinctBy(text => string.Concat(LocalizedString.PlaceholdersIn(text.Value.Text).Order())).Count() > 1)
            {
                yield return key.Error($"the texts of '{key.Text}' differ in their placeholders");
            }
        }
    }

    private static IEnumerable<(ContentNode Key, ContentNode Value)> Written() =>
        Content.Ids.Where(id => id.StartsWith(Folder, StringComparison.Ordinal)).SelectMany(id => Content.Read(id).Entries);
}
