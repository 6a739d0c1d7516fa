using System.Text.Json;

namespace Tocklers.Services;

/// <summary>Reads JSON that people edit by hand, so comments and trailing commas are allowed.</summary>
public static class EditedJson
{
    private static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static JsonDocument Parse(string text) => JsonDocument.Parse(text, Lenient);

    /// <summary>The members of an object as texts: a string as it reads, any other value as it is written.</summary>
    public static Dictionary<string, string> ReadTexts(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("Expected an object of names and values.");
        }

        Dictionary<string, string> texts = [];
        foreach (JsonProperty member in element.EnumerateObject())
        {
            texts[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        }

        return texts;
    }
}
