/*
 * Fills in the texts and button colours of a question, then leaves the waiting and closing to
 * AnsweringDialog. Confirm answers true; every other way of closing gives false.
 */
namespace Tocklers.Game.Menu;

/// <summary>Asks a yes-or-no question.</summary>
public sealed class ConfirmDialogController : AnsweringDialog<bool>
{
    [Authored] private UniversalTocklerButtonController _confirmButton = null!;
    [Authored] private UniversalTocklerButtonController _cancelButton = null!;
    [Authored] private TocklerLocalizedText _header = null!;
    [Authored] private TocklerLocalizedText _description = null!;

    public void Show(
        string title,
        string message,
        Action? onConfirm,
        Action? onCancel,
        UniversalTocklerButtonController.ButtonColor cancelColor,
        UniversalTocklerButtonController.ButtonColor confirmColor)
    {
        _cancelButton.SetButtonColor(cancelColor);
        _confirmButton.SetButtonColor(confirmColor);
        _header.OverrideText(title);
        _description.OverrideText(message);
        // False is the default answer, so merely hiding the dialog also runs onCancel. Either
        // action may be null and is then skipped.
        Ask(confirmed => (confirmed ? onConfirm : onCancel)?.Invoke());
    }

    public void Confirm() => Answer(true);
}
