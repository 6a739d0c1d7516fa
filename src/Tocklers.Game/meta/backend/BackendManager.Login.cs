/*
 * Signs the player in with a device id, an email and password or the game services, and brings the
 * local save in line with the account. The public methods start a task and let Report pass its
 * outcome to a callback. A sign-in to an existing account restores the cloud copy, reads the
 * profile and links the device if needed, while a registration only links the device. Both end in
 * FinishLoginAsync, which fetches the title data, and only its success makes IsLoggedIn true.
 */
using Newtonsoft.Json;

namespace Tocklers.Game.Meta;

public sealed partial class BackendManager
{
    /// <summary>
    /// Used when neither the profile's locations nor the device gives a country.
    /// </summary>
    private const string FallbackCountry = "US";

    /// <summary>
    /// Kept apart from Client.IsSignedIn, which says nothing about the restore, the link and the
    /// title data that follow. FinalizedLogin sets it and Logout clears it.
    /// </summary>
    private bool _fullyLoggedIn;

    public IReadOnlyDictionary<string, string> TitleData { get; private set; } = new Dictionary<string, string>();

    /// <summary>The text key of why the last device sign-in was turned away by a limit of the backend; null for any other end.</summary>
    public string? SignInRefusal { get; private set; }

    /// <summary>True only once everything that follows a sign-in has been done.</summary>
    public bool IsLoggedIn() => Client.IsSignedIn && _fullyLoggedIn;

    /// <summary>
    /// The callback runs for any failure, missing title data included, and not on success.
    /// SignInRefusal is already set by then, so the callback can read it to choose a message.
    /// </summary>
    public void LoginWithCustomID(string id, Action onConnectionFailed) => Report(LoginWithCustomIDAsync(id), success =>
    {
        if (!success)
        {
            onConnectionFailed();
        }
    });

    public void LoginWithPassword(string email, string password, Action<LoginAccountEmailResult> callback) =>
        Report(LoginWithPasswordAsync(email, password), callback);

    public void CreateAccountWithEmail(string email, string password, Action<CreateAccountEmailResult> callback) =>
        Report(CreateAccountWithEmailAsync(email, password), callback);

    public void LoginWithSSO(Action<bool> callback) => Report(LoginWithSSOAsync(), callback);

    public void LinkSSO(Action<bool> callback) => Report(LinkSSOAsync(), callback);

    public void Logout()
    {
        _fullyLoggedIn = false;
        Client.SignOut();
    }

    /// <summary>
    /// Lets callers without async code start a login and carry on. If the task throws, the await
    /// rethrows and the callback is not called.
    /// </summary>
    private static void Report<T>(Task<T> outcome, Action<T> callback)
    {
        ReportAsync().Forget();

        async Task ReportAsync() => callback(await outcome);
    }

    private static Device ThisDevice(string id) => new(id, CountryTimeZone.DeviceLocation);

    private Task<BackendResult<SignInResult>> SignInAsync(IBackendRequest<SignInResult> request) =>
        Client.SignInAsync(request).WhileAlive(this);

    private async Task<bool> LoginWithCustomIDAsync(string id)
    {
        var result = await SignInAsync(new SignInWithDeviceRequest(ThisDevice(id)));
        // Each device sign-in overwrites the last refusal. On success Error is null, which falls
        // to the default case and clears it.
        SignInRefusal = result.Error?.Code switch
        {
            BackendErrorCode.LimitReached => "AccountLimit",
            BackendErrorCode.TooManyAttempts => "TooManyAttempts",
            _ => null,
        };
        if (result.Failed)
        {
            LogFailure("Login failure -", "Login failure code -", result.Error);
            return false;
        }

        // The sign-in itself used the device id, so there is nothing left to link.
        return await OnLoginSuccessAsync(result.Value, deviceLinked: true);
    }

    private async Task<LoginAccountEmailResult> LoginWithPasswordAsync(string email, string password)
    {
        var result = await SignInAsync(new SignInWithEmailRequest(email, password));
        if (result.Failed)
        {
            Log.Error($"Login with email failed - {result.Error.Message}");
            return result.Error.Code switch
            {
                BackendErrorCode.InvalidRequest or BackendErrorCode.WrongCredentials => LoginAccountEmailResult.INVALID_INPUT,
                BackendErrorCode.TooManyAttempts => LoginAccountEmailResult.TOO_MANY_ATTEMPTS,
                _ => LoginAccountEmailResult.CONNECTION_ERROR,
            };
        }

        // The password may be right and the result still CONNECTION_ERROR, because missing title
        // data also counts as an unfinished login.
        var finished = await OnLoginSuccessAsync(result.Value, deviceLinked: false);
        return finished ? LoginAccountEmailResult.OK : LoginAccountEmailResult.CONNECTION_ERROR;
    }

    private async Task<CreateAccountEmailResult> CreateAccountWithEmailAsync(string email, string password)
    {
        var result = await SignInAsync(new RegisterWithEmailRequest(email, password));
        if (result.Failed)
        {
            LogFailure("Register with email failed -", "Register with email failed code -", result.Error);
            return result.Error.Code switch
            {
                BackendErrorCode.EmailTaken => CreateAccountEmailResult.ALREADY_EXISTS,
                BackendErrorCode.InvalidRequest => CreateAccountEmailResult.INVALID_INPUT,
                BackendErrorCode.TooManyAttempts => CreateAccountEmailResult.TOO_MANY_ATTEMPTS,
                BackendErrorCode.LimitReached => CreateAccountEmailResult.ACCOUNT_LIMIT,
                _ => CreateAccountEmailResult.CONNECTION_ERROR,
            };
        }

        Log.Info("Register with email success");
        // A new account skips OnLoginSuccessAsync: there is no copy to restore, and the local
        // progress and nickname carry over. Only the account id is taken, and FinishLoginAsync
        // writes it to disk.
        Save.pid = result.Value.AccountId;
        var deviceLinked = await LinkWithCustomIDAsync();
        var finished = await FinishLoginAsync(deviceLinked);
        // A failed link does not stop the login from being finished, but the caller still gets
        // CONNECTION_ERROR, as it does when the title data is missing.
        return finished && deviceLinked ? CreateAccountEmailResult.OK : CreateAccountEmailResult.CONNECTION_ERROR;
    }

    private async Task<bool> LoginWithSSOAsync()
    {
        var result = await SignInAsync(new SignInWithAuthCodeRequest(GameServicesManager.Instance.GetAuthCode()));
        if (result.Failed)
        {
            Log.Error($"Login with game services failed - {result.Error.Message}");
            return false;
        }

        Log.Info("Login with game services success");
        return await OnLoginSuccessAsync(result.Value, deviceLinked: false);
    }

    private async Task<bool> LinkSSOAsync()
    {
        var result = await SendAsync(new LinkGameServicesRequest(GameServicesManager.Instance.GetAuthCode()));
        if (result.Failed)
        {
            Log.Error($"Link with game services failed - {result.Error.Message}");
            return false;
        }

        Log.Info("Link with game services success");
        Save.googleLinked = true;
        return true;
    }

    /// <summary>
    /// Ties this device's id to the signed-in account, so that a later device sign-in reaches the
    /// same account. A failure is logged and returned as false, and the callers go on with the
    /// login.
    /// </summary>
    private async Task<bool> LinkWithCustomIDAsync()
    {
        var result = await Client.LinkDeviceAsync(ThisDevice(AccountManager.Instance.GetCustomLoginId())).WhileAlive(this);
        if (result.Failed)
        {
            LogFailure("Link custom id failure -", "Link custom id failure code -", result.Error);
        }

        return !result.Failed;
    }

    private async Task<bool> OnLoginSuccessAsync(SignInResult login, bool deviceLinked)
    {
        // The profile is read after the copy, whose nickname and links are as old as the last backup.
        RestoreCloudCopy(login);
        ReadProfile(login);

        // The link is attempted only when the sign-in did not use the device id. Its failure does
        // not end the login; it only keeps FinishLoginAsync from recording it.
        deviceLinked = deviceLinked || await LinkWithCustomIDAsync();
        if (!deviceLinked)
        {
            Log.Error("Failed custom id link!");
        }

        return await FinishLoginAsync(deviceLinked);
    }

    /// <summary>
    /// Without a copy under SaveKey, or with one that cannot be parsed, the local save stays as it
    /// is and the login goes on.
    /// </summary>
    private static void RestoreCloudCopy(SignInResult login)
    {
        if (!login.PlayerData.TryGetValue(SaveKey, out var json))
        {
            return;
        }

        try
        {
            // The JSON text "null" deserialises to null without an error, so it is turned into a
            // JsonException to end in the same catch as broken JSON.
            var copy = JsonConvert.DeserializeObject<PlayerState>(json) ?? throw new JsonException("The copy is empty.");

            // That another device has signed in says nothing of this one.
            copy.lstLogin = Save.lstLogin;
            SaveManager.Instance.TryRestoreBackup(copy);
        }
        catch (JsonException exception)
        {
            Log.Error($"Failed remote save deserialization {exception.Message}");
        }
    }

    private static void ReadProfile(SignInResult login)
    {
        Save.pid = login.AccountId;
        Save.nickname = login.Profile.DisplayName;
        Save.googleLinked = login.Profile.GameServicesLinked;
        Save.appleLinked = false;
        ParseCountry(login.Profile.Locations);
    }

    /// <summary>
    /// With no locations the stored country and continent are kept. A country that is still empty
    /// afterwards is taken from the device, then from FallbackCountry; the continent has no such
    /// fallback.
    /// </summary>
    private static void ParseCountry(IReadOnlyList<Location> locations)
    {
        if (locations.Count > 0)
        {
            Save.cntry = MostFrequent(locations.Select(location => location.CountryCode));
            Save.cntint = MostFrequent(locations.Select(location => location.ContinentCode));
        }

        if (string.IsNullOrEmpty(Save.cntry))
        {
            Save.cntry = CountryTimeZone.DeviceLocation.CountryCode ?? FallbackCountry;
        }
    }

    /// <summary>
    /// The codes DE, US, DE give DE. A missing code is counted as an empty string, because CountBy
    /// needs a key that is not null. The sequence must not be empty, or MaxBy throws; ParseCountry
    /// checks that first.
    /// </summary>
    private static string MostFrequent(IEnumerable<string?> codes) => codes.CountBy(code => code ?? "").MaxBy(count => count.Value).Key;

    private async Task<bool> FinishLoginAsync(bool deviceLinked)
    {
        // A recorded login makes the next start silent, which for an unlinked device would mean a new guest.
        if (deviceLinked)
        {
            Save.lstLogin = GetSafeTime().ToFileTimeUtc();
        }

        // The time request and the nickname check are only started here, not awaited, so neither
        // can delay or fail the login. The save is written before the title data is asked for and
        // so does not depend on that answer.
        RequestTime();
        CheckUsername();
        SaveManager.Instance.Save();

        var titleData = await SendAsync(new GetTitleDataRequest());
        // On failure the earlier TitleData stays in place and the login counts as unfinished, even
        // though the client is signed in.
        if (!titleData.Failed)
        {
            TitleData = titleData.Value.Values;
            Save.stateVersion++;
        }

        return FinalizedLogin(!titleData.Failed);
    }

    /// <summary>
    /// Returns the value it stores, so the caller's result and the flag behind IsLoggedIn agree.
    /// </summary>
    private bool FinalizedLogin(bool success) => _fullyLoggedIn = success;

    private static void LogFailure(string failure, string codeFailure, BackendError error)
    {
        Log.Error($"{failure} {error.Message}");
        Log.Error($"{codeFailure} {error.Code}");
    }
}
