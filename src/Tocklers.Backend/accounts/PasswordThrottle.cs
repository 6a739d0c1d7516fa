using System.Runtime.CompilerServices;

namespace Tocklers.Backend;

/// <summary>Limits the guesses at one address's password, wherever they come from and whether or not it has an account.</summary>
internal sealed class PasswordThrottle(TimeProvider time)
{
    private const int MaxGuesses = 8;
    private const int WindowMinutes = 5;
    private const int MaxAddresses = 100_000;

    private readonly Lock _lock = new();
    private readonly ExpiringMap<StrongBox<int>> _guesses = new(time, TimeSpan.FromMinutes(WindowMinutes), MaxAddresses);

    /// <summary>Counts a guess before it is checked, so that many at once gain nothing.</summary>
    public void CountGuess(string email)
    {
        lock (_lock)
        {
            if (!_guesses.TryGet(email, out StrongBox<int>? guesses))
            {
                _guesses.Add(email, guesses = new StrongBox<int>());
            }

            if (guesses.Value == MaxGuesses)
            {
                throw new Refusal(BackendErrorCode.TooManyAttempts, $"Too many attempts; wait {WindowMinutes} minutes.");
            }

            guesses.Value++;
        }
    }

    public void Forgive(string email)
    {
        lock (_lock)
        {
            if (_guesses.TryGet(email, out StrongBox<int>? guesses))
            {
                guesses.Value = 0;
            }
        }
    }
}
