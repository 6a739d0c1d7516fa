namespace Tocklers.Backend;

/// <summary>
/// The tokens that stand for signed-in accounts, each with the hash of the device or user that it was opened with: moving
/// that to another account ends the session.
/// </summary>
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

    /// <summary>The account of a live session whose device or user, if it had one, still belongs to that account.</summary>
    public string AccountOf(string? token) =>
        database.Scalar<string>(
            """
            SELECT account FROM sessions
            WHERE token_hash = $1 AND expires > $2 AND (credential IS NULL
                OR account = (SELECT account FROM devices WHERE id_hash = credential)
                OR account = (SELECT account FROM game_services_users WHERE key_hash = credential))
            """,
            Secrets.Hash(token ?? ""), Now)
        ?? throw new Refusal(BackendErrorCode.NotSignedIn, "Sign in first.");
}
