using Newtonsoft.Json;

namespace Tocklers.Game.Foundations;

/// <summary>Owns the one <see cref="PlayerState"/>: change it in place, call <see cref="Save"/>, and it is written soon.</summary>
public sealed class SaveManager : Singleton<SaveManager>
{
    private const int PauseBetweenWritesMilliseconds = 2000;

    private readonly SemaphoreSlim _fileIoLock = new(1, 1);
    private SaveFiles _files = null!;
    private PlayerState? _saveData;
    private volatile bool _dirty = true;
    private bool _isSaving;

    // Last in the frame, so that a write never holds half of what the frame changed.
    protected override int UpdateOrder => int.MaxValue;

    /// <summary>What the start found wrong with the save, for the player to be told.</summary>
    public SaveFiles Files => _files;

    /// <summary>The data folder, or the save file itself, when the latest write could not be made there.</summary>
    public string? UnwritablePath => _files.FailedPath switch
    {
        null => null,
        var path when path == _files.TempPath => _files.Folder,
        var path => path,
    };

    /// <summary>Do not keep the result: adopting a cloud copy replaces the object.</summary>
    /// <param name="processForBack">Packs the season pass, which the cloud copy carries only in that form.</param>
    public PlayerState GetSaveData(bool processForBack = false)
    {
        _saveData ??= LoadSave();
        if (processForBack)
        {
            ProcessSaveBeforeServerBackup(_saveData);
        }

        return _saveData;
    }

    public void Save()
    {
        if (!App.IsPlaying)
        {
            throw new InvalidOperationException("Save can only be called in Play Mode");
        }

        _dirty = true;
    }

    /// <summary>Adopts the cloud copy if it is further along than the local save.</summary>
    public void TryRestoreBackup(PlayerState save)
    {
        Log.Info("Init backup restore 2");
        var local = GetSaveData();
        if (save.lvl < local.lvl || (save.lvl == local.lvl && save.ex < local.ex) || save.ptMins <= local.ptMins)
        {
            return;
        }

        Log.Info("Restoring backup");
        if (local.age >= 1)
        {
            save.age = local.age;
            save.ageSet = local.ageSet;
        }

        save.cid = local.cid;
        ProcessServerRestoredSave(save);
        _saveData = save;
        Save();
    }

    public void DeleteSaveData()
    {
        // Waits for a running write, which would otherwise bring the save back.
        WithFileLock(() =>
        {
            _saveData = null;
            _dirty = false;
            _files.Delete();
        });
    }

    /// <summary>Waits for a running write, then writes what has changed since, all before it returns.</summary>
    public void FlushSaves()
    {
        try
        {
            WithFileLock(StartMainThreadSave);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public static void ProcessSaveBeforeServerBackup(PlayerState save) =>
        save.pssComp = JsonStringCompressor.Compress(JsonConvert.SerializeObject(save.TocklerPass));

    /// <summary>Makes a save that was read from JSON ready for use.</summary>
    public static void ProcessServerRestoredSave(PlayerState save)
    {
        save.FillMissingCollections();
        try
        {
            save.TocklerPass = JsonConvert.DeserializeObject<TocklerPassData>(JsonStringCompressor.Decompress(save.pssComp) ?? "");
        }
        catch (JsonException exception)
        {
            Log.Warning($"Failed deserialization of tockler pass: {exception.Message}");
            save.TocklerPass = null;
        }
    }

    protected override void OnAwake()
    {
        _files = new SaveFiles(App.DataFolder, new SaveDisk());
        GetSaveData();
        WriteAtStart();
    }

    protected override void LateUpdate() => TryStartBackgroundSave();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            FlushSaves();
        }
    }

    protected override void OnApplicationQuit()
    {
        FlushSaves();
        base.OnApplicationQuit();
    }

    private static void Report(Exception exception)
    {
        if (TocklerSceneManager.IsQuittingOrRestarting())
        {
            Log.Error(exception.Message);
        }
        else
        {
            CloudServicesManager.Instance.LogException(exception);
        }
    }

    // What was recovered from a damaged save is on the disk before anything else happens, and a folder that takes no file is known
    // before the player starts. The first frame writes once more, for whatever its callers change without saving.
    private void WriteAtStart()
    {
        try
        {
            WithFileLock(() => _files.Write(SaveFiles.Serialize(GetSaveData())));
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    private void TryStartBackgroundSave()
    {
        if (!_dirty || _isSaving)
        {
            return;
        }

        Log.Info("Saving started");
        try
        {
            SaveSequenceAsync(SaveFiles.Serialize(GetSaveData())).Forget();
        }
        catch (Exception exception)
        {
            Log.Error($"Serialization failed: {exception.Message}");
        }
    }

    private async Task SaveSequenceAsync(byte[] bytes)
    {
        _isSaving = true;
        _dirty = false;

        // Taken here, where it is always free: were the worker to take it, a flush could get ahead and be overwritten by older bytes.
        _fileIoLock.Wait();
        try
        {
            await PerformAtomicWriteAsync(bytes);
            Log.Info("Saving finished.");
        }
        catch (Exception exception)
        {
            Report(exception);
        }

        await Time.Delay(PauseBetweenWritesMilliseconds);
        _isSaving = false;
    }

    private Task PerformAtomicWriteAsync(byte[] bytes) => Task.Run(() => WriteAndReleaseLock(bytes));

    private void WriteAndReleaseLock(byte[] bytes)
    {
        try
        {
            PerformAtomicWriteSync(bytes);
        }
        catch
        {
            // Before the release, so that a flush waiting for the lock knows that the state is still unwritten.
            _dirty = true;
            throw;
        }
        finally
        {
            _fileIoLock.Release();
        }
    }

    private PlayerState LoadSave() => _files.Read() ?? new PlayerState();

    /// <summary>Writes on the calling thread what has changed since the last write.</summary>
    private void StartMainThreadSave()
    {
        if (_dirty)
        {
            PerformAtomicWriteSync(SaveFiles.Serialize(GetSaveData()));
            _dirty = false;
        }
    }

    private void PerformAtomicWriteSync(byte[] bytes) => _files.Write(bytes);

    private void WithFileLock(Action fileWork)
    {
        _fileIoLock.Wait();
        try
        {
            fileWork();
        }
        finally
        {
            _fileIoLock.Release();
        }
    }
}
