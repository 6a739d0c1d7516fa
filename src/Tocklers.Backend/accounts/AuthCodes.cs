/*
 * Issue ties a new secret to the hash of a user key, and Spend takes it out again, so a code works
 * once. The codes are held in this object and not in the database, and one lock guards the map.
 */
namespace Tocklers.Backend;

/// <summary>The one-time codes that game-services users have asked for and not yet spent.</summary>
internal sealed class AuthCodes(TimeProvider time)
{
    /// <summary>
    /// Sets the expiry in the map and is also told to the caller, so the two agree.
    /// </summary>
    private const int LifetimeSeconds = 10 * 60;
    private const int MaxCodes = 100_000;

    private readonly Lock _lock = new();
    private readonly ExpiringMap<GameServicesUser> _users = new(time, TimeSpan.FromSeconds(LifetimeSeconds), MaxCodes);

    public AuthCode Issue(string userKey)
    {
        var user = new GameServicesUser(Secrets.HashChosen(userKey, "A user key"));
        string code = Secrets.Create();
        lock (_lock)
        {
            _users.Add(code, user);
        }

        return new AuthCode(code, LifetimeSeconds);
    }

    public GameServicesUser Spend(string code)
    {
        lock (_lock)
        {
            return _users.TryTake(code, out GameServicesUser? user)
                ? user
                : throw new Refusal(BackendErrorCode.WrongCredentials, "The code is unknown, spent or too old.");
        }
    }
}
