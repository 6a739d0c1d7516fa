/*
 * A Refusal thrown anywhere below GameBackend is caught there and its Error becomes the call's
 * result, so checks need no error return values.
 */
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

    public static void UnlessFits(string text, int maxLength, string what) =>
        UnlessFits(text.Length, maxLength, $"{what} has at most {maxLength} characters.");

    /// <summary>
    /// A length equal to the limit passes. It is a long so that SetData can pass a sum of lengths.
    /// </summary>
    public static void UnlessFits(long length, int maxLength, string message)
    {
        if (length > maxLength)
        {
            throw new Refusal(BackendErrorCode.TooLarge, message);
        }
    }
}
