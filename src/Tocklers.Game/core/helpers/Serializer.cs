/*
 * Loads an object from a JSON file: the text is read whole, deciphered if a key is given, and
 * parsed by Newtonsoft.Json. Decrypt derives both the AES key and the vector from the caller's
 * string and the salt in the settings. Nothing here writes files, so sizes, rounds and text
 * encoding must match what wrote them.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Quarnex;

/// <summary>Reads JSON files, plain or enciphered.</summary>
public static class Serializer
{
    private const int KeyBytes = 32;
    private const int VectorBytes = 16;
    private const int DerivationRounds = 1000;

    public static string PersistentDataPath => App.DataFolder + "/";

    public static bool FileExistsAtPath(string absolutePath) => File.Exists(absolutePath);

    /// <summary>Never throws: a file that is missing or cannot be read gives a new <typeparamref name="T"/>.</summary>
    public static T JsonDeserializeFromPath<T>(string absolutePath, string secureKey = "", bool logIfFileNotExists = false)
        where T : new()
    {
        if (!FileExistsAtPath(absolutePath))
        {
            if (logIfFileNotExists)
            {
                Log.Info($"File at path : \"{absolutePath}\" does not exist.");
            }

            return new T();
        }

        try
        {
            var text = File.ReadAllText(absolutePath);
            // An empty file or the JSON text null parses to null, which also becomes a new object.
            return JsonConvert.DeserializeObject<T>(secureKey.Length > 0 ? Decrypt(text, secureKey) : text) ?? new T();
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return new T();
        }
    }

    public static string Decrypt(string cipherText, string EncryptionKey)
    {
        var salt = TocklersGame.Services.Settings.LegacySaveSalt;
        // One derivation yields 48 bytes: the first 32 are the key, the last 16 the vector.
        var secret = Rfc2898DeriveBytes.Pbkdf2(EncryptionKey, salt, DerivationRounds, HashAlgorithmName.SHA1, KeyBytes + VectorBytes);
        using var aes = Aes.Create();
        aes.Key = secret[..KeyBytes];
        // FromBase64String skips spaces, so a plus sign that was turned into a space has to be
        // restored or its bits would be lost.
        var cipherBytes = Convert.FromBase64String(cipherText.Replace(' ', '+'));
        return Encoding.Unicode.GetString(aes.DecryptCbc(cipherBytes, secret[KeyBytes..]));
    }
}
