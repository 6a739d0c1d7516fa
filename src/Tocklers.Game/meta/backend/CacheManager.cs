/*
 * Looks a profile up in the dictionary first and in its file second, and an update writes to both.
 * Reading and writing must use the same MessagePack resolver options, or stored files become
 * unreadable. Expected failures are reported to CloudServicesManager and not thrown, so a broken
 * file looks like a missing one to the caller. Profiles are returned whatever their age, with
 * LastUpdated beside them.
 */
using MessagePack;
using MessagePack.Resolvers;

namespace Tocklers.Game.Meta;

/// <summary>Keeps other players' public profiles, in memory and in a file each.</summary>
public sealed class CacheManager : Singleton<CacheManager>
{
    private readonly Dictionary<string, CachedPlayerProfile> _playerProfileCache = [];

    /// <summary>The id comes from outside, so anything that could lead out of the data folder is refused.</summary>
    public static string GetSavePath(string? playerId) =>
        playerId is { Length: > 0 } && playerId.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_')
            ? Path.Combine(App.DataFolder, $"socialCache_{playerId}")
            : throw new ArgumentException("A player id has only letters, digits, \"-\" and \"_\".", nameof(playerId));

    public CachedPlayerProfile? GetPlayerProfileCache(string pid)
    {
        try
        {
            return _playerProfileCache.GetValueOrDefault(pid) ?? ReadFile(pid);
        }
        catch (Exception exception) when (IsCacheFailure(exception))
        {
            CloudServicesManager.Instance.LogException(exception);
            return null;
        }
    }

    public async Task UpdatePlayerProfileCache(PlayerProfile profile)
    {
        try
        {
            // The path is built first because it checks the id: a refused one throws before
            // anything is put in the dictionary.
            var path = GetSavePath(profile.PlayerId);
            // Memory is updated before the file, so the new profile is available in this session
            // even if the write fails.
            var record = _playerProfileCache[profile.PlayerId!] = new CachedPlayerProfile(BackendManager.Instance.GetSafeTime(), profile);
            await File.WriteAllBytesAsync(path, MessagePackSerializer.Serialize(record, ContractlessStandardResolver.Options));
        }
        catch (Exception exception) when (IsCacheFailure(exception))
        {
            CloudServicesManager.Instance.LogException(exception);
        }
    }

    private CachedPlayerProfile? ReadFile(string pid)
    {
        var path = GetSavePath(pid);
        if (!File.Exists(path))
        {
            return null;
        }

        var record = MessagePackSerializer.Deserialize<CachedPlayerProfile?>(
            File.ReadAllBytes(path), ContractlessStandardResolver.Options);
        // An empty record and a record without a profile both become an exception that
        // IsCacheFailure accepts.
        var profile = record?.Profile ?? throw new MessagePackSerializationException($"The cached profile of {pid} is empty.");
        // The id that was asked for replaces whatever id the file holds.
        profile.PlayerId = pid;
        return _playerProfileCache[pid] = record;
    }

    private static bool IsCacheFailure(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or MessagePackSerializationException;
}
