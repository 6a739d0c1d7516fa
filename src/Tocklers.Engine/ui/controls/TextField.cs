/*
 * Edits a string around a caret while the field holds the one static Focused slot. Typed
 * characters arrive through Type and editing keys through Press. Changes of text end in Change,
 * which stores it, clamps the caret, refreshes the label and placeholder and then raises
 * OnValueChanged if the text differs. Update blinks and places the caret, and gives up focus when
 * the field stops being interactable.
 */
namespace Tocklers.Engine;

/// <summary>One line of text that the player types after clicking it.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1;
    private const char PasswordDot = '•';

    [Authored] private Label _label = null!;
    [Authored] private SceneObject? _placeholder;

    /// <summary>A child of the label, anchored at its left edge.</summary>
    [Authored] private UiRect _caret = null!;
    [Authored] private bool _password;

    private string _text = "";
    /// <summary>
    /// The number of characters left of the caret, from 0 to the length of the text.
    /// </summary>
    private int _caretIndex;
    private float _editedAt;

    [Authored] public int MaxLength { get; set; } = 100;

    [Authored] public Signal<string> OnValueChanged { get; private set; } = new();

    [Authored] public Signal OnSubmit { get; private set; } = new();

    public string Text
    {
        get => _text;
        set
        {
            // Cuts the text to MaxLength and puts the caret at its end; Change then only has to
            // clamp it.
            _caretIndex = Math.Min(value.Length, MaxLength);
            Change(value[.._caretIndex]);
        }
    }

    public bool IsFocused => Focused == this;

    /// <summary>The field that takes the keyboard.</summary>
    internal static TextField? Focused { get; private set; }

    public void Focus()
    {
        // Taking the slot is enough to unfocus another field, whose next Update hides its caret.
        Focused = this;
        App.Host.SetTextEntry(true);
        MoveCaret(_text.Length);
    }

    public void Blur()
    {
        // Only the focused field may end text entry, so disabling another one leaves the keyboard
        // alone.
        if (IsFocused)
        {
            Focused = null;
            App.Host.SetTextEntry(false);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Focus();
        }
    }

    internal void Type(string typed)
    {
        // Surrogate pairs are left out: the font has none, and the caret could split them.
        string accepted = string.Concat(typed.Where(c => !char.IsControl(c) && !char.IsSurrogate(c)).Take(MaxLength - _text.Length));
        // Remembers where to insert before the caret moves past the new characters: "xy" typed at
        // 1 in "abc" gives "axybc" with the caret at 3.
        int at = _caretIndex;
        _caretIndex += accepted.Length;
        Change(_text.Insert(at, accepted));
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caretIndex > 0:
                Change(_text.Remove(--_caretIndex, 1));
                break;
            case Key.Delete when _caretIndex < _text.Length:
                Change(_text.Remove(_caretIndex, 1));
                break;
            case Key.Left or Key.Right:
                MoveCaret(_caretIndex + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.Tab:
                FocusNext();
                break;
            case Key.Enter:
                OnSubmit.Invoke();
                break;
        }
    }

    /// <summary>
    /// The text is unchanged, so this refreshes the label and placeholder without raising
    /// OnValueChanged.
    /// </summary>
    protected override void OnEnable() => Change(_text);

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void Update()
    {
        if (IsFocused && !IsInteractable)
        {
            Blur();
        }

        // Blinking counts from the last edit or caret move, so the caret shows at once: visible at
        // 0.3 seconds, hidden at 0.7.
        _caret.SceneObject.SetActive(IsFocused && (Time.UnscaledElapsed - _editedAt) % BlinkSeconds < BlinkSeconds / 2);
        if (IsFocused)
        {
            _caret.AnchoredPosition = new Vector2(_label.WidthOfFirst(_caretIndex), 0);
        }
    }

    private void FocusNext()
    {
        List<TextField> fields = GetComponentInParent<Canvas>()!.GetComponentsInChildren<TextField>().FindAll(f => f.IsInteractable);
        // The remainder wraps from the last field to the first: with three fields, index 2 leads
        // to 0.
        fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }

    private void MoveCaret(int index)
    {
        _caretIndex = Math.Clamp(index, 0, _text.Length);
        _editedAt = Time.UnscaledElapsed;
    }

    private void Change(string text)
    {
        bool changed = text != _text;
        _text = text;
        // Must follow the assignment of _text, whose new length limits the caret.
        MoveCaret(_caretIndex);
        _label.Text = _password ? new string(PasswordDot, text.Length) : text;
        _placeholder?.SetActive(text.Length == 0);
        if (changed)
        {
            OnValueChanged.Invoke(text);
        }
    }
}
