namespace Tocklers.Game.Meta;

/// <summary>How a registration by e-mail ended.</summary>
public enum CreateAccountEmailResult
{
    OK,
    ALREADY_EXISTS,
    CONNECTION_ERROR,
    INVALID_INPUT,
    PASSWORD_SHORT,
    TOO_MANY_ATTEMPTS,

    /// <summary>The network has made as many new accounts as the backend takes for now.</summary>
    ACCOUNT_LIMIT,
}
