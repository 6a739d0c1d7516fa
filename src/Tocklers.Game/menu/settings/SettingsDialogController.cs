/*
 * Shows the preferences dialog and passes its account actions on: linking and deletion to
 * AccountManager, support mail to OutsideLinks. Of the two Google objects one is active at a time,
 * and RefreshSSO picks it on opening and after a link attempt.
 */
namespace Tocklers.Game.Menu;

/// <summary>The player's preferences and what can be done with the account.</summary>
public sealed class SettingsDialogController : Component
{
    [Authored] private SceneObject _googleButton = null!;
    [Authored] private SceneObject _googleLinked = null!;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Show()
    {
        SceneObject.SetActive(true);
        RefreshSSO();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void LinkSSO() => AccountManager.Instance.LinkSSO(linked =>
    {
        TocklerSceneController.Instance.ShowToastMessage(
            Texts.GetLocalizedString(linked ? "AccountLinked" : "ConnectionError"), linked ? ToastType.SUCCESS : ToastType.ERROR);
        // The answer may come after the dialog is gone. The toast belongs to the current scene and
        // is still shown, but the refresh is then skipped.
        this.OrNull()?.RefreshSSO();
    });

    /// <summary>
    /// Deletion is handed over as the action to run on confirmation, so nothing is deleted by this
    /// call itself.
    /// </summary>
    public void DeleteAccount() => TocklerSceneController.Instance.ConfirmDialogController!.Show(
        Texts.GetLocalizedString("Delete Account"),
        Texts.GetLocalizedString("AccountDeletetionDesc"),
        AccountManager.Instance.DeleteAccount,
        onCancel: null,
        UniversalTocklerButtonController.ButtonColor.BLUE,
        UniversalTocklerButtonController.ButtonColor.RED);

    public void Support() => OutsideLinks.WriteMail(
        RemoteConfigManager.Instance.GetStringValue(RemoteConfigManager.SUPPORT_EMAIL),
        subject: $"Tocklers Support Player_{AccountManager.Instance.GetAccountID()}",
        body: "Describe what you need help with:");

    private void RefreshSSO()
    {
        bool linked = AccountManager.Instance.IsSSOLinked();
        _googleButton.SetActive(!linked);
        _googleLinked.SetActive(linked);
    }
}
