using System.Text.RegularExpressions;

namespace Tocklers.Engine;

/// <summary>A key of the <see cref="StringTable"/>, with the values for the "{name}" placeholders of its text.</summary>
public sealed partial record LocalizedString(string Key, IReadOnlyDictionary<string, string>? Arguments = null)
    : IContentValue<LocalizedString>
{
    /// <summary>The text in the selected locale. A placeholder without a value stays as it is.</summary>
    public string Text => Arguments is { } values
        ? Placeholder().Replace(StringTable.Get(Key), found => values.GetValueOrDefault(found.Groups["name"].Value, found.Value))
        : StringTable.Get(Key);

    public bool HasPlaceholders => StringTable.Has(Key) && Placeholder().IsMatch(StringTable.Get(Key));

    public static LocalizedString Read(ContentNode node) =>
        StringTable.Has(node.Text) ? new LocalizedString(node.Text) : throw node.Error($"there is no text with the key '{node.Text}'");

    public LocalizedString With(IReadOnlyDictionary<string, string> arguments) => this with { Arguments = arguments };

    public override string ToString() => Text;

    internal static IEnumerable<string> PlaceholdersIn(string text) => Placeholder().Matches(text).Select(found => found.Value).Distinct();

    [GeneratedRegex(@"\{(?<name>\w+)\}")]
    private static partial Regex Placeholder();
}
