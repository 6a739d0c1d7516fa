using MessagePack;
using MessagePack.Resolvers;

namespace Tocklers.Game.Foundations;

/// <summary>The save on disk, written so that at every moment one of its files holds a whole state, and the one before it another.</summary>
public sealed class SaveFiles(string folder, SaveDisk disk)
{
    private static readonly MessagePackSerializerOptions Format = MessagePackSerializerOptions.Standard
        .WithSecurity(MessagePackSecurity.UntrustedData)
        .WithResolver(CompositeResolver.Create(
            [new SerializableDictionaryFormatter<int, int>(), new SerializableDictionaryFormatter<int, long>()],
            [StandardResolver.Instance]));

    // A file that could not be read, and so far could not be moved out of the way either.
    private string? _unreadPath;

    // Where that file goes: chosen once, so that a move that copies and then fails to remove leaves one copy however often it is tried.
    private string? _asidePath;

    public string SavePath { get; } = Path.Combine(folder, "socialCache");

    public string TempPath { get; } = Path.Combine(folder, "socialCache.tmp");

    /// <summary>The state before the latest write, for when the save itself is found damaged.</summary>
    public string BackupPath => SavePath + ".bak";

    public string LegacyPath => GetLegacyPath();

    public string Folder => folder;

    /// <summary>Set by a read that met a save it could not read: where the damaged file lies now.</summary>
    public string? DamagedFilePath { get; private set; }

    /// <summary>Whether that read found a whole earlier state to carry on from.</summary>
    public bool RecoveredFromCopy { get; private set; }

    /// <summary>The file at which the latest write failed, or null after a write that succeeded.</summary>
    public string? FailedPath { get; private set; }

    private bool WriteWasInterrupted => !File.Exists(SavePath) && File.Exists(TempPath);

    private IEnumerable<string> AsideNames => Enumerable.Range(1, int.MaxValue).Select(number => $"{SavePath}.unread{number}");

    public static byte[] Serialize(PlayerState state) => MessagePackSerializer.Serialize(state, Format);

    /// <summary>Builds the code that reads and writes the save, which the first read or write would otherwise wait for.</summary>
    public static void PrepareFormat() => Deserialize(Serialize(new PlayerState()));

    /// <summary>Null when there is no save, or none that can be read.</summary>
    public PlayerState? Read()
    {
        KeepFilesToOwner();
        if (File.Exists(SavePath))
        {
            return ReadFile(SavePath) ?? RecoverFromCopies();
        }

        // Only the very first write can leave a torn file on its own, and then the legacy save is still the latest.
        return WriteWasInterrupted ? ReadFile(Recover()) ?? RecoverFromCopies() : ReadLegacy();
    }

    /// <summary>Needs nothing of the main thread.</summary>
    public void Write(byte[] bytes)
    {
        Step(_unreadPath, SetUnreadFileAside);
        if (WriteWasInterrupted)
        {
            // The temporary file is the only copy, and is about to be overwritten.
            Step(TempPath, () => disk.Move(TempPath, SavePath));
        }

        Step(TempPath, () => disk.Write(TempPath, bytes));
        if (File.Exists(SavePath))
        {
            Step(SavePath, () => disk.Move(SavePath, BackupPath, overwrite: true));
        }

        Step(TempPath, () => disk.Move(TempPath, SavePath));
        FailedPath = null;
    }

    public void Delete()
    {
        _unreadPath = null;
        foreach (var path in (string[])[LegacyPath, TempPath, BackupPath, SavePath, .. AsideNames.TakeWhile(File.Exists)])
        {
            TryIgnoringFailure(() => disk.Delete(path));
        }
    }

    private string GetLegacyPath() => Path.Combine(folder, "qvxzjf");

    private static PlayerState? Deserialize(byte[] bytes)
    {
        var state = MessagePackSerializer.Deserialize<PlayerState?>(bytes, Format);
        if (state is not null && new MessagePackReader(bytes).ReadArrayHeader() > PlayerState.KeyCount)
        {
            Log.Warning("The save was written by a newer version of the game. What this version does not know is left out.");
        }

        state?.FillMissingCollections();
        return state;
    }

    private static void TryIgnoringFailure(Action fileStep)
    {
        try
        {
            fileStep();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The caller can do without this step.
        }
    }

    private void Step(string? path, Action fileStep)
    {
        try
        {
            fileStep();
        }
        catch
        {
            FailedPath = path;
            throw;
        }
    }

    /// <returns>Where the recovered save now lies.</returns>
    private string Recover()
    {
        Log.Warning("Detected incomplete atomic save. Recovering from backup...");
        try
        {
            disk.Move(TempPath, SavePath);
            return SavePath;
        }
        catch (Exception exception)
        {
            Log.Error($"Recovery move failed: {exception.Message}. Attempting to read temp directly.");
            return TempPath;
        }
    }

    private PlayerState? ReadFile(string path)
    {
        try
        {
            return Deserialize(disk.Read(path));
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to load save: {exception.Message}");
            _unreadPath = path;
            TryIgnoringFailure(SetUnreadFileAside);
            DamagedFilePath = File.Exists(path) ? path : _asidePath;
            return null;
        }
    }

    // A temporary file beside a damaged save is a whole write that was not yet renamed; otherwise the backup is the newest whole state,
    // and the legacy file the last resort.
    private PlayerState? RecoverFromCopies()
    {
        var state = ReadCopy(TempPath) ?? ReadCopy(BackupPath) ?? ReadLegacy();
        RecoveredFromCopy = state is not null;
        return state;
    }

    private PlayerState? ReadCopy(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var state = Deserialize(disk.Read(path));
            Log.Warning($"The save could not be read, so the game carries on from {path}.");
            return state;
        }
        catch (Exception exception)
        {
            Log.Warning($"No state to carry on from in {path} - {exception.Message}");
            if (path == TempPath)
            {
                // A torn temporary file holds nothing whole, and must not be taken for the save by the next write.
                TryIgnoringFailure(() => disk.Delete(path));
            }

            return null;
        }
    }

    // The cause may have been a passing lock on a perfectly good save, so the file is kept for the player to put back.
    private void SetUnreadFileAside()
    {
        if (File.Exists(_unreadPath))
        {
            string aside = _asidePath ??= FindAsidePath(_unreadPath);
            if (File.Exists(aside))
            {
                disk.Delete(_unreadPath);
            }
            else
            {
                disk.Move(_unreadPath, aside);
            }
        }

        _unreadPath = null;
    }

    // A copy left by an earlier start that could not remove the original is that file's one copy.
    private string FindAsidePath(string unread)
    {
        byte[]? bytes = TryRead(unread);
        return AsideNames.First(name => !File.Exists(name) || (bytes is not null && TryRead(name) is { } kept && kept.AsSpan().SequenceEqual(bytes)));
    }

    private byte[]? TryRead(string path)
    {
        try
        {
            return disk.Read(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Files written by older versions could be read by every user of the machine.
    private void KeepFilesToOwner()
    {
        foreach (string path in (string[])[SavePath, TempPath, BackupPath, .. AsideNames.TakeWhile(File.Exists)])
        {
            TryIgnoringFailure(() => disk.KeepToOwner(path));
        }
    }

    private PlayerState? ReadLegacy()
    {
        if (!Serializer.FileExistsAtPath(LegacyPath))
        {
            return null;
        }

        var state = Serializer.JsonDeserializeFromPath<PlayerState>(
            LegacyPath, TocklersGame.Services.Settings.LegacySaveKey, logIfFileNotExists: true);
        SaveManager.ProcessServerRestoredSave(state);
        return state;
    }
}
