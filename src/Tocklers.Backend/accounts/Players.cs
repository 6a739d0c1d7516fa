/*
 * Reads and changes the rows that belong to one account, whose id the caller has already
 * established. Each setter checks its input before it writes and throws a Refusal if it does not
 * fit. Limits that depend on what is already stored are checked in the same transaction as the
 * write.
 */
namespace Tocklers.Backend;

/// <summary>What is kept for each account: its name, public profile, stored texts and wins.</summary>
internal sealed class Players(Database database)
{
    private const int MaxAvatarLength = 2048;
    private const int MaxKeyLength = 32;
    private const int MaxValueLength = 96 * 1024;
    private const int MaxKeys = 4;
    private const int MaxDataKib = 128;

    public AccountProfile ProfileOf(string account)
    {
        List<Location> locations = database.Query("SELECT country, continent FROM devices WHERE account = $1 ORDER BY rowid",
            row => new Location(row[0] as string, row[1] as string), account);
        // The account must exist, as the first row is taken without a check.
        return database.Query(
            "SELECT display_name, avatar, EXISTS (SELECT 1 FROM game_services_users WHERE account = $1) FROM accounts WHERE id = $1",
            row => new AccountProfile(row[0] as string, row[1] as string, row.GetBoolean(2), locations), account)[0];
    }

    public Dictionary<string, string> DataOf(string account) => database
        .Query("SELECT key, value FROM player_data WHERE account = $1", row => (row.GetString(0), row.GetString(1)), account)
        .ToDictionary();

    public void SetData(string account, string key, string value)
    {
        Refusal.UnlessValid(key.Length is > 0 and <= MaxKeyLength, $"A key has 1 to {MaxKeyLength} characters.");
        Refusal.UnlessFits(value, MaxValueLength, "A value");

        // The key being written is left out of both sums, so replacing a value counts only its new
        // size. With four keys stored, overwriting one finds three others and passes, while a
        // fifth key finds four and is refused. SUM over no rows is null, hence the COALESCE.
        database.InTransaction(() =>
        {
            (long keys, long others) = database.Query(
                "SELECT COUNT(*), COALESCE(SUM(length(value)), 0) FROM player_data WHERE account = $1 AND key <> $2",
                row => (row.GetInt64(0), row.GetInt64(1)), account, key)[0];
            Refusal.UnlessValid(keys < MaxKeys, $"An account has at most {MaxKeys} keys.");
            Refusal.UnlessFits(others + value.Length, MaxDataKib * 1024,
                $"An account keeps at most {MaxDataKib} KiB of player data, all keys together.");
            return database.Execute("INSERT OR REPLACE INTO player_data VALUES ($1, $2, $3)", account, key, value);
        });
    }

    public void SetDisplayName(string account, string name)
    {
        string plain = DisplayNames.Normalise(name);
        // OR IGNORE turns a clash with another row into zero changed rows, which is how a taken
        // name is noticed. The folded form is stored beside the name, made from the normalised
        // text.
        if (database.Execute("UPDATE OR IGNORE accounts SET display_name = $2, folded_name = $3 WHERE id = $1",
                account, plain, DisplayNames.Fold(plain)) == 0)
        {
            throw new Refusal(BackendErrorCode.NameTaken, "Another player has this name.");
        }
    }

    public void SetAvatar(string account, string avatar)
    {
        Refusal.UnlessFits(avatar, MaxAvatarLength, "An avatar");
        database.Execute("UPDATE accounts SET avatar = $2 WHERE id = $1", account, avatar);
    }

    /// <summary>Gives the account's rank. A device that lags behind the account's others does not lower it.</summary>
    public int RecordWins(string account, int wins)
    {
        Refusal.UnlessValid(wins >= 0, "Wins cannot be negative.");
        database.Execute("UPDATE accounts SET wins = MAX(wins, $2) WHERE id = $1", account, wins);
        // Counts the accounts with strictly more wins, so equals share a rank: wins of 9, 7, 7 and
        // 3 rank 1, 2, 2 and 4.
        return (int)database.Scalar<long>(
            "SELECT 1 + COUNT(*) FROM accounts WHERE wins > (SELECT wins FROM accounts WHERE id = $1)", account);
    }
}
