namespace Tocklers.Game.Menu;

/// <summary>Makes the button beside it open the settings.</summary>
public sealed class SettingsButtonCotroller : Component
{
    protected override void Start() =>
        RequireComponent<Button>().OnClick.AddListener(MenuSceneController.MenuInstance!.SettingsDialog.Show);
}
