/*
 * An overlay for the opponent search, opened by Show and closed by a cancel or a failed
 * connection.
 */
namespace Tocklers.Game.Menu;

/// <summary>Covers the menu while an arena opponent is being looked for.</summary>
public sealed class MatchmakingPanelController : Component
{
    [Authored] public SceneObject CancelButton { get; private set; } = null!;

    public void Show() => SceneObject.SetActive(true);

    public void CancelClicked()
    {
        // Without an arena instance there is no search to cancel, but the panel still closes.
        ArenaMatchController.ArenaInstance?.CancelMatchmaking();
        SceneObject.SetActive(false);
    }

    public void ConnectionFailed()
    {
        SceneObject.SetActive(false);
        string message = LocalizationManager.Instance.GetLocalizedString("ConnectionError");
        TocklerSceneController.Instance.ShowToastMessage(message, ToastType.ERROR);
    }
}
