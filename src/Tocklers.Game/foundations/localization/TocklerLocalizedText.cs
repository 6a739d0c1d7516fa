namespace Tocklers.Game.Foundations;

/// <summary>Keeps the label beside it showing one text of the string table, in whatever language is chosen.</summary>
public sealed class TocklerLocalizedText : Component
{
    private static readonly (string Tag, string Replacement, string ClosingTag)[] ColorTags =
    [
        ("<red>", "<color=#fc2803>", "</red>"),
        ("<purple>", "<color=#c005e6>", "</purple>"),
        ("<blue>", "<color=#4089ff>", "</blue>"),
        ("<pink>", "<color=#e810dd>", "</pink>"),
        ("<yellow>", "<color=#fcdb03>", "</yellow>"),
    ];

    [Authored] private LocalizedString? _key;

    public static string ReplaceColorTags(string text)
    {
        foreach ((string tag, string replacement, string closingTag) in ColorTags)
        {
            text = text.Replace(tag, replacement).Replace(closingTag, "</color>");
        }

        return text;
    }

    public void SetText(LocalizedString? reference)
    {
        _key = reference;
        ClearChangeHandler();
        RegisterChangeHandler();
    }

    public void SetVariables(IReadOnlyDictionary<string, string> values) => SetText(_key?.With(values));

    /// <summary>Shows text as it is, and keeps it through changes of language until this is enabled or given a key again.</summary>
    public void OverrideText(string text)
    {
        ClearChangeHandler();
        Enabled = false;
        RequireComponent<Label>().Text = text;
    }

    protected override void OnEnable() => SetText(_key);

    protected override void OnDisable() => ClearChangeHandler();

    protected override void OnDestroy() => ClearChangeHandler();

    private void RegisterChangeHandler()
    {
        // A text with placeholders waits for its values.
        if (_key != null && (_key.Arguments != null || !LocalizationManager.Instance.IsSmartString(_key)))
        {
            StringTable.LocaleChanged += Refresh;
            Refresh();
        }
    }

    private void ClearChangeHandler() => StringTable.LocaleChanged -= Refresh;

    private void Refresh()
    {
        // An object that never woke is not told when it is destroyed.
        if (IsDestroyed)
        {
            ClearChangeHandler();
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
