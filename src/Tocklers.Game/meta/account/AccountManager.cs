namespace Tocklers.Game.Meta;

/// <summary>Who the player is, and the ways in that the screens offer: guest, game services, e-mail and offline.</summary>
public sealed class AccountManager : Singleton<AccountManager>
{
    private const long NeverLoggedIn = long.MinValue;
    private const int MinCustomIdLength = 5;
    private const int MinAccountIdLength = 6;

    private bool _isInOfflineMode;

    private static PlayerState Save => SaveManager.Instance.GetSaveData();

    /// <summary>The device's own id, made on first use. It is a guest's whole credential, so never show it.</summary>
    public string GetCustomLoginId()
    {
        if (Save.cid is not { Length: >= MinCustomIdLength })
        {
            Save.cid = TocklerHelper.GenerateGuid();
            SaveManager.Instance.Save();
        }

        return Save.cid!;
    }

    public bool HasAccountID() => Save.pid is { Length: >= MinAccountIdLength };

    public string GetAccountID() => Save.pid ?? "";

    public string GetAccountOrCustomID() => HasAccountID() ? GetAccountID() : GetCustomLoginId();

    /// <summary>Whether this device is linked to an account, and so can sign in without asking.</summary>
    public bool HasLocalIdAccount() => Save.lstLogin != NeverLoggedIn;

    public bool IsInOfflineMode() => _isInOfflineMode;

    public bool IsSSOLinked() => Save.googleLinked;

    public string GetNickname() => Save.nickname is { Length: > 0 } nickname ? nickname : "Player";

    public void PlayOffline() => _isInOfflineMode = true;

    public void LoginWithLocalId(Action onConnectionFailed) =>
        BackendManager.Instance.LoginWithCustomID(GetCustomLoginId(), onConnectionFailed);

    public void LoginWithPassword(string email, string? password, Action<LoginAccountEmailResult> callback)
    {
        if (password is { Length: >= RegisterWithEmailRequest.MinPasswordLength })
        {
            BackendManager.Instance.LoginWithPassword(email, password, callback);
        }
        else
        {
            callback(LoginAccountEmailResult.INVALID_INPUT);
        }
    }

    public void RegisterWithPassword(string email, string? password, Action<CreateAccountEmailResult> callback)
    {
        if (password is { Length: >= RegisterWithEmailRequest.MinPasswordLength })
        {
            BackendManager.Instance.CreateAccountWithEmail(email, password, callback);
        }
        else
        {
            callback(CreateAccountEmailResult.PASSWORD_SHORT);
        }
    }

    public void LoginWithSSO(Action<bool> callback) => WithAuthCode(BackendManager.Instance.LoginWithSSO, callback);

    public void LinkSSO(Action<bool> callback) => WithAuthCode(BackendManager.Instance.LinkSSO, callback);

    /// <summary>Forgets the player on this device and starts the game over. The backend keeps the account.</summary>
    public void DeleteAccount()
    {
        SaveManager.Instance.DeleteSaveData();
        Preferences.Clear();
        MenuSceneController.ClearMenuOpenActions();
        BackendManager.Instance.Logout();
        SplashSceneController.PassedSplashScreen = false;
        TocklerSceneManager.Instance.RestartGame();
    }

    private static void WithAuthCode(Action<Action<bool>> spendCode, Action<bool> callback)
    {
        if (GameServicesManager.Instance.HasAuthCode())
        {
            spendCode(callback);
            return;
        }

        GameServicesManager.Instance.Login(hasCode =>
        {
            if (hasCode)
            {
                spendCode(callback);
            }
            else
            {
                callback(false);
            }
        });
    }
}
