/*
 * Keeps settings as text pairs in one dictionary, which the first access loads from a JSON file.
 * The typed getters and setters go through GetString and SetString, with numbers in the invariant
 * culture so that the file reads the same under any regional format. Setters change memory only; a
 * value reaches the disk when Save runs.
 */
using System.Globalization;
using System.Text.Json;

namespace Tocklers.Engine;

/// <summary>Small named settings kept in the data folder, written when the game is minimised or closed.</summary>
public static class Preferences
{
    private static Dictionary<string, string>? _values;
    private static bool _changed;

    private static string FilePath => Path.Combine(App.DataFolder, "preferences.json");
    private static Dictionary<string, string> Values => _values ??= Load();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// The ?? also covers a key whose stored value is a JSON null.
    /// </summary>
    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>
    /// "NaN" and "Infinity" parse as floats, so the finite check is what sends them to the
    /// fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        _changed = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Clear()
    {
        // An empty dictionary, not null: null would make the next access load the old file again.
        _values = [];
        _changed = true;
    }

    public static void Save()
    {
        if (!_changed)
        {
            return;
        }

        try
        {
            // Written beside the real file and then moved over it, so a write that breaks off
            // leaves the previous settings intact.
            File.WriteAllText(FilePath + ".tmp", JsonSerializer.Serialize(Values));
            File.Move(FilePath + ".tmp", FilePath, overwrite: true);
            // Reached only after both steps succeed, so a failed save is tried again at the next
            // call.
            _changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences could not be written - " + exception.Message);
        }
    }

    private static Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("Preferences could not be read - " + exception.Message);
            return [];
        }
    }
}
