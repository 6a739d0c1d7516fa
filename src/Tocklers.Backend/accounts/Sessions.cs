namespace Tocklers.Backend;

/// <summary>The tokens that stand for signed-in accounts, each with the hash of the device or user that it was opened with.</summary>
internal sealed class Sessions(Database database, TimeProvider time)
{
    private const int LifetimeSeconds = 24 * 60 * 60;

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    public string Open(string account, byte[]? credential)
    {
        string token = Secrets.Create();
        database.Execute("DELETE FROM sessions WHERE expires <= $1", Now);
        database.Execute("INSERT INTO sessions VALUES ($1, $2, $3, $4)", Secrets.Hash(token), account, Now + LifetimeSeconds, credential);
        return token;
    }

    public string AccountOf(string? token) =>
        database.Scalar<string>("SELECT account FROM sessions WHERE token_hash = $1 AND expires > $2", Secrets.Hash(token ?? ""), Now)
        ?? throw new Refusal(BackendErrorCode.NotSignedIn, "Sign in first.");

    /// <summary>Ends what a device or user opened on the account that it is being taken from.</summary>
    public void EndMovedAway(byte[] credential, string newAccount) =>
        database.Execute("DELETE FROM sessions WHERE credential = $1 AND account <> $2", credential, newAccount);
}
