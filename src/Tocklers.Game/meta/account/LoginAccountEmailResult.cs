namespace Tocklers.Game.Meta;

/// <summary>How a sign-in by e-mail ended.</summary>
public enum LoginAccountEmailResult
{
    OK,
    CONNECTION_ERROR,
    INVALID_INPUT,
    TOO_MANY_ATTEMPTS,
}
