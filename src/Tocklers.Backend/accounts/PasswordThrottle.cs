namespace Tocklers.Backend;

/// <summary>
/// Limits the guesses at an address's password from each client, whether or not it has an account, so that a stranger
/// runs out of guesses without locking the owner out. Guesses from everywhere together only slow the checks down.
/// </summary>
internal sealed class PasswordThrottle(TimeProvider time)
{
    public const int MaxGuessesPerClient = 8;

    /// <summary>Six clients' worth of guesses, after which every check of the address waits.</summary>
    public const int SlowingGuesses = 6 * MaxGuessesPerClient;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan Slowdown = TimeSpan.FromSeconds(2);

    private const int MaxKeys = 100_000;

    private readonly Lock _lock = new();
    private readonly SlidingLog _byClient = new(time, MaxGuessesPerClient, Window, MaxKeys);
    private readonly SlidingLog _byAddress = new(time, SlowingGuesses, Window, MaxKeys);

    /// <summary>Counts a guess before it is checked, so that many at once gain nothing, and tells how long the check must wait.</summary>
    public TimeSpan CountGuess(string email, string client)
    {
        lock (_lock)
        {
            if (!_byClient.TryCount(KeyOf(email, client)))
            {
                throw new Refusal(BackendErrorCode.TooManyAttempts, "Too many wrong passwords from here; try again in a few minutes.");
            }

            return _byAddress.TryCount(email) ? TimeSpan.Zero : Slowdown;
        }
    }

    public void Forgive(string email, string client)
    {
        lock (_lock)
        {
            _byClient.Forget(KeyOf(email, client));
            _byAddress.Uncount(email);
        }
    }

    private static string KeyOf(string email, string client) => $"{client}\n{email}";
}
