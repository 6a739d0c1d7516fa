namespace Tocklers.Backend;

/// <summary>Ends a call with an error for the caller, undoing whatever the call had written.</summary>
internal sealed class Refusal(BackendErrorCode code, string message) : Exception(message)
{
    public BackendError Error { get; } = new(code, message);

    public static void UnlessValid(bool isValid, string message)
    {
        if (!isValid)
        {
            throw new Refusal(BackendErrorCode.InvalidRequest, message);
        }
    }

    public static void UnlessFits(string text, int maxLength, string what)
    {
        if (text.Length > maxLength)
        {
            throw new Refusal(BackendErrorCode.TooLarge, $"{what} has at most {maxLength} characters.");
        }
    }
}
