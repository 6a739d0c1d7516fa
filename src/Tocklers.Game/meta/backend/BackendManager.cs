/*
 * Serves the account around and after sign-in: it keeps the backend's clock, sets the nickname,
 * uploads backups and fetches the mission rank. The clock is a start-up time worked out from one
 * backend answer plus the time run since, with the device's clock in use until that answer comes.
 * Changing the nickname, backing up and fetching the rank need IsLoggedIn to be true, whereas the
 * time request and the generated nickname are started by FinishLoginAsync while the login is still
 * being finished. Requests go through SendAsync, and failures are logged.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tocklers.Game.Meta;

/// <summary>The signed-in account: the backend's clock, the nickname, the cloud backup and the mission rank.</summary>
public sealed partial class BackendManager : Singleton<BackendManager>
{
    /// <summary>
    /// Uploads and RestoreCloudCopy share this key, so changing it would leave the copies already
    /// uploaded unread.
    /// </summary>
    private const string SaveKey = "savo";
    private const float TimeRetrySeconds = 15f;
    private const int NicknameSuffixesPerAttempt = 10;
    private static readonly TimeSpan BackupInterval = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan FirstBackupDelay = TimeSpan.FromMinutes(3);

    /// <summary>
    /// The backend's time at the moment when Time.RealTime was zero, not the time of the answer.
    /// Null until the first answer.
    /// </summary>
    private DateTime? _serverStartupTime;
    private DateTime _lastBackup;

    /// <summary>How a change of nickname ended.</summary>
    public enum NicknameChangeResult
    {
        OK,
        TAKEN,
        ERROR,
    }

    private static BackendClient Client => TocklersGame.Services.Backend;

    private static PlayerState Save => SaveManager.Instance.GetSaveData();

    /// <summary>The UTC time for every calendar rule. Once the backend has told its time, the device's clock cannot move it.</summary>
    public DateTime GetSafeTime() => _serverStartupTime?.AddSeconds(Time.RealTime) ?? Time.UtcNow;

    public bool HasSafeTime() => _serverStartupTime is not null;

    public int GetWeekOfYear() => TocklerHelper.GetIso8601WeekOfYear(GetSafeTime());

    public int GetDayOfYear() => GetSafeTime().DayOfYear;

    public void ChangeNickname(string name, Action<NicknameChangeResult> action)
    {
        if (IsLoggedIn())
        {
            ChangeNicknameAsync(name, action).Forget();
        }
        else
        {
            action(NicknameChangeResult.ERROR);
        }
    }

    /// <summary>Uploads the save and the public profile, unless the last upload was only minutes ago.</summary>
    public void BackupSave()
    {
        Log.Info("Backup try");
        var now = GetSafeTime();
        // The clock can move back when the backend's time replaces a device clock that ran ahead.
        // Without this reset, no backup would start until the time had caught up. This call
        // uploads nothing, and the interval starts again from now.
        if (_lastBackup > now)
        {
            Log.Warning("Invalid last backup time - in future");
            _lastBackup = now;
        }
        else if (IsLoggedIn() && _lastBackup + BackupInterval <= now)
        {
            Log.Info("Backup started");
            // Set before the uploads have ended, so calls made meanwhile do not start them again.
            // A failed upload therefore also waits for the full interval.
            _lastBackup = now;
            var profile = JsonConvert.SerializeObject(PlayerManager.Instance.GetLocalPlayerDetail());
            UploadAsync(new SetPlayerDataRequest(SaveKey, CloudCopy()), "Save backup failed - ").Forget();
            UploadAsync(new SetAvatarRequest(profile), "Avatar update failed - ").Forget();
        }
    }

    public void MissionWon()
    {
        if (IsLoggedIn())
        {
            FetchRankAsync().Forget();
        }
    }

    protected override void OnAwake()
    {
        // Puts the first backup three minutes after waking: at 12:00 this stores 11:53, and adding
        // the ten-minute interval gives 12:03.
        _lastBackup = GetSafeTime() - BackupInterval + FirstBackupDelay;
        BackendService.Instance = new BackendService(Client);
    }

    private Task<BackendResult<TAnswer>> SendAsync<TAnswer>(IBackendRequest<TAnswer> request) where TAnswer : class =>
        Client.SendAsync(request).WhileAlive(this);

    private void RequestTime() => RequestTimeAsync().Forget();

    private async Task RequestTimeAsync()
    {
        var result = await SendAsync(new GetTimeRequest());
        if (result.Failed)
        {
            Log.Error($"Error getting server time: {result.Error}");
            // Each login asks for the time, so an earlier retry is cancelled first to keep failed
            // requests from piling up retries.
            CancelCall(RequestTime);
            CallLater(RequestTime, TimeRetrySeconds);
            return;
        }

        // An answer of 12:00:00 with RealTime at 90 stores 11:58:30. Thirty seconds later
        // GetSafeTime adds 120 and gives 12:00:30.
        _serverStartupTime = result.Value.Time.UtcDateTime.AddSeconds(-Time.RealTime);
    }

    private void CheckUsername()
    {
        if (string.IsNullOrEmpty(Save.nickname))
        {
            GenerateNicknameAsync().Forget();
        }
    }

    private async Task GenerateNicknameAsync()
    {
        BackendResult<Done> result;
        var iteration = 0;
        do
        {
            var name = new NicknameGenerator().GenerateNickname();
            // The first attempt uses the plain name. Later ones take a new name and add a number
            // whose upper bound grows with each attempt, 10 and then 20, so that clashes become
            // rarer.
            Save.nickname = iteration > 0 ? name + Rng.Range(0, iteration * NicknameSuffixesPerAttempt) : name;
            result = await SendAsync(new SetDisplayNameRequest(Save.nickname));
            // Only a taken name leads to another attempt; any other error ends the loop and is
            // logged below.
            iteration++;
        }
        while (result.Error?.Code == BackendErrorCode.NameTaken);

        if (result.Failed)
        {
            Log.Error($"Unable to set generated name - {result.Error}");
            return;
        }

        SaveManager.Instance.Save();
    }

    private async Task ChangeNicknameAsync(string name, Action<NicknameChangeResult> action)
    {
        var result = await SendAsync(new SetDisplayNameRequest(name));
        if (result.Failed)
        {
            Log.Error($"Nickname change failed - {result.Error.Message}");
            action(result.Error.Code == BackendErrorCode.NameTaken ? NicknameChangeResult.TAKEN : NicknameChangeResult.ERROR);
            return;
        }

        // The save changes only after the backend has accepted the name, so a refused change
        // leaves the old nickname and its play time alone.
        Save.lasNicknameChangePlaytime = Save.ptMins;
        Save.nickname = name;
        SaveManager.Instance.Save();
        action(NicknameChangeResult.OK);
        EventsManager.Instance.NicknameChanged?.Invoke();
    }

    private static string CloudCopy()
    {
        // FromObject builds a separate JSON tree, so blanking the device id below does not touch
        // the live save.
        var copy = JObject.FromObject(SaveManager.Instance.GetSaveData(processForBack: true));

        // The device id is a credential, and whoever restores the copy keeps their own.
        copy[nameof(PlayerState.cid)] = "";
        return copy.ToString(Formatting.None);
    }

    private async Task UploadAsync(IBackendRequest<Done> request, string failurePrefix)
    {
        if (await SendAsync(request) is { Error: { } error })
        {
            Log.Error(failurePrefix + error.Message);
        }
    }

    private async Task FetchRankAsync()
    {
        // The count is read as soon as MissionWon is called, so a win must already be in the save
        // to be included. On failure the last known rank stays.
        var result = await SendAsync(new MissionWonRequest(Save.missionsCompletedCount));
        if (result.Failed)
        {
            Log.Warning($"Mission win call error = {result.Error.Message}");
            return;
        }

        Save.missRnk = result.Value.Rank;
    }
}
