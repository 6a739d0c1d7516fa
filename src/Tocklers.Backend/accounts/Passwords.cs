using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Tocklers.Backend;

/// <summary>Salted, slow password hashes (PBKDF2 with SHA-512), each of which records its own cost.</summary>
internal static class Passwords
{
    private const int Iterations = 220_000;

    private static readonly PasswordHasher<string> Hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = Iterations }));

    public static string Hash(string password) => Hasher.HashPassword("", password);

    /// <summary>Takes as long without a hash as with one, so that the delay does not tell which addresses have accounts.</summary>
    public static bool Matches(string? hash, string password)
    {
        if (hash is null)
        {
            Hash(password);
            return false;
        }

        return Hasher.VerifyHashedPassword("", hash, password) != PasswordVerificationResult.Failed;
    }
}
