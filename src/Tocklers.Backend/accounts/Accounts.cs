using System.Net.Mail;
using System.Security.Cryptography;

namespace Tocklers.Backend;

/// <summary>Finds the id of the account behind a credential, and links further credentials to it.</summary>
internal sealed class Accounts(Database database, TimeProvider time)
{
    private const int IdDigits = 16;
    private const int MaxEmailLength = 254;
    private const int MaxPasswordLength = 256;
    private const int MinPasswordLength = RegisterWithEmailRequest.MinPasswordLength;
    private const int MaxDevices = 32;

    private readonly PasswordThrottle _throttle = new(time);

    public string FindOrCreate(Device device) => database.InTransaction(() =>
        database.Scalar<string>("SELECT account FROM devices WHERE id_hash = $1", HashOf(device)) ?? Attach(Create(), device));

    public string FindOrCreate(GameServicesUser user) => database.InTransaction(() =>
        database.Scalar<string>("SELECT account FROM game_services_users WHERE key_hash = $1", user.KeyHash) ?? Attach(Create(), user));

    public void Link(string account, Device device) => database.InTransaction(() => Attach(account, device));

    public void Link(string account, GameServicesUser user) => Attach(account, user);

    public string Register(string email, string password)
    {
        string address = Normalise(email);
        Refusal.UnlessValid(password.Length is >= MinPasswordLength and <= MaxPasswordLength,
            $"A password has {MinPasswordLength} to {MaxPasswordLength} characters.");

        string account = NewId();
        int added = database.Execute("INSERT INTO accounts (id, email, password_hash) VALUES ($1, $2, $3) ON CONFLICT (email) DO NOTHING",
            account, address, Passwords.Hash(password));
        return added == 1 ? account : throw new Refusal(BackendErrorCode.EmailTaken, "This address has an account already.");
    }

    public string Find(string email, string password)
    {
        string address = Normalise(email);
        Refusal.UnlessValid(password.Length <= MaxPasswordLength, $"A password has at most {MaxPasswordLength} characters.");
        _throttle.CountGuess(address);

        (string account, string hash) = database
            .Query("SELECT id, password_hash FROM accounts WHERE email = $1", row => (row.GetString(0), row.GetString(1)), address)
            .SingleOrDefault();
        if (!Passwords.Matches(hash, password))
        {
            throw new Refusal(BackendErrorCode.WrongCredentials, "The address or the password is wrong.");
        }

        _throttle.Forgive(address);
        return account;
    }

    private string Create()
    {
        string account = NewId();
        database.Execute("INSERT INTO accounts (id) VALUES ($1)", account);
        return account;
    }

    private string Attach(string account, Device device)
    {
        (string? country, string? continent) = device.Location;
        Refusal.UnlessValid(IsPlaceCode(country) && IsPlaceCode(continent), "A country or continent is two capital letters.");

        database.Execute("INSERT OR REPLACE INTO devices VALUES ($1, $2, $3, $4)", HashOf(device), account, country, continent);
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

    private static string NewId() => RandomNumberGenerator.GetHexString(IdDigits);

    private static byte[] HashOf(Device device) => Secrets.HashChosen(device.Id, "A device id");

    private static bool IsPlaceCode(string? code) => code is null or [>= 'A' and <= 'Z', >= 'A' and <= 'Z'];

    private static string Normalise(string email)
    {
        string address = email.Trim().ToLowerInvariant();
        Refusal.UnlessValid(
            address.Length <= MaxEmailLength && MailAddress.TryCreate(address, out MailAddress? parsed) && parsed.Address == address,
            "That is no e-mail address.");
        return address;
    }
}
