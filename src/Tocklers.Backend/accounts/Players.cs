namespace Tocklers.Backend;

/// <summary>What is kept for each account: its name, public profile, stored texts and wins.</summary>
internal sealed class Players(Database database)
{
    private const int MinNameLength = 3;
    private const int MaxNameLength = 48;
    private const int MaxAvatarLength = 2048;
    private const int MaxKeyLength = 32;
    private const int MaxValueLength = 96 * 1024;
    private const int MaxKeys = 4;

    public AccountProfile ProfileOf(string account)
    {
        List<Location> locations = database.Query("SELECT country, continent FROM devices WHERE account = $1 ORDER BY rowid",
            row => new Location(row[0] as string, row[1] as string), account);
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

        int stored = database.Execute(
            """
            INSERT OR REPLACE INTO player_data SELECT $1, $2, $3
            WHERE (SELECT COUNT(*) FROM player_data WHERE account = $1 AND key <> $2) < $4
            """,
            account, key, value, MaxKeys);
        Refusal.UnlessValid(stored == 1, $"An account has at most {MaxKeys} keys.");
    }

    public void SetDisplayName(string account, string name)
    {
        Refusal.UnlessValid(name.Length is >= MinNameLength and <= MaxNameLength,
            $"A name has {MinNameLength} to {MaxNameLength} characters.");
        Refusal.UnlessValid(name == name.Trim() && !name.Any(letter => char.IsControl(letter) || letter is '<' or '>'),
            "A name has no markup, control characters or outer spaces.");

        if (database.Execute("UPDATE OR IGNORE accounts SET display_name = $2, folded_name = $3 WHERE id = $1",
                account, name, name.ToUpperInvariant()) == 0)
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
        return (int)database.Scalar<long>(
            "SELECT 1 + COUNT(*) FROM accounts WHERE wins > (SELECT wins FROM accounts WHERE id = $1)", account);
    }
}
