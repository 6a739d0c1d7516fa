using MessagePack;
using MessagePack.Resolvers;

namespace Tocklers.Game.Foundations;

/// <summary>The save on disk, written so that at every moment one of its two files holds a whole state.</summary>
public sealed class SaveFiles(string folder, SaveDisk disk)
{
    private static readonly MessagePackSerializerOptions Format = MessagePackSerializerOptions.Standard
        .WithSecurity(MessagePackSecurity.UntrustedData)
        .WithResolver(CompositeResolver.Create(
            [new SerializableDictionaryFormatter<int, int>(), new SerializableDictionaryFormatter<int, long>()],
            [StandardResolver.Instance]));

    // A file that could not be read, and so far could not be moved out of the way either.
    private string? _unreadPath;

    public string SavePath { get; } = Path.Combine(folder, "socialCache");

    public string TempPath { get; } = Path.Combine(folder, "socialCache.tmp");

    public string LegacyPath => GetLegacyPath();

    private bool WriteWasInterrupted => !File.Exists(SavePath) && File.Exists(TempPath);

    public static byte[] Serialize(PlayerState state) => MessagePackSerializer.Serialize(state, Format);

    /// <summary>Null when there is no save, or none that can be read.</summary>
    public PlayerState? Read()
    {
        if (File.Exists(SavePath))
        {
            return ReadFile(SavePath);
        }

        // Only the very first write can leave a torn file on its own, and then the legacy save is still the latest.
        return (WriteWasInterrupted ? ReadFile(Recover()) : null) ?? ReadLegacy();
    }

    /// <summary>Needs nothing of the main thread.</summary>
    public void Write(byte[] bytes)
    {
        SetUnreadFileAside();
        if (WriteWasInterrupted)
        {
            // The temporary file is the only copy, and is about to be overwritten.
            disk.Move(TempPath, SavePath);
        }

        disk.Write(TempPath, bytes);
        disk.Delete(SavePath);
        disk.Move(TempPath, SavePath);
    }

    public void Delete()
    {
        _unreadPath = null;
        foreach (var path in (string[])[LegacyPath, TempPath, SavePath])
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
            return null;
        }
    }

    // The cause may have been a passing lock on a perfectly good save, so the file is kept for the player to put back.
    private void SetUnreadFileAside()
    {
        if (File.Exists(_unreadPath))
        {
            var names = Enumerable.Range(1, int.MaxValue).Select(number => $"{SavePath}.unread{number}");
            disk.Move(_unreadPath, names.First(name => !File.Exists(name)));
        }

        _unreadPath = null;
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
