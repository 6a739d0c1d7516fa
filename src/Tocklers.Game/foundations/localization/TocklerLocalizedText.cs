namespace Tocklers.Game.Foundations;

/// <summary>Keeps the label beside it showing one text of the string table, in whatever language is chosen.</summary>
public sealed class TocklerLocalizedText : Component
{
    private static readonly (string Name, string Color)[] ColorTags =
    [
        ("red", "#fc2803"), ("purple", "#c005e6"), ("blue", "#4089ff"), ("pink", "#e810dd"), ("yellow", "#fcdb03"),
    ];

    [Authored] private LocalizedString? _key;

    public static string ReplaceColorTags(string text)
    {
        foreach ((string name, string color) in ColorTags)
        {
            text = text.Replace($"<{name}>", $"<color={color}>").Replace($"</{name}>", "</color>");
        }

        return text;
    }

    public void SetText(LocalizedString? reference)
    {
        _key = reference;
        Unbind();
        Bind();
    }

    public void SetVariables(IReadOnlyDictionary<string, string> values) => SetText(_key?.With(values));

    /// <summary>Shows text as it is, and keeps it through changes of language until this is enabled or given a key again.</summary>
    public void OverrideText(string text)
    {
        Unbind();
        Enabled = false;
        RequireComponent<Label>().Text = text;
    }

    protected override void OnEnable() => SetText(_key);

    protected override void OnDisable() => Unbind();

    protected override void OnDestroy() => Unbind();

    private void Bind()
    {
        // A text with placeholders waits for its values.
        if (_key != null && (_key.Arguments != null || !LocalizationManager.Instance.IsSmartString(_key)))
        {
            StringTable.LocaleChanged += Refresh;
            Refresh();
        }
    }

    private void Unbind() => StringTable.LocaleChanged -= Refresh;

    private void Refresh()
    {
        // An object that never woke is not told when it is destroyed.
        if (IsDestroyed)
        {
            Unbind();
            return;
        }

        try
        {
            RequireComponent<Label>().Text = ReplaceColorTags(_key!.Text);
        }
        catch (Exception exception)
        {
            CloudServicesManager.Instance.LogException(new InvalidOperationException($"Failed localization on object {Name}", exception));
        }
    }
}
