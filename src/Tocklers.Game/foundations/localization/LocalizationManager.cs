/*
 * Picks a language at start-up from the save or, failing that, from the system, and applies it
 * through SetLanguage, the same path a later change takes. A language must be both in the
 * configuration and among the string table's locales to be used. Codes are compared without regard
 * to case.
 */
using System.Globalization;

namespace Tocklers.Game.Foundations;

/// <summary>Chooses the language, remembers it in the save and looks texts up.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    private const string Czech = "cs";
    private const string English = "en";

    /// <summary>
    /// Being static, it holds on to its listeners until they unsubscribe.
    /// </summary>
    public static event Action? OnLanguageChange;

    private static List<Language> Languages => TocklerConfiguration.Instance.Languages;

    public static string GetKey(LocalizedString reference) => reference.Key;

    public void SetLanguage(Language language)
    {
        // Without a matching locale the current one stays, and nothing is raised or saved.
        if (StringTable.Locales.FirstOrDefault(locale => IsCodeOf(language, locale)) is not { } available)
        {
            CloudServicesManager.Instance.LogException(new KeyNotFoundException($"Language 2 {language} not found"));
            return;
        }

        // The locale is switched before the event, so that listeners who look texts up again get
        // the new language.
        StringTable.SelectLocale(available);
        OnLanguageChange?.Invoke();
        SaveManager.Instance.GetSaveData().language = language.Code;
        SaveManager.Instance.Save();
    }

    /// <summary>
    /// Falls back to the first configured language, so the list must not be empty.
    /// </summary>
    public Language GetLanguage() => Languages.Find(language => IsCodeOf(language, StringTable.SelectedLocale)) ?? Languages[0];

    public string GetLocalizedString(string key) => StringTable.Get(key);

    public LocalizedString GetStringReference(string key) => new(key);

    public bool IsSmartString(LocalizedString reference) => reference.HasPlaceholders;

    /// <summary>
    /// Each rarity needs its own text key here; one without a case throws.
    /// </summary>
    public string GetRarityText(CharacterRarity rarity) => GetLocalizedString(rarity switch
    {
        CharacterRarity.COMMON => "Common",
        CharacterRarity.RARE => "Rare",
        CharacterRarity.EPIC => "Epic",
        CharacterRarity.ULTRA => "Ultra",
        _ => throw new NotImplementedException($"Unknown rarity text for {rarity}"),
    });

    /// <summary>A whole number with the language's thousands separators.</summary>
    public string FormatNumber(long number) =>
        number.ToString("N0", CultureInfo.InvariantCulture).Replace(",", GetLocalizedString("ThousandsSeparator"));

    protected override void OnAwake()
    {
        string? code = SaveManager.Instance.GetSaveData().language;
        if (string.IsNullOrEmpty(code))
        {
            // Only a save without a language gets here; SetLanguage then stores the choice, so the
            // system is not asked again.
            code = App.Host.SystemLanguage == Czech ? Czech : English;
        }

        if (Languages.Find(language => IsCodeOf(language, code)) is { } chosen)
        {
            SetLanguage(chosen);
        }
        else
        {
            // A saved code that is no longer configured is only logged, and the save keeps it.
            CloudServicesManager.Instance.LogException(new KeyNotFoundException($"Language {code} not found"));
        }
    }

    private static bool IsCodeOf(Language language, string code) => language.Code.Equals(code, StringComparison.OrdinalIgnoreCase);
}
