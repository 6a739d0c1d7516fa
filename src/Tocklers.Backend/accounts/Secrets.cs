using System.Security.Cryptography;
using System.Text;

namespace Tocklers.Backend;

/// <summary>Makes and hashes random credentials. They are too long to guess, so a quick unsalted hash protects them.</summary>
internal static class Secrets
{
    private const int Digits = 64;
    private const int MinLength = 16;
    private const int MaxLength = 128;

    public static string Create() => RandomNumberGenerator.GetHexString(Digits);

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>Hashes a credential that a client made up, provided that it is long enough to be one.</summary>
    public static byte[] HashChosen(string secret, string what)
    {
        Refusal.UnlessValid(secret.Length is >= MinLength and <= MaxLength, $"{what} has {MinLength} to {MaxLength} characters.");
        return Hash(secret);
    }
}
