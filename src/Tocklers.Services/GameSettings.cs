/*
 * Reads settings.json from the program's folder into one record, looking up each value under the
 * name of its property. Malformed JSON, a missing name or bad Base64 ends in an
 * InvalidDataException that names the file. A file that cannot be opened throws its own exception
 * instead.
 */
using System.Text.Json;

namespace Tocklers.Services;

/// <summary>The links, ids and keys of a deployment; <c>settings.json</c> documents each.</summary>
public sealed record GameSettings
{
    private const string FileName = "settings.json";

    public required string SupportEmail { get; init; }
    public required string TermsUrl { get; init; }
    public required string DiscordUrl { get; init; }
    public required string InstagramUrl { get; init; }
    public required string DownloadUrl { get; init; }
    public required string TitleId { get; init; }
    public required string MultiplayerAppIdKey { get; init; }
    public required string MultiplayerAppId { get; init; }
    public required string AdPlatform { get; init; }
    public required string AdAppKey { get; init; }
    public required string LegacySaveKey { get; init; }
    public required byte[] LegacySaveSalt { get; init; }
    public required IReadOnlyDictionary<string, string> RemoteValues { get; init; }

    /// <summary>Reads the file that is shipped beside the program.</summary>
    public static GameSettings Load()
    {
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            using JsonDocument document = EditedJson.Parse(File.ReadAllText(path));
            // The result holds only strings, bytes and a dictionary of strings. It must not keep a
            // JsonElement, which is unusable once the document is disposed on return.
            return Read(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            // Neither the parser nor the Base64 decoder knows the path, so it is put in front of
            // their message here.
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }

    // Read by hand: the reflecting serialiser would cost the first frame a tenth of a second.
    private static GameSettings Read(JsonElement root)
    {
        // Names match by exact case, so "titleId" in the file does not supply TitleId.
        JsonElement Setting(string name) =>
            root.TryGetProperty(name, out JsonElement value) ? value : throw new JsonException($"\"{name}\" is missing.");
        // A string comes without its quotes, the number 12 as "12" and null as an empty text, so
        // only an absent name is refused.
        string Text(string name) => Setting(name).ToString();

        // Since nameof supplies the keys, renaming a property also renames the entry expected in
        // the file. A new required property left out here does not compile.
        return new GameSettings
        {
            SupportEmail = Text(nameof(SupportEmail)),
            TermsUrl = Text(nameof(TermsUrl)),
            DiscordUrl = Text(nameof(DiscordUrl)),
            InstagramUrl = Text(nameof(InstagramUrl)),
            DownloadUrl = Text(nameof(DownloadUrl)),
            TitleId = Text(nameof(TitleId)),
            MultiplayerAppIdKey = Text(nameof(MultiplayerAppIdKey)),
            MultiplayerAppId = Text(nameof(MultiplayerAppId)),
            AdPlatform = Text(nameof(AdPlatform)),
            AdAppKey = Text(nameof(AdAppKey)),
            LegacySaveKey = Text(nameof(LegacySaveKey)),
            LegacySaveSalt = Convert.FromBase64String(Text(nameof(LegacySaveSalt))),
            RemoteValues = EditedJson.ReadTexts(Setting(nameof(RemoteValues))),
        };
    }
}
