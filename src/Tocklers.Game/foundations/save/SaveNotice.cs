using System.Globalization;

namespace Tocklers.Game.Foundations;

/// <summary>Tells the player, a sentence each, what the start found wrong with the save and what became of it.</summary>
public static class SaveNotice
{
    /// <summary>Null when all is well.</summary>
    public static string? Describe()
    {
        SaveFiles files = SaveManager.Instance.Files;
        PlayerState kept = SaveManager.Instance.GetSaveData();
        List<string> sentences = [];
        if (files.DamagedFilePath is { } damaged)
        {
            sentences.Add(files.RecoveredFromCopy
                ? Format("SaveDamagedKept", kept.missionsCompletedCount, kept.sc, kept.hc, damaged)
                : Format("SaveDamagedLost", damaged));
        }

        if (SaveManager.Instance.UnwritablePath is { } unwritable)
        {
            sentences.Add(Format(unwritable == files.Folder ? "SaveFolderUnwritable" : "SaveFileUnwritable", unwritable));
        }

        return sentences.Count == 0 ? null : string.Join(" ", sentences);
    }

    /// <summary>The data folder, when the save could not be written there at all.</summary>
    public static string? UnwritableFolder =>
        SaveManager.Instance.UnwritablePath is { } path && path == SaveManager.Instance.Files.Folder ? path : null;

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.GetLocalizedString(key), values);
}
