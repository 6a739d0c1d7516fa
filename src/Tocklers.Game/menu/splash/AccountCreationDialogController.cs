/*
 * Sends the two fields to AccountManager, either to sign in or to register, and turns the result
 * into a text key for the splash screen. The splash screen owns the curtain: TryRaiseCurtain
 * covers the screen before the request, and EndSignIn uncovers it when the result is in. Moving on
 * after a success is left to the splash routine, which watches the login state.
 */
namespace Tocklers.Game.Menu;

/// <summary>Signs in or registers with an e-mail address and a password.</summary>
public sealed class AccountCreationDialogController : Component
{
    [Authored] private TextField _emailInput = null!;
    [Authored] private TextField _passwordInput = null!;
    [Authored] private SplashSceneController _splash = null!;

    public void LoginClicked()
    {
        // The fields are checked first, because a curtain raised for an empty field would have no
        // result to lift it.
        if (IsFilledIn() && _splash.TryRaiseCurtain())
        {
            AccountManager.Instance.LoginWithPassword(_emailInput.Text, _passwordInput.Text, LoginResult);
        }
    }

    public void CreateAccountClicked()
    {
        if (IsFilledIn() && _splash.TryRaiseCurtain())
        {
            AccountManager.Instance.RegisterWithPassword(_emailInput.Text, _passwordInput.Text, CreateAccountResult);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable() => _emailInput.Focus();

    // An empty field needs no trip to the server, and deserves a better answer than a wrong password.
    private bool IsFilledIn()
    {
        // Only the first gap is reported, the address before the password. An address of spaces
        // counts as missing, while a password of spaces is accepted here.
        string? missing = string.IsNullOrWhiteSpace(_emailInput.Text) ? "EmailMissing"
            : _passwordInput.Text.Length == 0 ? "PasswordMissing"
            : null;
        if (missing is not null)
        {
            _splash.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString(missing), ToastType.ERROR);
        }

        return missing is null;
    }

    /// <summary>
    /// A result without its own arm gives null, which lifts the curtain without a message, so a new
    /// kind of failure needs an arm to be seen.
    /// </summary>
    private void LoginResult(LoginAccountEmailResult result) => _splash.EndSignIn(result switch
    {
        LoginAccountEmailResult.CONNECTION_ERROR => "ConnectionError",
        LoginAccountEmailResult.INVALID_INPUT => "PassMailMissmatch",
        LoginAccountEmailResult.TOO_MANY_ATTEMPTS => "TooManyAttempts",
        _ => null,
    });

    private void CreateAccountResult(CreateAccountEmailResult result) => _splash.EndSignIn(result switch
    {
        CreateAccountEmailResult.ALREADY_EXISTS => "AccountExists",
        CreateAccountEmailResult.CONNECTION_ERROR => "ConnectionError",
        CreateAccountEmailResult.INVALID_INPUT => "InvalidMailPass",
        CreateAccountEmailResult.PASSWORD_SHORT => "PasswordShort",
        CreateAccountEmailResult.TOO_MANY_ATTEMPTS => "TooManyAttempts",
        CreateAccountEmailResult.ACCOUNT_LIMIT => "AccountLimit",
        _ => null,
    });
}
