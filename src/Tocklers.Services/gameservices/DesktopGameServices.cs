/*
 * Gives a desktop user a lasting identity that rests on one random key in the user folder.
 * AuthenticateAsync loads the key, or creates it on first use, and holds it in _key;
 * RequestAuthCodeAsync then trades it at the backend for a code. Until authentication has
 * succeeded there is no key, and a request for a code gives null.
 */
using System.Security.Cryptography;

namespace Tocklers.Services;

/// <summary>Identifies the desktop user by a random key in a file that only they can read.</summary>
internal sealed class DesktopGameServices(string userFolder, BackendClient backend) : IGameServices
{
    private const int KeyDigits = 64;

    private readonly string _keyPath = Path.Combine(userFolder, "game-services.key");
    private string? _key;

    public Task<bool> AuthenticateAsync()
    {
        try
        {
            _key ??= ReadKey() ?? CreateKey();
            return Task.FromResult(true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(false);
        }
    }

    /// <summary>
    /// A failed call has no value, so its error also comes out as null.
    /// </summary>
    public async Task<AuthCode?> RequestAuthCodeAsync() =>
        _key is null ? null : (await backend.SendAsync(new GetAuthCodeRequest(_key))).Value;

    /// <summary>
    /// A file of any length but 64 counts as no key, and CreateKey then overwrites it.
    /// </summary>
    private string? ReadKey() => File.Exists(_keyPath) && File.ReadAllText(_keyPath) is { Length: KeyDigits } key ? key : null;

    private string CreateKey()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Setting this property throws on Windows, hence the check.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        string key = RandomNumberGenerator.GetHexString(KeyDigits);
        Directory.CreateDirectory(userFolder);
        using var writer = new StreamWriter(_keyPath, options);
        writer.Write(key);
        return key;
    }
}
