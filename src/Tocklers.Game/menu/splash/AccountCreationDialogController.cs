namespace Tocklers.Game.Menu;

/// <summary>Signs in or registers with an e-mail address and a password.</summary>
public sealed class AccountCreationDialogController : Component
{
    [Authored] private TextField _emailInput = null!;
    [Authored] private TextField _passwordInput = null!;
    [Authored] private SplashSceneController _splash = null!;

    public void LoginClicked()
    {
        if (_splash.TryRaiseCurtain())
        {
            AccountManager.Instance.LoginWithPassword(_emailInput.Text, _passwordInput.Text, LoginResult);
        }
    }

    public void CreateAccountClicked()
    {
        if (_splash.TryRaiseCurtain())
        {
            AccountManager.Instance.RegisterWithPassword(_emailInput.Text, _passwordInput.Text, CreateAccountResult);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable() => _emailInput.Focus();

    private void LoginResult(LoginAccountEmailResult result) => _splash.EndSignIn(result switch
    {
        LoginAccountEmailResult.CONNECTION_ERROR => "ConnectionError",
        LoginAccountEmailResult.INVALID_INPUT => "PassMailMissmatch",
        _ => null,
    });

    private void CreateAccountResult(CreateAccountEmailResult result) => _splash.EndSignIn(result switch
    {
        CreateAccountEmailResult.ALREADY_EXISTS => "AccountExists",
        CreateAccountEmailResult.CONNECTION_ERROR => "ConnectionError",
        CreateAccountEmailResult.INVALID_INPUT => "InvalidMailPass",
        CreateAccountEmailResult.PASSWORD_SHORT => "PasswordShort",
        _ => null,
    });
}
