/*
 * Leads from a device, a game-services user or an e-mail address with its password to an account
 * id. The first two look up a hash and, if it is unknown, create an account, attach the credential
 * and count the account against the client, all in one transaction. The e-mail methods do their
 * slow password hashing outside any transaction, and take turns for it through one shared set of
 * slots. Failed checks end the call by throwing a Refusal.
 */
using System.Net.Mail;
using System.Security.Cryptography;

namespace Tocklers.Backend;

/// <summary>Finds the id of the account behind a credential, and links further credentials to it.</summary>
internal sealed class Accounts(Database database, TimeProvider time, BackendLimits limits, Func<string> newId)
{
    private const int IdDigits = 16;
    private const int MaxEmailLength = 254;
    private const int MaxPasswordLength = 256;
    private const int MinPasswordLength = RegisterWithEmailRequest.MinPasswordLength;
    private const int MaxDevices = 32;
    private const int MaxClients = 100_000;

    // A hash keeps a core busy for a tenth of a second; the other cores keep the arena's messages moving.
    private const int MaxWaitingHashesPerClient = 4;
    private const int MaxWaitingHashes = 10_000;

    private readonly PasswordThrottle _throttle = new(time);
    /// <summary>
    /// Half the cores hash at once, but at least one: 8 cores give 4 slots, and a single core gives
    /// 1.
    /// </summary>
    private readonly FairShare _hashing = new(Math.Max(1, Environment.ProcessorCount / 2), MaxWaitingHashesPerClient, MaxWaitingHashes);
    private readonly Lock _newAccountsLock = new();
    private readonly SlidingLog _newAccounts = new(time, limits.AccountsPerHour, TimeSpan.FromHours(1), MaxClients);

    /// <summary>
    /// The part after ?? runs only when the hash is unknown, so a returning device neither creates
    /// an account nor uses up the client's allowance.
    /// </summary>
    public string FindOrCreate(Device device, string? client) => database.InTransaction(() =>
        database.Scalar<string>("SELECT account FROM devices WHERE id_hash = $1", HashOf(device))
        ?? Counted(Attach(Create(), device), client));

    public string FindOrCreate(GameServicesUser user, string? client) => database.InTransaction(() =>
        database.Scalar<string>("SELECT account FROM game_services_users WHERE key_hash = $1", user.KeyHash)
        ?? Counted(Attach(Create(), user), client));

    public void Link(string account, Device device) => database.InTransaction(() => Attach(account, device));

    public void Link(string account, GameServicesUser user) => database.InTransaction(() => Attach(account, user));

    public async Task<string> RegisterAsync(string email, string password, string? client)
    {
        string address = Normalise(email);
        Refusal.UnlessValid(password.Length is >= MinPasswordLength and <= MaxPasswordLength,
            $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");

        // Hashed before the transaction opens, so that the slow work does not hold up the
        // database. A taken address is therefore noticed only after the hash is made.
        string hash = await HashAsync(client, () => Passwords.Hash(password));
        return database.InTransaction(() =>
        {
            string account = NewId();
            // A taken address shows as zero added rows instead of a database error. Only a
            // conflict on the e-mail is passed over in this way; NewId has already looked for a
            // clash of ids.
            int added = database.Execute("INSERT INTO accounts (id, email, password_hash) VALUES ($1, $2, $3) ON CONFLICT (email) DO NOTHING",
                account, address, hash);
            if (added == 0)
            {
                throw new Refusal(BackendErrorCode.EmailTaken, "This address has an account already.");
            }

            CountNewAccount(client);
            return account;
        });
    }

    public async Task<string> FindAsync(string email, string password, string? client)
    {
        string address = Normalise(email);
        // The minimum length is not checked here, as a password that is too short simply fails to
        // match.
        Refusal.UnlessValid(password.Length <= MaxPasswordLength, $"A password has at most {MaxPasswordLength} characters.");
        // Counted before the lookup and the hash, and throws once this client has used up its
        // guesses at the address. Callers without a client share the empty name.
        TimeSpan wait = _throttle.CountGuess(address, client ?? "");
        if (wait > TimeSpan.Zero)
        {
            await Task.Delay(wait, time).ConfigureAwait(false);
        }

        (string account, string hash) = database
            .Query("SELECT id, password_hash FROM accounts WHERE email = $1", row => (row.GetString(0), row.GetString(1)), address)
            .SingleOrDefault();
        // Without an account the hash is null, and Matches still does the work of one hash before
        // it says no. Both failures then end in the same refusal.
        if (!await HashAsync(client, () => Passwords.Matches(hash, password)))
        {
            throw new Refusal(BackendErrorCode.WrongCredentials, "The address or the password is wrong.");
        }

        // Reached only with the right password, so that an owner's successful sign-ins do not add
        // up to a block.
        _throttle.Forgive(address, client ?? "");
        return account;
    }

    /// <summary>
    /// Keeps the slot until the hash is done, and gives it back even if that throws. With a free
    /// slot the await completes at once and the hash runs on the caller's thread, which
    /// LocalBackend needs to answer before it returns. A full queue makes EnterAsync refuse.
    /// </summary>
    private async Task<T> HashAsync<T>(string? client, Func<T> hash)
    {
        using FairShare.Slot slot = await _hashing.EnterAsync(client ?? "").ConfigureAwait(false);
        return hash();
    }

    private string Create()
    {
        string account = NewId();
        database.Execute("INSERT INTO accounts (id) VALUES ($1)", account);
        return account;
    }

    private string Counted(string newAccount, string? client)
    {
        CountNewAccount(client);
        return newAccount;
    }

    // Counted last, inside the transaction, so that a refusal for another reason costs the address nothing.
    private void CountNewAccount(string? client)
    {
        if (client is null)
        {
            return;
        }

        lock (_newAccountsLock)
        {
            if (!_newAccounts.TryCount(client))
            {
                throw new Refusal(BackendErrorCode.LimitReached, "This address has made too many accounts; try again within an hour.");
            }
        }
    }

    private string Attach(string account, Device device)
    {
        (string? country, string? continent) = device.Location;
        Refusal.UnlessValid(IsPlaceCode(country) && IsPlaceCode(continent), "A country or continent is two capital letters.");

        // A replaced row is written anew instead of updated, so a device that is linked again
        // counts among the newest for the trimming below.
        database.Execute("INSERT OR REPLACE INTO devices VALUES ($1, $2, $3, $4)", HashOf(device), account, country, continent);
        // Keeps the 32 newest devices: LIMIT -1 means no limit, and OFFSET skips the rows to keep.
        // Linking a 33rd drops the oldest, which would get a new account if it signed in again.
        database.Execute(
            "DELETE FROM devices WHERE rowid IN (SELECT rowid FROM devices WHERE account = $1 ORDER BY rowid DESC LIMIT -1 OFFSET $2)",
            account, MaxDevices);
        return account;
    }

    private string Attach(string account, GameServicesUser user)
    {
        database.Execute("INSERT OR REPLACE INTO game_services_users VALUES ($1, $2)", user.KeyHash, account);
        return account;
    }

    public static string RandomId() => RandomNumberGenerator.GetHexString(IdDigits);

    // Names that follow a seed come round again when a second run starts on the same folder.
    private string NewId()
    {
        string account;
        do
        {
            account = newId();
        }
        while (database.Scalar<string>("SELECT id FROM accounts WHERE id = $1", account) != null);

        return account;
    }

    public static byte[] HashOf(Device device) => Secrets.HashChosen(device.Id, "A device id");

    /// <summary>
    /// Null passes, as a place may be unknown. Otherwise there must be exactly two letters from A
    /// to Z: "GB" passes, "gb" and "GBR" do not.
    /// </summary>
    private static bool IsPlaceCode(string? code) => code is null or [>= 'A' and <= 'Z', >= 'A' and <= 'Z'];

    private static string Normalise(string email)
    {
        string address = email.Trim().ToLowerInvariant();
        // The parser also accepts a display name in front of the address, but then its Address
        // holds only the address part, and the comparison refuses the text.
        Refusal.UnlessValid(
            address.Length <= MaxEmailLength && MailAddress.TryCreate(address, out MailAddress? parsed) && parsed.Address == address,
            "That is no e-mail address.");
        return address;
    }
}
