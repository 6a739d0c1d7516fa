namespace Tocklers.Game.Menu;

/// <summary>Points to a newer version of the game. When the update is forced there is no way past it.</summary>
public sealed class ForcedUpdateDialogController : Component
{
    [Authored] private SceneObject _forcedText = null!;
    [Authored] private SceneObject _optionalText = null!;

    public void Show(bool forced)
    {
        SceneObject.SetActive(true);
        _forcedText.SetActive(forced);
        _optionalText.SetActive(!forced);
        if (forced)
        {
            RequireComponent<DialogController>().DisableClosing();
        }
    }

    public void DownloadClicked() => OutsideLinks.OpenPage(TocklersGame.Services.Settings.DownloadUrl);
}
